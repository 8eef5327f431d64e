/*
 * Checks the lanes and the manager that fills them: room for a new object, the closest object
 * ahead, the number of lanes per wave, the spawn rhythm and the choice of the best lane. LaneAt
 * and WaveOn place lanes by x and objects by progression, where 0 is z = 20 and 1 is z = -20. Most
 * cases ask one method for a value; the second manager's case instead sends a play update signal
 * and looks at what was spawned.
 */
using System.Numerics;
using SmartKiln;
using Tundrels.Levels;
using Tundrels.Levels.DodgeWaves;
using Tundrels.Players.PlayerControllers;

namespace Tundrels.Tests.Modes.DodgeWave;

public sealed class LaneTests : WaveWorld
{
    /// <summary>
    /// With no gap an object must have passed 2 / 40 = 0.05, so 0.03 blocks the lane. At 0.08 a gap
    /// of 1 is met, since 3 / 40 = 0.075, but a gap of 1.5 is not, since 3.5 / 40 = 0.0875.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 0f, true, -1f)]
    [InlineData(new[] { 0.5f }, 0f, true, 0.25f)]
    [InlineData(new[] { 0.5f, 0.03f }, 0f, false, 0.03f)]
    [InlineData(new[] { 0.08f }, 1f, true, 0.08f)]
    [InlineData(new[] { 0.08f }, 1.5f, false, 0.08f)]
    public void ClosestOnlyLooksAheadInZAndSpawningWaitsForTheLastObjectToMakeRoom(float[] progressions, float gap, bool canSpawn, float closestProgression)
    {
        // 40 long, objects 2 long: a new one fits once the last has gone (2 + gap) / 40.
        var lane = LaneAt(0f);
        foreach (var progression in progressions)
        {
            WaveOn<CountingWave>(lane, progression);
        }

        Assert.Equal(canSpawn, lane.CanSpawn(new Tundrels.Engine.SceneObject("New").AddComponent<CountingWave>(), gap));

        // Objects run from z = +20 toward −20; from z = 5 only those still above it count.
        var found = lane.ClosestWaveObject(new Vector3(0f, 0f, 5f), out var closest, out var distance);
        // The expected object is worked out independently from the positions. Progression 0.5 is z
        // = 0 and lies behind the point; 0.03 is z = 18.8, found at a distance of 13.8. When
        // nothing lies ahead the distance is infinite.
        var expected = lane.WaveObjects.Where(w => w.Transform.Position.Z > 5f).OrderBy(w => w.Transform.Position.Z).FirstOrDefault();
        Assert.Equal(expected is not null, found);
        Assert.Same(expected, closest);
        Assert.Equal(expected is null ? float.PositiveInfinity : expected.Transform.Position.Z - 5f, distance, 4);
        if (closestProgression >= 0f && expected is not null)
        {
            Assert.Equal(closestProgression, expected.ProgressionOnLine, 4);
        }
    }

    /// <summary>
    /// 0.5 * 5 = 2.5 goes down to 2 and 0.7 * 5 = 3.5 goes up to 4, both to the even number. The
    /// count is not capped here: 1.4 * 5 gives 7 for five lanes.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 5, 2)]
    [InlineData(0.7f, 5, 4)]
    [InlineData(0.3f, 5, 2)]
    [InlineData(0.5f, 6, 3)]
    [InlineData(1.4f, 5, 7)]
    [InlineData(0f, 5, 0)]
    public void AWavesLaneCountRoundsToTheNearestWithHalvesToEven(float share, int lanes, int expected)
    {
        for (var i = 0; i < lanes; i++)
        {
            Manager.lines.Add(LaneAt(i * 3f));
        }

        Assert.Equal(expected, Manager.LaneCount(share));
    }

    [Fact]
    public void TheManagerOrdersItsLanesByXAndAWaveOfMoreThanTheLanesFillsEveryOne()
    {
        var manager = new Tundrels.Engine.SceneObject("Second Waves");
        // Kept inactive while its fields are filled, so that it starts up with the lanes, objects
        // and ranges already set.
        manager.SetActive(false);
        var waves = manager.AddComponent<WaveManager>();
        // A share of 2 asks for 8 lanes where only 4 exist. They are listed out of order on
        // purpose, to show the sorting by x.
        waves.lines = [LaneAt(6f), LaneAt(-3f), LaneAt(0f), LaneAt(3f)];
        // The object to spawn from sits on a lane far off at x = 100 that is not the manager's, so
        // it does not add to the counts below.
        waves.waveObjects = [WaveOn<CountingWave>(LaneAt(100f), 0f)];
        (waves.spawnNumberRangeMin, waves.spawnNumberRangeMax) = (new Utils.Range(2f, 2f), new Utils.Range(2f, 2f));
        manager.SetActive(true);
        // The base class's manager is switched off so that only the second one answers the signal.
        Manager.SceneObject.SetActive(false);

        Assert.Equal([-3f, 0f, 3f, 6f], waves.Lines.Select(l => l.Transform.Position.X));

        Signals.Get<LevelSceneBase.OnPlayUpdate>().Dispatch();

        Assert.All(waves.Lines, lane => Assert.Equal(1, lane.WaveObjectCount()));
        Assert.True(waves.NextSpawn > SmartTime.Current);
    }

