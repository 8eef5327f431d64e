/*
 * Follows interstitial and rewarded requests from the gateway to their callbacks when an advert is
 * blocked, ends normally, is closed early or leads straight to another. A test makes a request
 * through Gateway, then plays the advert's part with Ads.End or the player's with the cover's
 * close button. Callbacks write into local lists, so a missing, doubled or misordered call shows
 * up in a comparison. Cover and Reports show what the player sees and what is reported.
 */
namespace Tundrels.Tests.Services.Ads;

/// <summary>Every request calls back exactly once, whichever way its advert goes.</summary>
public sealed class AdCallbackTests : AdsWorld
{
    /// <summary>
    /// The base constructor has already started the gateway at StartTime, so every test here begins
    /// 100 seconds of wall clock later.
    /// </summary>
    public AdCallbackTests() => Clock.UnixSeconds = StartTime + 100;

    public enum Blocker
    {
        NoAds,
        Unavailable,
        AnotherShowing,
    }

    /// <summary>
    /// Only switched-off adverts grant the reward without a video; when none is available or
    /// another is on screen, the player gets false. No frame runs between request and check, so the
    /// callbacks must come before the call returns.
    /// </summary>
    [Theory]
    [InlineData(Blocker.NoAds, true)]
    [InlineData(Blocker.Unavailable, false)]
    [InlineData(Blocker.AnotherShowing, false)]
    public void AnAdvertThatCannotBeShownCallsBackAtOnce(Blocker blocker, bool rewardedResult)
    {
        switch (blocker)
        {
            case Blocker.NoAds:
                Gateway.DebugNoAds = true;
                break;
            case Blocker.Unavailable:
                // Both kinds are made unavailable because the test requests one of each.
                Ads.IsInterstitialAvailable = false;
                Ads.IsRewardedVideoAvailable = false;
                break;
            case Blocker.AnotherShowing:
                Gateway.ShowInterstitial(true, "First", null);
                break;
        }

        var calls = new List<string>();
        // Forgets the advert opened as a blocker, so the final check on Ads.Calls covers just the
        // two requests below.
        Ads.Calls.Clear();
        Gateway.ShowInterstitial(true, "StartLevel", () => calls.Add("interstitial"));
        Gateway.ShowRewardedVideo("ShopSkin", earned => calls.Add($"rewarded {earned}"));

        Assert.Equal(["interstitial", $"rewarded {rewardedResult}"], calls);
        Assert.Empty(Ads.Calls);
    }

    [Theory]
    [InlineData(true, "Completed")]
    [InlineData(false, "Cancelled")]
    public void ARewardedVideoPassesOnWhetherItWasEarned(bool earned, string outcome)
    {
        var results = new List<bool>();
        Gateway.ShowRewardedVideo("ShopSkin", results.Add);
        // The cover stays up from the request until the advert ends.
        Assert.True(Cover.IsActive);

        Ads.End(earned);

        Assert.Equal([earned], results);
        Assert.False(Cover.IsActive);
        Assert.Equal(["Rewarded Show ShopSkin", $"Rewarded {outcome} ShopSkin"], Reports.Estimations);
    }

    /// <summary>
    /// Closing the cover settles the request: a rewarded video counts as not earned. The service
    /// still reports its end afterwards, here as a success, and that must neither call back again
    /// nor turn the earlier false into true.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClosingTheCoverCallsBackEarlyAndTheLateEndOnlyReports(bool rewarded)
    {
        var calls = new List<string>();
        if (rewarded)
        {
            Gateway.ShowRewardedVideo("ShopSkin", earned => calls.Add($"earned {earned}"));
        }
        else
        {
            Gateway.ShowInterstitial("StartLevel", () => calls.Add("done"));
        }

        Cover.ButtonClose();
        Assert.Equal([rewarded ? "earned False" : "done"], calls);
        Assert.False(Cover.IsActive);

        Ads.End(true);

        Assert.Single(calls);
        // The last report is the late end. Only its ending is compared, since the leading word
        // depends on the kind of advert.
        Assert.EndsWith("Completed " + (rewarded ? "ShopSkin" : "StartLevel"), Reports.Estimations[^1]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAdvertEndingInsideItsShowLeavesNoCoverAndSoundStaysOn(bool rewarded)
    {
        Ads.EndAtOnce = false;
        var events = new List<string>();
        Gateway.OnInterstitialShow += () => events.Add("show");
        Gateway.OnInterstitialHide += () => events.Add("hide");
        Gateway.OnRewardedShow += () => events.Add("show");
        Gateway.OnRewardedHide += () => events.Add("hide");
        var calls = 0;

        if (rewarded)
        {
            Gateway.ShowRewardedVideo("ShopSkin", _ => calls++);
        }
        else
        {
            Gateway.ShowInterstitial("StartLevel", () => calls++);
        }

        Assert.Equal(1, calls);
        Assert.Equal(["show", "hide"], events);
        Assert.False(Cover.IsActive);
    }

    [Fact]
    public void ACallbackMayStartTheNextAdvertUnderItsOwnCover()
    {
        var earned = new List<bool>();
        // The second request is made from inside the first one's callback. The gateway must
        // therefore have finished with the first advert by then, or its clean-up would take down
        // the cover of the second.
        Gateway.ShowInterstitial(true, "StartLevel", () => Gateway.ShowRewardedVideo("ShopSkin", earned.Add));

        Ads.End(true);
        Assert.True(Cover.IsActive);
        Assert.True(Ads.IsShowing);

        // This ends the rewarded video, as the interstitial is already over.
        Ads.End(true);
        Assert.Equal([true], earned);
        Assert.False(Cover.IsActive);
    }
}
