/*
 * Runs the placeholder ad service in a hosted world with short, known durations and checks
 * loading, showing, closing and the banner. The constructor collects the service's events as short
 * text notices, which the tests compare as whole lists, so an unexpected event fails them too.
 * Time passes only when a test runs the host, which makes each load and each advert end at a
 * predictable point.
 */
using Tundrels.Engine;
using Tundrels.Engine.UI;
using Tundrels.LocalServices.Ads;
using Tundrels.Tests.Framework;

namespace Tundrels.Tests.Services.Ads;

public sealed class PlaceholderAdServiceTests : HostedWorld
{
    private readonly PlaceholderAdService service;
    private readonly List<string> notices = [];

    public PlaceholderAdServiceTests()
    {
        // Four frames make one second, the load time set below.
        Host.FrameDeltaTime = 0.25f;
        Host.SetScreenSize(1080, 1920);
        service = new SceneObject("ads").AddComponent<PlaceholderAdService>();
        service.Settings = new PlaceholderAdSettings { loadSeconds = 1f, interstitialSeconds = 3f, rewardedSeconds = 5f };
        service.Clicked += (format, id) => notices.Add($"click {format} {id}");
        service.LoadFailed += (format, _, code) => notices.Add($"load failed {format} {code}");
        service.DisplayFailed += (format, _, code) => notices.Add($"display failed {format} {code}");
    }

    /// <summary>
    /// Closing early costs the reward but not an interstitial, which reports true either way.
    /// </summary>
    public static TheoryData<AdFormat, bool, bool> Endings => new()
    {
        // format, closed early, result
        { AdFormat.Rewarded, false, true },
        { AdFormat.Rewarded, true, false },
        { AdFormat.Interstitial, false, true },
        { AdFormat.Interstitial, true, true },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void AnAdvertEndsOnceEarnedOnlyWhenWatchedToTheEnd(AdFormat format, bool closeEarly, bool expected)
    {
        // Loading takes one second, so 1.5 leaves an advert ready to show.
        Host.RunSeconds(1.5f);
        var results = new List<bool>();
        Show(format, results.Add);
        Host.Step();
        Assert.NotNull(service.Showing);

        if (closeEarly)
        {
            Tap(Find<Button>("✕"));
        }

        // Six seconds outlast the longer advert, which runs five. A tapped advert gets the same
        // wait, so a second callback from its timer would show up as an extra result.
        Host.RunSeconds(6f);

        Assert.Equal([expected], results);
        Assert.Null(service.Showing);
        Assert.Null(World.FindObjectOfType<PlaceholderAdView>());
    }

    [Fact]
    public void AShownAdvertIsUsedUpAndTheNextOneLoads()
    {
        Host.RunSeconds(1.5f);
        service.ShowInterstitial(_ => { });
        Assert.False(service.IsInterstitialAvailable);

        // Half a second after the show the one-second reload is still running; another full second
        // takes it to 1.5 and past the end.
        Host.RunSeconds(0.5f);
        Assert.False(service.IsInterstitialAvailable);
        Host.RunSeconds(1f);
        Assert.True(service.IsInterstitialAvailable);
    }

    [Fact]
    public void ShowingWithNothingLoadedFailsAndEndsAtOnce()
    {
        var results = new List<bool>();

        service.ShowRewardedVideo(results.Add);

        // No frame has run, so the result must have been delivered inside the show call.
        Assert.Equal([false], results);
        Assert.Equal([$"display failed Rewarded {PlaceholderAdService.NotReadyError}"], notices);
        Assert.Null(service.Showing);
    }

    [Fact]
    public void WithoutFillEveryLoadFailsAndIsRetried()
    {
        // Set before the first frame, so the first load already finds no fill. The banner and
        // rewarded adverts are switched off to leave only interstitial failures in the notices.
        service.Settings.fill = 0f;
        service.Settings.bannerAvailable = false;
        service.Settings.rewardedAvailable = false;

        Host.RunSeconds(3.1f);

        Assert.False(service.IsInterstitialAvailable);
        // One-second loads fail at about 1, 2 and 3 seconds, so 3.1 seconds hold three failures,
        // each followed by a new try.
        Assert.Equal(Enumerable.Repeat($"load failed Interstitial {PlaceholderAdService.NoFillError}", 3), notices);
    }

    [Fact]
    public void TheBannerShowsWhileRequestedAndLoadedAndReportsClicks()
    {
        service.ShowBanner();
        Host.Step();
        // The request alone shows nothing, because the banner still has its second of loading to
        // do.
        Assert.False(service.IsBannerVisible);

        Host.RunSeconds(1f);
        Assert.True(service.IsBannerVisible);
        Tap(Find<Button>("Advert Banner"));
        service.HideBanner();
        Host.Step();

        Assert.False(service.IsBannerVisible);
        Assert.Equal(["click Banner placeholder-banner"], notices);
    }

    private void Show(AdFormat format, Action<bool> onEnd)
    {
        if (format == AdFormat.Rewarded)
        {
            service.ShowRewardedVideo(onEnd);
        }
        else
        {
            service.ShowInterstitial(onEnd);
        }
    }

    private T Find<T>(string name)
        where T : Component
    {
        var found = new List<T>();
        World.FindObjectsOfType(found);
        // Single throws when the name is missing or shared, so a tap cannot land on an ambiguous
        // target.
        return found.Single(component => component.SceneObject.Name == name);
    }

    private void Tap(Component target) => Host.Tap(target);
}
