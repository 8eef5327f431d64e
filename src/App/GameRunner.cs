using MiraboltTools.Core.Saves.SaveSystems;
using SmartGame.Games;
using SmartGame.Saves;
using SmartKiln.DesignPatterns;
using Tundrels.Content;
using Tundrels.Engine;
using Tundrels.Engine.Assets;
using Tundrels.Engine.Diagnostics;
using Tundrels.Engine.Hosting;
using Tundrels.Engine.RaylibBackend;
using Tundrels.Engine.Storage;
using Tundrels.LocalServices.Analytics;
using Tundrels.LocalServices.Notifications;
using Tundrels.LocalServices.RemoteConfigs;

namespace Tundrels.App;

/// <summary>Prepares the data directory and the log, builds the world and hands it to a host.</summary>
internal static class GameRunner
{
    public const string LogFileName = "tundrels.log";

    /// <summary>
    /// Upper limit on the wait, so a stuck write cannot keep the process open for good.
    /// </summary>
    private static readonly TimeSpan SaveWaitOnExit = TimeSpan.FromSeconds(10);

    public static int Run(AppOptions options)
    {
        string dataDirectory;
        try
        {
            dataDirectory = DataDirectory.Prepare(DataDirectory.Resolve(options.DataDirectory));
        }
        catch (StorageException error)
        {
            Console.Error.WriteLine($"error: {error.Message}");
            return 1;
        }

        // The terminal shows what a player should act on; the file keeps the rest.
        Log.ConsoleLevel = options.Verbose ? LogLevel.Info : LogLevel.Warning;
        Log.DebugEnabled = options.Verbose;
        Log.OpenFile(Path.Combine(dataDirectory, LogFileName));
        try
        {
            return RunIn(dataDirectory, options);
        }
        catch (Exception error) when (error is AssetException or WindowException)
        {
            Log.Error(error.Message);
            return 1;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // A fault of the game's own: one line on the terminal, the whole trace in the log.
            Log.Error($"The game stopped on a fault of its own; {LogFileName} in {dataDirectory} has the details", error);
            return 1;
        }
        finally
        {
            Log.CloseFile();
        }
    }

    private static void ApplyLaunchOptions(World world, AppOptions options)
    {
        LaunchOptions.NoAds = options.NoAds;
        LaunchOptions.Autoplay = options.Autoplay;
        LaunchOptions.LevelId = options.LevelId;
        LaunchOptions.Tour = options.Tour;
        NotificationLaunch.OpenedFromNotificationId = options.FromNotification;
        if (options.RemoteConfigPath is not null)
        {
            RemoteConfigPlatform.FilePath = options.RemoteConfigPath;
        }

        MiraboltSDK.Analytics.Initialize(AnalyticsPlatform.CreateLocalAdapter(world));
    }

    // What the timing tells apart as play: a level's play state (not its load, countdown or end screens).
    private static bool InPlay() =>
        Tundrels.Levels.LevelSceneBase.Instance?.StateMachine?.State == Tundrels.Levels.LevelSceneBase.States.Play;

    private static WindowPlacement? SavedWindow() =>
        Game.Instance?.PlayerSetting.Window is { } saved
            ? new WindowPlacement(saved.x, saved.y, saved.width, saved.height, saved.fullscreen)
            : null;

    // A size given on the command line is for that run only, so only a plain start remembers.
    private static void RememberWindow(WindowPlacement placement)
    {
        if (Game.Instance?.PlayerSetting is { } setting)
        {
            setting.SetWindow(new WindowSetting
            {
                x = placement.X,
                y = placement.Y,
                width = placement.Width,
                height = placement.Height,
                fullscreen = placement.Fullscreen,
            });
            setting.Save();
        }
    }

    private static int RunIn(string dataDirectory, AppOptions options)
    {
        var headless = options.Headless ? new HeadlessHost(options.Seed, rethrowExceptions: false) : null;
        var world = headless?.World ?? new World(options.Seed);
        world.DataDirectory = dataDirectory;
        GameScenes.Register(world.Scenes);
        ApplyLaunchOptions(world, options);

        // The clock, loop relay and other always-there singletons exist before any scene object.
        AutoLoad.Run(world);

        var scene = options.Scene ?? GameScenes.First;
        Log.Info($"Starting scene '{scene}' with seed {options.Seed}; data in {dataDirectory}");
        world.Scenes.Load(scene);

        int exitCode;
        if (headless is not null)
        {
            headless.RunUntil(() => world.QuitRequested, options.Frames!.Value);
            Log.Info($"Ran {headless.FramesRun} frames headless.");
            exitCode = 0;
        }
        else
        {
            var host = new RaylibHost(new RaylibHostOptions
            {
                MaxFrames = options.Frames,
                ScreenshotPath = options.ScreenshotPath,
                FontPath = AssetDatabase.Default.FilePath("fonts/DejaVuSans.ttf"),
                Verbose = options.Verbose,
                Multisampling = Game.Instance?.PlayerSetting.Multisampling,
                Unthrottled = options.Timing,
                ReportTiming = options.Timing,
                TimedPhase = options.Timing ? InPlay : null,
                ChoosePlacement = monitors => WindowSizing.Choose(
                    monitors, SavedWindow(), options.Window?.Width, options.Window?.Height, options.Fullscreen),
                PlacementChanged = options.Window is null && !options.Fullscreen ? RememberWindow : null,
            });
            exitCode = host.Run(world);
        }

        // Saves and analytics are written on workers; the last ones must be on disk before the process ends.
        if (!SaveFile.WaitForPendingWrites(SaveWaitOnExit))
        {
            Log.Error("Some saves were still being written when the game closed.");
        }

        if (!JsonLinesFile.WaitForPendingWrites(SaveWaitOnExit))
        {
            Log.Warning("Some analytics events were still being written when the game closed.");
        }

        return exitCode;
    }
}