    /// <summary>
    /// The values move in a straight line with p: halfway between 4 and 2 is 3, between 5 and 2.5
    /// is 3.75, and between 0.3 and 0.6 is 0.45.
    /// </summary>
    [Theory]
    [InlineData(0f, 4f, 5f, 0.3f, 0.5f)]
    [InlineData(0.5f, 3f, 3.75f, 0.45f, 0.65f)]
    [InlineData(1f, 2f, 2.5f, 0.6f, 0.8f)]
    public void TheWavesComeMoreOftenAndWiderAsPlayGoesOn(float p, float everyMin, float everyMax, float shareMin, float shareMax)
    {
        // The defaults: every 4–5 s at the start down to 2–2.5 s at the end, over 30–50 % of the lanes up to 60–80 %.
        var (minEvery, maxEvery) = Manager.SpawnEvery(p);
        var (minShare, maxShare) = Manager.SpawnShare(p);

        Assert.Equal((everyMin, everyMax, shareMin, shareMax), (minEvery, maxEvery, minShare, maxShare), new Approximately());
    }

    /// <summary>
    /// Room counts only if it can be reached. In the fourth case the lane at -3 has 2 free, but
    /// walking the 3 units there lets a wave come 3 * 5 / 4 = 3.75 nearer, so the free lane beyond
    /// it is out of reach and the player stays.
    /// </summary>
    public static TheoryData<string, float[], float[], int, int> BestLanes => new()
    {
        // Free distances ahead per lane (∞ = nothing coming), lane x, current lane, expected best.
        { "all free: stay", [float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity], [-3f, 0f, 3f], 1, 1 },
        { "danger here, a free lane beside", [float.PositiveInfinity, 6f, 10f], [-3f, 0f, 3f], 1, 0 },
        { "the nearer of two free lanes", [float.PositiveInfinity, 5f, float.PositiveInfinity, float.PositiveInfinity], [-6f, 0f, 3f, 6f], 1, 2 },
        { "not across a lane about to be swept to a free one", [float.PositiveInfinity, 2f, 3f, 5f], [-12f, -3f, 0f, 3f], 2, 2 },
        { "the roomy side rather than across a tight lane to a free one", [20f, 8f, 6f, float.PositiveInfinity], [-3f, 0f, 3f, 6f], 1, 0 },
        { "everything tight: the roomiest", [4f, 3f, 12f], [-3f, 0f, 3f], 1, 2 },
    };

    [Theory]
    [MemberData(nameof(BestLanes))]
    public void TheBestLaneWeighsRoomAgainstTheWayThere(string what, float[] free, float[] laneX, int current, int expected)
    {
        // The player stands on its current lane; waves come at 5, it walks at 4.
        var sensors = free.Select((d, i) => new VehiculeLineSensorData
        {
            index = i,
            closestVehiculeDistance = d,
            freeDistance = d,
            hasClosestVehicule = !float.IsPositiveInfinity(d),
            playerDistance = MathF.Abs(laneX[i] - laneX[current]),
        }).ToList();

        // The last argument is wave speed over walking speed: how far the traffic advances for
        // each unit walked sideways.
        Assert.True(expected == PlayerControllerDodgeWave.BestLane(sensors, current, 30f, 5f / 4f), what);
    }

    /// <summary>
    /// Compares the four values with a tolerance of 1e-4, since interpolated floats need not match
    /// the written decimals exactly.
    /// </summary>
    private sealed class Approximately : IEqualityComparer<(float, float, float, float)>
    {
        public bool Equals((float, float, float, float) x, (float, float, float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) < 1e-4f && MathF.Abs(x.Item2 - y.Item2) < 1e-4f && MathF.Abs(x.Item3 - y.Item3) < 1e-4f && MathF.Abs(x.Item4 - y.Item4) < 1e-4f;

        /// <summary>
        /// Constant, because tuples that count as equal must share a hash and nearly equal floats
        /// would hash differently.
        /// </summary>
        public int GetHashCode((float, float, float, float) obj) => 0;
    }
}
