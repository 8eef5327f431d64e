/*
 * Drives the ad gateway through a fake service and compares everything it emits: log messages,
 * custom analytics events and ad estimations. Each test captures the log, plays part of an
 * advert's life by hand, then checks the three outputs as complete ordered lists. The gateway's
 * two switches are turned off together in the last test to show that all three outputs fall
 * silent.
 */
using Tundrels.Engine.Diagnostics;
using Tundrels.LocalServices.Ads;

namespace Tundrels.Tests.Services.Ads;

/// <summary>The log lines and analytics of an advert's life, which dashboards and support read by their exact text.</summary>
public sealed class ReportTests : AdsWorld
{
    public ReportTests() => Clock.UnixSeconds = StartTime + 100;

    [Fact]
    public void AnInterstitialIsLoggedAndReportedFromShowToCompletion()
    {
        using var log = Log.Capture();

        Gateway.ShowInterstitial("StartLevel", null);
        Ads.Click(AdFormat.Interstitial);
        // An interstitial carries no reward, so even a false result is reported as completed.
        Ads.End(false);

        Assert.Equal(
            [
                "[EasyQuorAdvertisement] [Interstitial] Show -> PLACEMENT StartLevel",
                "[EasyQuorAdvertisement] [Interstitial] Click -> unit-7",
                "[EasyQuorAdvertisement] [Interstitial] Completed -> PLACEMENT StartLevel",
            ],
            log.Entries.Select(entry => entry.Message));
        // Show and completion are each sent twice, once overall and once under the placement. The
        // click has no placement variant here, though its estimation below still names StartLevel.
        Assert.Equal(
            [
                "AdsEstimation:Interstitial:Show",
                "AdsEstimation:Interstitial:Placement:StartLevel:Show",
                "AdsEstimation:Interstitial:Click",
                "AdsEstimation:Interstitial:Completed",
                "AdsEstimation:Interstitial:Placement:StartLevel:Completed",
            ],
            Reports.Custom);
        Assert.Equal(["Interstitial Show StartLevel", "Interstitial Click StartLevel", "Interstitial Completed StartLevel"], Reports.Estimations);
    }

    [Fact]
    public void FailuresAndAvailabilityAreOnlyLogged()
    {
        using var log = Log.Capture();

        Ads.FailLoad(AdFormat.Banner);
        Ads.FailDisplay(AdFormat.Rewarded);
        // Changing availability raises no event, so a frame has to run before the gateway can
        // notice and log it.
        Ads.IsRewardedVideoAvailable = false;
        Host.Step();

        Assert.Equal(
            [
                "[EasyQuorAdvertisement] [Banner] LoadFailed -> ID : unit-7 -> ERROR : 3",
                "[EasyQuorAdvertisement] [Rewarded] DisplayFailed -> ID : unit-7 -> ERROR : 5",
                "[EasyQuorAdvertisement] [Rewarded] Not Available",
            ],
            log.Entries.Select(entry => entry.Message));
        Assert.Empty(Reports.Custom);
        Assert.Empty(Reports.Estimations);
    }

    [Fact]
    public void WithoutSendEventOrLogNothingLeaves()
    {
        // The first switch covers analytics and estimations, the second the log; both go off
        // before anything is shown.
        Gateway.sendEvent = false;
        Gateway.debugEnableLog = false;
        using var log = Log.Capture();

        Gateway.ShowRewardedVideo("ShopSkin", null);
        Ads.Click(AdFormat.Rewarded);
        // A show, a click, a rewarded ending, a banner call and a frame are all exercised, so a
        // path that ignores its switch leaves an entry behind.
        Ads.End(true);
        Gateway.ShowBanner(false);
        Host.Step();

        Assert.Empty(log.Entries);
        Assert.Empty(Reports.Custom);
        Assert.Empty(Reports.Estimations);
    }
}
