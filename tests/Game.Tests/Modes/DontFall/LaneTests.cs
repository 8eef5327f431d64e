/*
 * Checks the two rules a lane and its manager keep: lanes end up sorted by x, and a platform may
 * enter only when the lane's latest arrival has cleared the start. The rig builds lanes and logs
 * by hand and no play steps are sent, so each log stays at the progression it was given.
 */
using System.Numerics;
using Tundrels.Engine;
using Tundrels.Levels.DontFalls;

namespace Tundrels.Tests.Modes.DontFall;

public sealed class LaneTests : PlatformRig
{
    [Fact]
    public void TheManagerOrdersItsLanesAcrossByXKeepingTiesInTheirAuthoredOrder()
    {
        var (a, b, c, d) = (Lane(3f), Lane(-1f), Lane(2f), Lane(-1f));
        var obj = new SceneObject("More Platforms");
        // Inactive while the lanes are assigned, so waking the manager on activation already finds
        // all four.
        obj.SetActive(false);
        var manager = obj.AddComponent<PlatformManager>();
        manager.lines = [a, b, c, d];

        obj.SetActive(true);

        Assert.Equal([b, d, c, a], manager.lines);
    }

    // A 40-unit lane; the last platform must have gone past half of both lengths plus the gap.
    [Theory]
    [InlineData(0.1f, 2f, 2f, 1f, true)]
    [InlineData(0.075f, 2f, 2f, 1f, false)]
    [InlineData(0.1f, 4f, 4f, 1f, false)]
    [InlineData(0.2f, 4f, 6f, 2f, true)]
    [InlineData(0.17f, 4f, 6f, 2f, false)]
    public void ANewPlatformFitsOnceTheLastOneLeftRoomForBothHalvesAndTheGap(float lastAt, float lastSize, float newSize, float gap, bool fits)
    {
        // At 0.1 the last centre is 4 units in, past the 3 needed (1 + 1 + 1); at 0.075 it is only
        // 3 in, which is refused.
        var lane = Lane(0f);
        Log(lastSize, lane, lastAt);

        Assert.Equal(fits, lane.CanSpawn(Log(newSize, Vector3.Zero), gap));
    }

    [Fact]
    public void AnEmptyLaneTakesAnyPlatformAndOnlyTheMostRecentOneCountsAfterThat()
    {
        var lane = Lane(0f);
        var huge = Log(30f, Vector3.Zero);
        Assert.True(lane.CanSpawn(huge, 100f));

        // This log is 36 units in and the next only 0.4, short of the 4 needed; removing the later
        // one makes the far log count again.
        Log(3f, lane, 0.9f);
        var justIn = Log(3f, lane, 0.01f);
        Assert.False(lane.CanSpawn(Log(3f, Vector3.Zero), 1f));

        lane.RemoveWoodLog(justIn);
        Assert.True(lane.CanSpawn(Log(3f, Vector3.Zero), 1f));
    }
}
