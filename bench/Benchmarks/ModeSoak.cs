using System.Diagnostics;
using System.Globalization;
using SmartGame.Games;
using Tundrels.Levels;

namespace Tundrels.Benchmarks;

/// <summary>
/// Steady play per mode, headless with autoplay: each mode's heaviest level played for a few matches
/// after a first one that warms the code, as times real time, microseconds and bytes allocated per frame of play, at
/// 8, 16 and 30 participants where the mode has opponents.
/// </summary>
internal static class ModeSoak
{
    private const int WarmMatches = 1;
    private const int TimedMatches = 3;
    private const int FrameBudget = 60 * 60 * 30;
    private static readonly int[] Crowds = [8, 16, 30];

    /// <param name="levels">Only these level ids, when any are given.</param>
    public static int Run(string[] levels)
    {
        Console.WriteLine("level                      players  play s  times real time  us/frame  B/frame");
        foreach (var (id, data) in AutoplayGame.HeaviestLevels().Where(level => levels.Length == 0 || levels.Contains(level.Id)))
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
        using var game = new AutoplayGame(seed: 11, levelId: id);
        var host = game.Host;
        host.Step();
        if (players is { } count && Game.Instance!.LevelProgression.OnlyLevel is LevelDataDefault level)
        {
            level.NumberOfPlayer = count;
        }

        var progress = Game.Instance!.PlayerProgress;
        var start = progress.Level;
        var clock = new Stopwatch();
        var allocated = 0L;
        var playFrames = 0;
        var frames = 0;
        while (progress.Level < start + WarmMatches + TimedMatches && frames++ < FrameBudget)
        {
            var timed = progress.Level >= start + WarmMatches && AutoplayGame.InPlay;
            var before = GC.GetAllocatedBytesForCurrentThread();
            if (timed)
            {
                clock.Start();
                playFrames++;
            }

            host.Step();
            clock.Stop();
            if (timed)
            {
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
        }

        var seconds = playFrames / 60.0;
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{id,-26} {(players?.ToString(CultureInfo.InvariantCulture) ?? "-"),7} {seconds,7:F0} {seconds / Math.Max(1e-9, clock.Elapsed.TotalSeconds),16:F0} {clock.Elapsed.TotalMilliseconds * 1000.0 / Math.Max(1, playFrames),9:F1} {allocated / Math.Max(1, playFrames),9}"));
    }
}
