/*
 * Pins down LevelProgression.ShuffleOrdered: it returns a new order of the items, decided by the
 * seed alone, with the first item kept in place and the source list unchanged.
 */
using SmartGame.Levels;

namespace Tundrels.Tests.Levels;

public sealed class ShuffleOrderedTests
{
    /// <summary>
    /// The seeds include a negative one and int.MaxValue, so arithmetic on the seed must cope with
    /// sign and overflow.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 5)]
    [InlineData(6, -1)]
    [InlineData(9, int.MaxValue)]
    public void ReordersACopyDeterministicallyKeepingTheFirst(int count, int seed)
    {
        var list = Enumerable.Range(100, count).ToList();

        var shuffled = LevelProgression.ShuffleOrdered(list, seed);

        Assert.Equal(Enumerable.Range(100, count), list);
        Assert.Equal(100, shuffled[0]);
        Assert.Equal(list, shuffled.Order());
        Assert.Equal(shuffled, LevelProgression.ShuffleOrdered(list, seed));
    }

    [Fact]
    public void TwoItemsNeverSwap()
    {
        // With the first item fixed, only one place is left for the second.
        for (var seed = -50; seed < 50; seed++)
        {
            Assert.Equal(["a", "b"], LevelProgression.ShuffleOrdered(["a", "b"], seed));
        }
    }

    [Fact]
    public void OrderDependsOnTheSeedAndStaysFixedAcrossReleases()
    {
        int[] items = [0, 1, 2, 3, 4];

        var orders = Enumerable.Range(0, 40).Select(seed => string.Concat(LevelProgression.ShuffleOrdered(items, seed))).Distinct();

        // Five items with the first fixed allow 4! = 24 orders; 40 seeds must reach at least four
        // of them.
        Assert.True(orders.Count() > 3);

        // Saved paths rely on this order: a change here moves every player's upcoming levels.
        Assert.Equal([0, 1, 4, 2, 3], LevelProgression.ShuffleOrdered(items, 7));
    }

    [Fact]
    public void EmptyListGivesEmpty() => Assert.Empty(LevelProgression.ShuffleOrdered(Array.Empty<int>(), 3));
}
