using System.Diagnostics;
using System.Globalization;
using MiraboltTools.Menus;
using SmartGame.Games;
using SmartKiln.DesignPatterns;
using Tundrels.Content;
using Tundrels.Engine.Assets;
using Tundrels.Engine.Hosting;
using Tundrels.Levels;
using Tundrels.Modes;

namespace Tundrels.Benchmarks;

/// <summary>
/// Steady play per mode, headless with autoplay: each mode's heaviest level played for a few matches
/// after a first one that warms the code, as times real time and microseconds per frame of play, at
/// 8, 16 and 30 participants where the mode has opponents.
/// </summary>
internal static class ModeSoak
{
    private const int WarmMatches = 1;
    private const int TimedMatches = 3;
    private const int FrameBudget = 60 * 60 * 30;
    private static readonly int[] Crowds = [8, 16, 30];

    public static int Run()
    {
        Console.WriteLine("level                      players  play s  times real time  us/frame");
        foreach (var (id, data) in HeaviestLevels())
        {
            if (data is LevelDataDefault)
            {
                foreach (var players in Crowds)
                {
                    Measure(id, players);
                }
            }
            else
            {
                Measure(id, null);
            }
        }

        return 0;
    }

    private static void Measure(string id, int? players)
    {
        var dataDirectory = Directory.CreateTempSubdirectory("tundrels-mode-soak-").FullName;
        try
        {
            var host = new HeadlessHost(seed: 11, rethrowExceptions: false);
            host.World.DataDirectory = dataDirectory;
            LaunchOptions.Autoplay = true;
            LaunchOptions.NoAds = true;
            LaunchOptions.LevelId = id;
            GameScenes.Register(host.World.Scenes);
            AutoLoad.Run(host.World);
            host.World.Scenes.Load(GameScenes.Boot);
            host.Step();
            if (players is { } count && Game.Instance!.LevelProgression.OnlyLevel is LevelDataDefault level)
            {
                level.NumberOfPlayer = count;
            }

            var progress = Game.Instance!.PlayerProgress;
            var start = progress.Level;
            var clock = new Stopwatch();
            var playFrames = 0;
            var frames = 0;
            while (progress.Level < start + WarmMatches + TimedMatches && frames++ < FrameBudget)
            {
                var timed = progress.Level >= start + WarmMatches && InPlay;
                if (timed)
                {
                    clock.Start();
                    playFrames++;
                }

                host.Step();
                clock.Stop();
            }

            var seconds = playFrames / 60.0;
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{id,-26} {(players?.ToString(CultureInfo.InvariantCulture) ?? "-"),7} {seconds,7:F0} {seconds / Math.Max(1e-9, clock.Elapsed.TotalSeconds),16:F0} {clock.Elapsed.TotalMilliseconds * 1000.0 / Math.Max(1, playFrames),9:F1}"));
        }
        finally
        {
            // Saves are written on a worker: let them land before the folder goes.
            MiraboltTools.Core.Saves.SaveSystems.SaveFile.WaitForPendingWrites(TimeSpan.FromSeconds(10));
            Directory.Delete(dataDirectory, recursive: true);
        }
    }

    private static bool InPlay =>
        (LevelSceneBase.Instance?.StateMachine?.State ?? LevelSceneBase.States.Load) == LevelSceneBase.States.Play;

    private static IEnumerable<(string Id, SmartGame.Levels.LevelData Data)> HeaviestLevels()
    {
        var assets = AssetDatabase.Default;
        return LevelCatalog.LevelIds(assets)
            .Where(id => !id.StartsWith("practice", StringComparison.Ordinal))
            .Select(id => (Id: id, Data: LevelCatalog.LoadLevel(assets, id)))
            .GroupBy(level => HazardModes.OfScene(((SmartGame.Levels.LevelScenes.LevelDataScene)level.Data).SceneName)!.Name)
            .Select(mode => mode.OrderByDescending(level => (level.Data as LevelDataDefault)?.NumberOfPlayer ?? 1).First());
    }
}
