/*
 * Tests the rank record on its own and through the manager that feeds it. Record builds a bare
 * save with its own clamped lookup for the climbing arithmetic, while Manager builds a component
 * holding the same ladder for lookups, gains and callbacks. Every test runs in a world made
 * current by the constructor and disposed afterwards, and the persistence test reads the result
 * back through a second record.
 */
using Fraymark.Ranks;
using Tundrels.Engine;
using Tundrels.Tests.Persistence;

namespace Tundrels.Tests.Ranks;

/// <summary>The rank ladder: climbing it, clamping to it, and what the record keeps on disk.</summary>
public sealed class RankTests : IDisposable
{
    // Three ranks needing 100 and 150, then the last.
    private static readonly Rank[] Ladder = [new("A", 100), new("B", 150), new("C", 0)];

    private readonly SaveWorld saves = new();

    public RankTests() => saves.World.MakeCurrent();

    public void Dispose() => saves.Dispose();

    // Where the record starts (rank, progress), the experience added, and where it ends with the ranks climbed.
    [Theory]
    [InlineData(0, 0, 40, 0, 40, 0)]
    [InlineData(0, 60, 40, 1, 0, 1)]
    [InlineData(0, 90, 100, 1, 90, 1)]
    [InlineData(0, 0, 260, 2, 10, 2)]
    [InlineData(2, 30, 500, 2, 530, 0)]
    [InlineData(1, 100, 600, 2, 550, 1)]
    public void ExperienceClimbsAsManyRanksAsItPaysForAndPilesUpOnTheLast(int fromRank, int fromProgress, int added, int toRank, int toProgress, int climbed)
    {
        var save = Record();
        save.ResetRankProgress(fromRank, fromProgress);

        // A gain is added to the progress, then each rank's need is paid in turn. From (1, 100),
        // 600 more makes 700; paying 150 reaches the last rank with 550 left, so one rank was
        // climbed. The last rank needs nothing and keeps whatever is left.
        Assert.Equal(climbed, save.IncrementRankProgress(added));
        Assert.Equal(toRank, save.RankIndex);
        Assert.Equal(toProgress, save.RankProgress);
        // The lookup returns the ladder's own instances, so identity can be compared.
        Assert.Same(Ladder[toRank], save.Rank);
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(1, 1)]
    [InlineData(9, 2)]
    public void ARankIsLookedUpClampedToTheLadder(int index, int row)
    {
        var manager = Manager();

        Assert.Same(Ladder[row], manager.GetRank(index));
    }

    [Fact]
    public void TheRecordKeepsOnlyTheRankAndItsProgressAndAGainIsSavedAtOnce()
    {
        var manager = Manager();
        var called = 0;

        Assert.Equal(1, manager.AddXP(130, () => called++));
        Assert.Equal(1, called);
        // The fresh record below loads from storage, so the write has to finish first.
        SaveWorld.WaitForSaves();

        var saved = Save.Create(Save.RecordName);
        saved.SetRanks(manager.GetRank);
        saved.Load();
        Assert.Equal((1, 30), (saved.RankIndex, saved.RankProgress));
        // Whitespace is stripped so that only the keys, their order and their values count, not
        // the layout.
        Assert.Equal("{\"rankIndex\":1,\"rankProgress\":30}", saved.ToJson().Replace(" ", string.Empty).Replace("\n", string.Empty).Replace("\r", string.Empty));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void NoExperienceChangesNothingButStillCallsBack(int value)
    {
        var manager = Manager();
        var called = 0;

        // Zero and negative gains take the same path: no rank climbed, progress untouched, and the
        // callback still runs once before the call returns.
        Assert.Equal(0, manager.AddXP(value, () => called++));
        Assert.Equal(1, called);
        Assert.Equal((0, 0), (manager.Save.RankIndex, manager.Save.RankProgress));
    }

    [Fact]
    public void TheShippedLadderHasTwentyRanksEndingOnTheLast()
    {
        // No ladder is assigned here, so the ranks checked are the component's own.
        var obj = new SceneObject("Ranks");
        var manager = obj.AddComponent<RankManager>();

        Assert.Equal(20, manager.ranks.Count);
        Assert.All(manager.ranks.SkipLast(1), rank => Assert.True(rank.Next > 0, $"{rank.Title} leads nowhere."));
        Assert.True(manager.ranks[^1].IsLast);
    }

    private static Save Record()
    {
        var save = Save.Create(Save.RecordName);
        // The index is clamped because a lookup past either end of the array would throw.
        save.SetRanks(index => Ladder[Math.Clamp(index, 0, Ladder.Length - 1)]);
        return save;
    }

    private static RankManager Manager()
    {
        var obj = new SceneObject("Ranks");
        // The object stays inactive until the ladder is assigned, so activation already sees these
        // ranks.
        obj.SetActive(false);
        var manager = obj.AddComponent<RankManager>();
        manager.ranks = [.. Ladder];
        obj.SetActive(true);
        return manager;
    }
}
