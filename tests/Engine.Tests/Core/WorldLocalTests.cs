/*
 * Tests WorldLocal, which holds a separate value for each world. Value works on the current world,
 * and Get reads the value of a given one. As creating a world makes it current, the order of
 * creation and access decides which world each line touches.
 */
namespace Tundrels.Engine.Tests.Core;

public sealed class WorldLocalTests
{
    [Fact]
    public void EachWorldKeepsItsOwnValueMadeOnceOnItsFirstRead()
    {
        var made = 0;
        var local = new WorldLocal<List<int>>(() =>
        {
            made++;
            return [];
        });
        var first = new World(seed: 1);
        local.Value.Add(1);
        local.Value.Add(2);
        var second = new World(seed: 2);
        // The second world is current by now, so this 3 goes into a new list and leaves the first
        // world's list at [1, 2].
        local.Value.Add(3);

        Assert.Equal([1, 2], local.Get(first));
        Assert.Equal([3], local.Get(second));
        // Two worlds make two calls; the repeated reads through Value and Get add none.
        Assert.Equal(2, made);
    }

    [Fact]
    public void ANullSetStaysNullAndDoesNotMakeTheInitialValueAgain()
    {
        var local = new WorldLocal<string?>(() => "initial");
        var world = new World();

        local.Value = null;

        Assert.Null(local.Get(world));
    }

    [Fact]
    public void ValuesMadeWhileMakingAnotherAreAllKept()
    {
        // Enough slots that making the outer value grows the world's storage under it.
        var inner = Enumerable.Range(0, 40).Select(i => new WorldLocal<int>(() => i)).ToArray();
        var outer = new WorldLocal<int>(() => inner.Sum(local => local.Value));
        var world = new World();

        Assert.Equal(Enumerable.Range(0, 40).Sum(), outer.Get(world));
        Assert.All(inner.Select((local, i) => (local, i)), pair => Assert.Equal(pair.i, pair.local.Get(world)));
    }

    [Fact]
    public void AWorkerStartedByAWorldSeesThatWorld()
    {
        var local = new WorldLocal<string>(() => "none");
        var world = new World();
        local.Value = "game";

        string? seen = null;
        var worker = new Thread(() => seen = local.Value);
        worker.Start();
        worker.Join();

        // The initial value is "none", so "game" can only come from the world the thread
        // inherited.
        Assert.Equal("game", seen);
    }
}
