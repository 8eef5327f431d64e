/*
 * Tests how banner requests pass through the gateway to the service, the log and the reports. A
 * request is passed on when made, while the displayed state is read after a frame step. The second
 * class sets up a gateway that asks for a banner by itself and repeats the request.
 */
using Tundrels.Engine.Diagnostics;

namespace Tundrels.Tests.Services.Ads;

public sealed class BannerTests : AdsWorld
{
    [Fact]
    public void ASecondRequestIsNoNewBannerAndAHideInTheSameFrameWins()
    {
        Gateway.ShowBanner(false);
        Gateway.ShowBanner(false);
        Host.Step();
        Assert.True(Gateway.IsBannerDisplayed);

        // All three changes fall before one Step. Each still reaches the service in order, and the
        // last one decides what is displayed.
        Gateway.HideBanner();
        Gateway.ShowBanner(false);
        Gateway.HideBanner();
        Host.Step();

        Assert.False(Gateway.IsBannerDisplayed);
        Assert.Equal(["show banner", "hide banner", "show banner", "hide banner"], Ads.Calls);
        Assert.Equal(["Banner Show", "Banner Hide", "Banner Show", "Banner Hide"], Reports.Estimations);
    }

    [Fact]
    public void TheBannerIsLoggedWhenRequestedAndWhenApplied()
    {
        using var log = Log.Capture();

        Gateway.ShowBanner(false);
        Host.Step();
        // Turning adverts off takes the banner down on the next frame without a HideBanner call.
        Gateway.DebugNoAds = true;
        Host.Step();

        Assert.Equal(
            ["[EasyQuorAdvertisement] [Banner] Show", "[EasyQuorAdvertisement] [Banner] Shown", "[EasyQuorAdvertisement] [Banner] Hide", "[EasyQuorAdvertisement] [Banner] Hidden"],
            log.Entries.Select(entry => entry.Message));
    }
}

public sealed class BannerRetryTests : AdsWorld
{
    public BannerRetryTests()
        : base(gateway =>
        {
            gateway.showBannerAtStart = true;
            gateway.showBannerAtStartDelay = 1f;
            gateway.showBannerRetryEvery = 2f;
            gateway.showBannerRetryMax = 2;
        })
    {
    }

    [Fact]
    public void TheRetryLoopReRequestsWithForceWithoutReportingUntilItsMaximum()
    {
        Host.RunSeconds(20f);

        // One first request plus showBannerRetryMax of 2 makes three. With a delay of 1 s and then
        // 2 s between tries they are over after about 5 s, so the rest of the 20 s shows that the
        // loop stops.
        Assert.Equal(["show banner", "show banner", "show banner"], Ads.Calls);
        Assert.Equal(["Banner Show"], Reports.Estimations);
    }
}
