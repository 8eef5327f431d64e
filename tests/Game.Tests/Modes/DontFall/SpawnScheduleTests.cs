/*
 * Checks when and where platforms join a river match once play has begun. Each test fixes the
 * spawn tuning, runs to play and marks the platforms already there as seen, so that what Collect
 * notes afterwards are new arrivals. Watch collects over a span of game time, while other tests
 * call Collect themselves, frame by frame. The arrival list keeps the order of coming, which the
 * lane checks depend on.
 */
using SmartKiln;
using Tundrels.Collectibles;
using Tundrels.Content.Match;
using Tundrels.Engine.Animation;
using Tundrels.Levels.DontFalls;
using Tundrels.Modes.DontFall.Content;
using Tundrels.Players.PlayerControllers;

namespace Tundrels.Tests.Modes.DontFall;

public sealed class SpawnScheduleTests : DontFallMatch
{
    /// <summary>
    /// Time and progression are stored at the moment of noticing, because the platform moves on
    /// afterwards.
    /// </summary>
    private readonly List<(Platform Platform, float At, float Progression)> arrivals = [];
    private readonly HashSet<Platform> seen = [];

    [Fact]
    public void AboveTheMinimumPlatformsArriveAtTheStartOfALaneAtTheDrawnInterval()
    {
        StartTestRiver(4, 3, new DontFallTuning
        {
            spawnPlatformMinNumber = Always(3f),
            spawnPlatformEveryMin = Always(1f),
            spawnPlatformEveryMax = Always(1f),
            minDistanceBetweenPlatform = 0.5f,
        }, [1f]);
        RunUntilPlay();
        var start = SmartTime.Current;
        // Arrivals are due 1, 2, 3, 4 and 5 s after the start; stopping at 5.5 s leaves half a
        // second's margin on both sides of the count.
        Watch(5.5f);

        Assert.Equal(5, arrivals.Count);
        Assert.All(arrivals.Select((arrival, i) => (arrival, i)), pair => Assert.Equal(start + pair.i + 1f, pair.arrival.At, 1));
        Assert.All(arrivals, arrival => Assert.InRange(arrival.Progression, 0f, 0.001f));
    }

    [Fact]
    public void BelowTheMinimumOneComesEveryFrameUntilNoLaneHasRoomAtItsStart()
    {
        // Few platforms at the start; the minimum jumps out of reach once the first scheduled spawn reads it.
        StartTestRiver(4, 3, new DontFallTuning
        {
            spawnPlatformMinNumber = new Curve(new Keyframe(0f, 3f), new Keyframe(0.001f, 40f)),
            spawnPlatformEveryMin = Always(0.5f),
            spawnPlatformEveryMax = Always(0.5f),
        }, [3f]);
        RunUntilPlay();
        MarkAllSeen();
        // The condition itself records arrivals, so the frame that ends the wait has already put
        // its platform in the list.
        Assert.True(Booted.Host.RunUntil(() => Collect() > 0, 60 * 2), "The scheduled spawn never came.");

        var perFrame = new List<int> { arrivals.Count };
        for (var frame = 0; frame < 5; frame++)
        {
            Booted.Host.Step();
            perFrame.Add(Collect());
        }

        // One platform in each of three frames fills the three lanes; after that the starts are
        // still occupied, so nothing comes although the minimum of 40 is far off.
        Assert.Equal([1, 1, 1, 0, 0, 0], perFrame);
        Assert.Equal(Manager.lines.Count, arrivals.Select(arrival => arrival.Platform.Line).Distinct().Count());
    }

    [Fact]
    public void APickUpDroppedDuringPlayRidesInOnTheNextPlatform()
    {
        StartTestRiver(4, 3, new DontFallTuning { spawnPlatformMinNumber = Always(3f), spawnPlatformEveryMin = Always(0.5f), spawnPlatformEveryMax = Always(0.5f) }, [2f]);
        RunUntilPlay();
        var coin = PickUpTemplates.Coin();
        // Empties the queue so that the coin is the one waiting collectible when the next platform
        // comes.
        Level.CollectibleToSpawns.Clear();
        Level.SpawnCollectible(coin);
        MarkAllSeen();

        Assert.True(Booted.Host.RunUntil(() => Collect() > 0, 60 * 2), "No platform came.");

        var platform = arrivals[0].Platform;
        var pickUp = platform.SceneObject.GetComponentInChildren<Collectible>();
        Assert.NotNull(pickUp);
        // Being a child of the platform is what carries the pick-up along the lane.
        Assert.Same(platform.Transform, pickUp.Transform.Parent);
        Assert.Contains(platform.SpawnPoints, point => System.Numerics.Vector3.Distance(point.Position, pickUp.Transform.Position) < 1e-3f);
        Assert.DoesNotContain(coin, Level.CollectibleToSpawns);
    }

    [Fact]
    public void SentBesideTheHumanNewPlatformsFillTheOtherLanesNearestFirst()
    {
        StartTestRiver(4, 5, new DontFallTuning
        {
            spawnPlatformMinNumber = Always(10f),
            spawnPlatformEveryMin = Always(0.3f),
            spawnPlatformEveryMax = Always(0.3f),
            spawnCloseToRealPlayer = 1f,
        }, [2f]);
        RunUntilPlay();
        var humanLane = Level.Players[0].PlayerControllerHas<PlayerControllerDontFall>()!.OnWoodLog!.Line!;
        var x = Level.Players[0].Transform.Position.X;
        // Leaves out the human's lane and sorts the other four by sideways distance from the
        // human, giving the order in which they should fill.
        var others = Manager.lines.Where(line => line != humanLane).OrderBy(line => MathF.Abs(line.Transform.Position.X - x)).ToList();
        MarkAllSeen();

        // Four spawns, 0.3 s apart, while each new platform keeps its lane's start busy for 3 s.
        Watch(1.35f);

        // Compares whole sequences, so a wrong order, a repeated lane or a fifth arrival fails.
        Assert.Equal(others, arrivals.Select(arrival => arrival.Platform.Line));
    }

    private void MarkAllSeen()
    {
        foreach (var platform in Platform.Platforms)
        {
            seen.Add(platform);
        }
    }

    private void Watch(float seconds)
    {
        MarkAllSeen();
        var until = SmartTime.Current + seconds;
        Booted.Host.RunUntil(() =>
        {
            Collect();
            // Game time ends the watch; the frame limit of 70 a second is only a ceiling, set
            // above the usual 60 so that it doesn't cut the span short.
            return SmartTime.Current >= until;
        }, (int)(seconds * 70));
    }

    /// <summary>Notes the platforms that arrived since the last look; returns how many.</summary>
    private int Collect()
    {
        var count = 0;
        foreach (var platform in Platform.Platforms)
        {
            // Add returns false for a platform already in the set, so each one is counted once
            // however often this runs.
            if (seen.Add(platform))
            {
                arrivals.Add((platform, SmartTime.Current, platform.ProgressionOnLine));
                count++;
            }
        }

        return count;
    }
}
