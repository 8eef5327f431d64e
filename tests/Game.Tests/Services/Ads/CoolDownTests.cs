/*
 * Tests when an interstitial may start: more than 30 s after the last advert unless forced, and
 * for idle ones also after more than 30 s without a touch. Two times are in play:
 * Clock.UnixSeconds, set by hand, drives the cool-down, and the frames run by Host drive the idle
 * timer. An advert stays on until Ads.End, which restarts both.
 */
namespace Tundrels.Tests.Services.Ads;

public sealed class CoolDownTests : AdsWorld
{
    /// <summary>
    /// The limit itself is still too early: 30 s is refused and 31 s is let through.
    /// </summary>
    public static TheoryData<long, bool, bool> Requests => new()
    {
        // seconds since the last advert, forced, shown
        { 10, false, false },
        { 30, false, false },
        { 31, false, true },
        { 10, true, true },
        { 0, true, true },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void AnInterstitialWaitsOutTheCoolDownUnlessForced(long since, bool force, bool shown)
    {
        var called = 0;
        Clock.UnixSeconds = StartTime + since;

        Gateway.ShowInterstitial(force, "StartLevel", () => called++);

        Assert.Equal(shown, Ads.IsShowing);
        // A refused request runs its callback at once so the caller can go on, while a shown
        // advert holds it until End.
        Assert.Equal(shown ? 0 : 1, called);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAdvertsEndRestartsTheCoolDown(bool rewarded)
    {
        Clock.UnixSeconds = StartTime + 100;
        if (rewarded)
        {
            Gateway.ShowRewardedVideo("ShopSkin", null);
        }
        else
        {
            Gateway.ShowInterstitial("StartLevel", null);
        }

        // The cool-down counts from the end, not the start, of a long advert.
        Clock.UnixSeconds += 40;
        Ads.End(true);

        // Now 10 s after the end but 50 s after the show, so a cool-down counted from the show
        // would wrongly let this one through.
        Clock.UnixSeconds += 10;
        Gateway.ShowInterstitial("StartLevel", null);
        Assert.False(Ads.IsShowing);

        Clock.UnixSeconds += 21;
        Gateway.ShowInterstitial("StartLevel", null);
        Assert.True(Ads.IsShowing);
    }

    public static TheoryData<bool, float, long, bool> IdleCases => new()
    {
        // idle adverts allowed, seconds without a touch, seconds since the last advert, idle advert shown
        { true, 31f, 31, true },
        { true, 29f, 31, false },
        { true, 31f, 20, false },
        { false, 31f, 31, false },
    };

    [Theory]
    [MemberData(nameof(IdleCases))]
    public void AnIdleInterstitialNeedsBothNoTouchAndTheCoolDownOver(bool allowed, float idle, long since, bool shown)
    {
        Gateway.SetAutoAds(allowed, "MenuHome");
        // Running frames does not move this clock: the case with 20 s since the last advert runs
        // 31 s of frames and must still show nothing.
        Clock.UnixSeconds = StartTime + since;

        Host.RunSeconds(idle);

        Assert.Equal(shown, Ads.IsShowing);
        Assert.Equal(shown ? ["Interstitial Show MenuHome"] : [], Reports.Estimations);
    }

    [Fact]
    public void ATouchRestartsTheIdleTimerAndOneIdleAdvertRunsAtATime()
    {
        Gateway.SetAutoAds(true, "MenuHome");
        Clock.UnixSeconds = StartTime + 100;
        Host.RunSeconds(20f);
        Host.Touch(0, new System.Numerics.Vector2(100f, 100f));
        Host.Step();
        Host.Release(0);
        // Forty seconds have passed in all, but only 20 since the touch, so an advert here would
        // mean the touch did not restart the timer.
        Host.RunSeconds(20f);
        Assert.False(Ads.IsShowing);

        Host.RunSeconds(11f);
        Assert.True(Ads.IsShowing);
        // Another 40 s is longer than the idle limit, yet the advert still showing must keep a
        // second one from starting.
        Host.RunSeconds(40f);
        Assert.Single(Ads.Calls, "show interstitial");

        // Its end restarts both clocks: the next one waits another 30 s without a touch.
        Ads.End(true);
        Clock.UnixSeconds += 31;
        Host.RunSeconds(29f);
        Assert.False(Ads.IsShowing);
        Host.RunSeconds(2f);
        Assert.True(Ads.IsShowing);
    }

    [Fact]
    public void NoIdleInterstitialStartsOverARewardedVideo()
    {
        Gateway.SetAutoAds(true, "MenuEndGame");
        Clock.UnixSeconds = StartTime + 100;
        Gateway.ShowRewardedVideo("ShopSkin", null);

        // Both the cool-down and the idle time are over by now, so only the video still showing
        // holds the idle advert back.
        Host.RunSeconds(40f);

        Assert.Equal(["show rewarded"], Ads.Calls);
    }
}
