/*
 * Checks when adverts the player did not ask for may appear on the home screen: not until they are
 * switched on, and not under a finger pressing Play. The constructor waits for an uncovered home
 * screen, then puts in a fake service that records calls and a clock far ahead. The tests then
 * make the idle advert due by lowering the static autoAdsEvery, which Dispose() puts back.
 */
using Menus;
using MiraboltTools.EasyQuorAdvertisements;
using MiraboltTools.Menus;
using Tundrels.Engine.UI;
using Tundrels.Levels;
using Tundrels.LocalServices.Ads;
using Tundrels.Tests.Framework;
using Tundrels.Tests.Services.Ads;

namespace Tundrels.Tests.Home;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters because
/// autoAdsEvery is shared by the whole process.
/// </summary>
[Collection(ProcessWideTunables.Name)]
public sealed class UnaskedAdvertTests : HomeWorld
{
    /// <summary>
    /// Field initialisers run before the base constructor, so this is the value from before the
    /// game boots.
    /// </summary>
    private readonly int idleSeconds = EasyQuorAdvertisement.autoAdsEvery;
    private readonly FakeAdService ads = new();

    public UnaskedAdvertTests()
    {
        Booted.Host.SetScreenSize(1280, 720);
        RunUntilHomeScreen();
        Assert.True(Booted.Host.RunUntil(() => Screens.Background.State == Menu.States.Hidden, 60 * 10));
        Gateway.Service = ads;
        // Makes any earlier advert lie long in the past, so the idle time counts as over without
        // waiting for it.
        Gateway.Clock = new FarFuture();
    }

    private static EasyQuorAdvertisement Gateway => EasyQuorAdvertisement.Instance!;

    private Button Play
    {
        get
        {
            var buttons = new List<Button>();
            Screens.Home.SceneObject.GetComponentsInChildren(buttons);
            return buttons.First(button => button.Name == "Play");
        }
    }

    public override void Dispose()
    {
        EasyQuorAdvertisement.autoAdsEvery = idleSeconds;
        base.Dispose();
    }

    [Fact]
    public void OnTheDesktopNoBannerOrIdleAdvertComesUnlessThePlayerTurnsThemOn()
    {
        EasyQuorAdvertisement.autoAdsEvery = 1;
        // Eight times the one-second interval, so an advert that was allowed would have come by
        // now.
        Booted.Host.RunSeconds(8f);
        Assert.DoesNotContain("show interstitial", ads.Calls);
        Assert.DoesNotContain("show banner", ads.Calls);
        Assert.False(Booted.Game.PlayerSetting.AdvertsEnabled);

        PlayerSettingSwitches.SetAdverts(true);
        Booted.Host.RunSeconds(2f);
        Assert.Contains("show banner", ads.Calls);
        Assert.Contains("show interstitial", ads.Calls);
    }

    [Fact]
    public void AnIdleAdvertDueWhileAFingerIsOnPlayWaitsAndThePressStartsTheMatch()
    {
        PlayerSettingSwitches.SetAdverts(true);
        Booted.Host.RunSeconds(1f);

        // The idle advert falls due on the very frame the finger lands on PLAY.
        EasyQuorAdvertisement.autoAdsEvery = 0;
        var centre = RectTransform.Of(Play.SceneObject).ScreenRect.Center;
        Booted.Host.Touch(0, centre);
        // The finger stays down for two frames with the advert due, so it has a chance to appear
        // before the release.
        Booted.Host.Step();
        Booted.Host.Step();
        Assert.False(ads.IsShowing, "An advert came up under a finger pressing PLAY.");
        Booted.Host.Release(0);
        Booted.Host.Step();

        // The callback is gone once the press has been taken, before the match scene has loaded.
        Assert.Null(Screens.Home.ButtonCallback);
        Assert.True(Booted.Host.RunUntil(() => LevelSceneDefault.Instance is not null, 60 * 20), "The press on PLAY started no match.");
    }

    private sealed class FarFuture : IAdsClock
    {
        public long UnixSeconds => 4_000_000_000;
    }
}
