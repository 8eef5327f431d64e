/*
 * Runs one game session from validated options to an exit code. Run prepares the data directory
 * and opens the log inside it, then RunIn builds the world, applies the launch options and loads
 * the first scene. From there either the headless host steps a fixed number of frames or the
 * window host runs the world. Pending saves are waited for before the exit code goes back, and the
 * log closes last.
 */
using MiraboltTools.Core.Saves.SaveSystems;
using SmartKiln.DesignPatterns;
using Tundrels.Content;
using Tundrels.Platform.Analytics;
using Tundrels.Platform.Notifications;
using Tundrels.Platform.RemoteConfigs;
using Tundrels.Engine;
using Tundrels.Engine.Assets;
using Tundrels.Engine.Diagnostics;
using Tundrels.Engine.Hosting;
using Tundrels.Engine.RaylibBackend;
using Tundrels.Engine.Storage;

namespace Tundrels.App;

/// <summary>Prepares the data directory and the log, builds the world and hands it to a host.</summary>
internal static class GameRunner
{
    public const string LogFileName = "tundrels.log";

    /// <summary>
    /// Upper limit on the wait, so a stuck write cannot keep the process open for good.
    /// </summary>
    private static readonly TimeSpan SaveWaitOnExit = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Returns 1 for storage, asset and window failures; other exceptions pass through to the
    /// caller once the log is closed.
    /// </summary>
    public static int Run(AppOptions options)
    {
        string dataDirectory;
        try
        {
            dataDirectory = DataDirectory.Prepare(DataDirectory.Resolve(options.DataDirectory));
        }
        catch (StorageException error)
        {
            // The log lives in the directory that just failed, so the console is the only place
            // left for this message.
            Console.Error.WriteLine($"error: {error.Message}");
            return 1;
        }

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
        finally
        {
            Log.CloseFile();
        }
    }

    /// <summary>
    /// Writes to static state as well as the world, so it must run before AutoLoad and the scene
    /// load, whose code may read these values.
    /// </summary>
    private static void ApplyLaunchOptions(World world, AppOptions options)
    {
        LaunchOptions.NoAds = options.NoAds;
        LaunchOptions.Autoplay = options.Autoplay;
        NotificationLaunch.OpenedFromNotificationId = options.FromNotification;
        // Without the option, the platform class keeps the path it already has.
        if (options.RemoteConfigPath is not null)
        {
            RemoteConfigPlatform.FilePath = options.RemoteConfigPath;
        }

        MiraboltSDK.Analytics.Initialize(AnalyticsPlatform.CreateLocalAdapter(world));
    }

    private static int RunIn(string dataDirectory, AppOptions options)
    {
        var headless = options.Headless ? new HeadlessHost(options.Seed, rethrowExceptions: false) : null;
        // The headless host brings its own world, so one is built here just for the window. Both
        // get the same seed.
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
            // The value is there because the command line refuses --headless without --frames.
            // Options built in another way must keep that rule, or this throws.
            headless.RunFrames(options.Frames!.Value);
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
            });
            exitCode = host.Run(world);
        }

        // Saves are written on a worker; the last ones must be on disk before the process ends.
        if (!SaveFile.WaitForPendingWrites(SaveWaitOnExit))
        {
            // A timeout is logged but leaves the exit code as it was.
            Log.Error("Some saves were still being written when the game closed.");
        }

        return exitCode;
    }
}
