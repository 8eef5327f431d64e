using System.Diagnostics;
using System.Globalization;
using SmartGame.Games;
using Tundrels.Levels;

namespace Tundrels.Benchmarks;

/// <summary>
/// Steady play per mode, headless with autoplay: each mode's heaviest level played for a few matches
/// after a first one that warms the code, as times real time, microseconds and bytes allocated per frame of play, at
/// 8, 16 and 30 participants where the mode has opponents. With <c>--types</c>, at 8 only and over more
/// matches, it also lists what the bytes of play were spent on, from the runtime's allocation samples.
/// </summary>
internal static class ModeSoak
{
    public const string TypesFlag = "--types";

    private const int WarmMatches = 1;
    private const int TimedMatches = 3;
    private const int TypedMatches = 8;
    private const int FrameBudget = 60 * 60 * 30;
    private const int TypesListed = 25;
    private static readonly int[] Crowds = [8, 16, 30];

    /// <param name="args">Level ids to play only those; <see cref="TypesFlag"/> for the allocation breakdown.</param>
    public static int Run(string[] args)
    {
        var types = args.Contains(TypesFlag);
        var levels = args.Where(arg => arg != TypesFlag).ToArray();
        using var sampler = types ? new AllocationSampler() : null;
        Console.WriteLine("level                      players  play s  times real time  us/frame  B/frame");
        foreach (var (id, data) in AutoplayGame.HeaviestLevels().Where(level => levels.Length == 0 || levels.Contains(level.Id)))
        {
            if (data is LevelDataDefault)
            {
                foreach (var players in types ? Crowds[..1] : Crowds)
                {
                    Measure(id, players, sampler);
                }
            }
            else
            {
                Measure(id, null, sampler);
            }
        }

        return 0;
    }

    private static void Measure(string id, int? players, AllocationSampler? sampler)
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
        var timedMatches = sampler is null ? TimedMatches : TypedMatches;
        var clock = new Stopwatch();
        var allocated = 0L;
        var playFrames = 0;
        var frames = 0;
        while (progress.Level < start + WarmMatches + timedMatches && frames++ < FrameBudget)
        {
            var timed = progress.Level >= start + WarmMatches && AutoplayGame.InPlay;
            var before = GC.GetAllocatedBytesForCurrentThread();
            if (timed)
            {
                sampler?.Open();
                clock.Start();
                playFrames++;
            }
            else
            {
                sampler?.Close();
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
        if (sampler is null)
        {
            return;
        }

        foreach (var (type, bytes) in sampler.TakeTally().Take(TypesListed))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"    {bytes / Math.Max(1, playFrames),6} B/frame  {type}{ClosureOwners(type)}"));
        }
    }

    // A closure's type is named only by its method's number; the classes that have one of that name narrow it down.
    private static string ClosureOwners(string type) => type.StartsWith("<>c__DisplayClass", StringComparison.Ordinal)
        ? $" (in one of: {string.Join(", ", typeof(Game).Assembly.GetTypes().Where(t => t.Name == type && t.DeclaringType is not null).Select(t => t.DeclaringType!.Name))})"
        : string.Empty;
}
