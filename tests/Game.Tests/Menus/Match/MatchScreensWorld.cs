using MiraboltTools.EasyQuorAdvertisements;
using MiraboltTools.Menus;
using SmartGame.Games;
using SmartKiln;
using SmartKiln.Analytics;
using Tundrels.Content.MatchMenus;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;
using Tundrels.LocalServices.Analytics;
using Tundrels.Tests.Services.Ads;
using Tundrels.Tests.Services.Analytics;
using Tundrels.Tests.Services.Notifications;
using SdkAnalytics = MiraboltSDK.Analytics;

namespace Tundrels.Tests.Menus.Match;

/// <summary>
/// The match screens as the game builds them, registered, over a game without modules (its records
/// in a fresh data directory and a reward table of three places), the main camera, an advert
/// gateway on a fake service and recorded analytics.
/// </summary>
public abstract class MatchScreensWorld : MenuWorld, IDisposable
{
    public const int MenuLayer = 5;

    private readonly string directory = Directory.CreateTempSubdirectory("tundrels-match-screens-").FullName;

    protected MatchScreensWorld(bool noAds = false)
    {
        World.DataDirectory = directory;
        new SceneObject("Clock").AddComponent<SmartTime>();
        AnalyticsPlatform.CreateService = _ => Analytics;
        Analytics.Report(DependencyStatus.Available);
        EasyAnalytics.Instantiate();
        SdkAnalytics.Initialize(CustomEvents);

        var game = new SceneObject("Game");
        game.SetActive(false);
        Game = game.AddComponent<Game>();
        Game.setting = new Setting { coinByPositions = [100, 60, 45], layerRenderMenu = MenuLayer };
        game.SetActive(true);

        Camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var gateway = EasyQuorAdvertisementBuilder.Create(Ads, noAds);
        gateway.showBannerAtStart = false;
        gateway.debugShowDebugger = false;

        MatchMenusBuilder.Build(Manager);
        Start();
    }

    internal FakeAdService Ads { get; } = new();

    internal FakeAnalyticsService Analytics { get; } = new();

    internal CustomEventRecorder CustomEvents { get; } = new();

    protected Game Game { get; }

    protected Camera Camera { get; }

    protected MenuList Screens => Manager.MenuList;

    void IDisposable.Dispose()
    {
        Dispose();
        SdkAnalytics.Initialize();
        Assert.True(MiraboltTools.Core.Saves.SaveSystems.SaveFile.WaitForPendingWrites(TimeSpan.FromSeconds(10)));
        Directory.Delete(directory, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Shows <paramref name="menu"/>, waits for its transition and lets <paramref name="seconds"/> more pass.</summary>
    protected void ShowFor(Menu menu, float seconds)
    {
        ShowAndWait(menu);
        Host.RunSeconds(seconds);
    }
}
