using System.Diagnostics;
using System.Globalization;
using MiraboltTools.Menus;
using SmartGame.Games;

namespace Tundrels.Benchmarks;

/// <summary>
/// The whole game headless with autoplay: how long a start takes to put the home island on screen,
/// how fast it plays, how many collections ten loops cause, when and why, and how much memory the game holds after
/// one loop, ten, a hundred and two hundred (a leak shows as growth that goes on).
/// </summary>
internal static class AutoplaySoak
{
    private const int Loops = 10;
    private const int LongLoops = 100;
    private const int LeakLoops = 200;
    /// <summary>
    /// At the 60 frames a second the reports assume, 72,000 frames are 20 minutes of game time,
    /// boot included.
    /// </summary>
    private const int FrameBudget = 60 * 60 * 20;

    public static int Run()
    {
        var clock = Stopwatch.StartNew();
        using var game = new AutoplayGame(seed: 7);
        var host = game.Host;
        var frames = 0;
        while (!HomeOffersPlay && frames++ < FrameBudget)
        {
            host.Step();
        }

        Report("home island on screen", $"{frames} frames = {frames / 60f:F2} s of game time, {clock.Elapsed.TotalSeconds:F2} s of wall time from boot");
        var progress = Game.Instance!.PlayerProgress;
        long afterOne = 0;
        var warmFrames = 0;
        var warm = new Stopwatch();
        var playFrames = 0;
        var playing = new Stopwatch();
        // Both measures are taken on the home island, so they compare like with like.
        while (!(progress.Level >= Loops && HomeOffersPlay) && frames++ < FrameBudget)
        {
            var inPlay = warm.IsRunning && Tundrels.Levels.LevelSceneDefault.Instance?.StateMachine?.State == Tundrels.Levels.LevelSceneBase.States.Play;
            if (inPlay)
            {
                playing.Start();
                playFrames++;
            }

            host.Step();
            playing.Stop();
            if (afterOne == 0 && progress.Level == 1 && HomeOffersPlay)
            {
                afterOne = SettledMemory();
                Report("memory after 1 loop", $"{afterOne / 1024 / 1024.0:F1} MiB");
                warmFrames = frames;
                warm.Start();
            }
        }

        var gen1 = GC.CollectionCount(1);
        var gen2 = GC.CollectionCount(2);

        // Past the first loop the code is warm: this is the game's own speed headless.
        Report("speed after the first loop", $"{(frames - warmFrames) / 60.0 / warm.Elapsed.TotalSeconds:F0} times real time (home, loads and menus included)");
        Report("speed of play", $"{playFrames / 60.0 / playing.Elapsed.TotalSeconds:F0} times real time ({playFrames / 60.0:F0} s of play)");

        var afterTen = SettledMemory();
        Report($"memory after {progress.Level} loops", $"{afterTen / 1024 / 1024.0:F1} MiB ({(afterTen - afterOne) / 1024 / 1024.0:+0.0;-0.0} MiB since loop 1)");
        Report("game time played", $"{frames / 60f / 60f:F1} min in {clock.Elapsed.TotalSeconds:F1} s of wall time");

        // The measures above forced collections of their own; count the game's from here.
        using var watch = new CollectionWatch { Recording = true };
        gen1 = GC.CollectionCount(1);
        gen2 = GC.CollectionCount(2);
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        var tenth = frames;
        var playSpans = new List<(DateTime From, DateTime To)>();
        DateTime? playSince = null;
        while (!(progress.Level >= Loops + 10 && HomeOffersPlay) && frames++ < FrameBudget * 3)
        {
            host.Step();
            if (AutoplayGame.InPlay != playSince.HasValue)
            {
                if (playSince is { } since)
                {
                    playSpans.Add((since, DateTime.UtcNow));
                }

                playSince = playSince.HasValue ? null : DateTime.UtcNow;
            }
        }

        Report("collections in 10 loops", $"generation 1: {GC.CollectionCount(1) - gen1}, generation 2: {GC.CollectionCount(2) - gen2} ({(frames - tenth) / 60f / 60f:F1} min of game, {(GC.GetTotalAllocatedBytes(precise: true) - allocated) / Loops / 1024 / 1024.0:F1} MiB allocated a loop)");
        watch.Recording = false;
        Thread.Sleep(500);
        var byKind = watch.Collections.GroupBy(collection =>
            $"generation {collection.Generation}, {collection.Reason}, {(playSpans.Any(span => collection.At >= span.From && collection.At <= span.To) ? "in play" : "out of play (loads, menus, home)")}");
        foreach (var kind in byKind.OrderBy(group => group.Key, StringComparer.Ordinal))
        {
            Report($"  {kind.Key}", kind.Count().ToString(CultureInfo.InvariantCulture));
        }

        while (!(progress.Level >= LongLoops && HomeOffersPlay) && frames++ < FrameBudget * 12)
        {
            host.Step();
        }

        var afterHundred = SettledMemory();
        Report($"memory after {progress.Level} loops", $"{afterHundred / 1024 / 1024.0:F1} MiB ({100.0 * (afterHundred - afterTen) / afterTen:+0.0;-0.0} % against {Loops} loops)");

        // The camp fills up as the player unlocks things, which is memory the player owns; a leak would go on past it.
        while (!(progress.Level >= LeakLoops && HomeOffersPlay) && frames++ < FrameBudget * 24)
        {
            host.Step();
        }

        var afterLeakCheck = SettledMemory();
        Report($"memory after {progress.Level} loops", $"{afterLeakCheck / 1024 / 1024.0:F1} MiB ({100.0 * (afterLeakCheck - afterHundred) / afterHundred:+0.0;-0.0} % against {LongLoops} loops)");
        return progress.Level >= LeakLoops ? 0 : 1;
    }

    /// <summary>
    /// False while the manager or the home menu is still null, so it can be polled from the first
    /// frame of boot.
    /// </summary>
    private static bool HomeOffersPlay => MenuManager.Instance?.MenuList.home is { State: Menu.States.Shown, ButtonCallback: not null };

    private static long SettledMemory()
    {
        // The first collection finds objects with finalizers, the wait lets those finish, and the
        // second collection frees what they were holding.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private static void Report(string what, string value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{what}: {value}"));
}
