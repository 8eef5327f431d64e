/*
 * Checks the track's geometry, steering, knock-backs, the horde's catch and the choice of free
 * lanes in the match from TrackMatch. Participants are held still and no rows spawn, so movement
 * comes from what a test sets up: a direction, the stick, a crate or a position behind the zone.
 * After each set-up the host runs for a while, because sensors, collisions and the catch act on
 * its frames.
 */
using System.Numerics;
using Tundrels.Levels.RunAwayHordes;

namespace Tundrels.Tests.Modes.RunAwayHorde;

/// <summary>The track in a real match: its zone, lanes and sensors, the runners' knock-backs and the catch.</summary>
public sealed class TrackTests : TrackMatch
{
    // x on the 10-wide zone, and the lane of the 5 it is in: the lanes are 2.25 apart from x = −5.5 (with the margin).
    [Theory]
    [InlineData(-5f, 0)]
    [InlineData(-3.8f, 1)]
    [InlineData(-1.625f, 2)]
    [InlineData(0f, 2)]
    [InlineData(1.25f, 3)]
    [InlineData(4.4f, 4)]
    [InlineData(9f, 4)]
    public void TheZoneHasItsCornersAndARunnersLaneFollowsItsX(float x, int lane)
    {
        Start();

        Assert.Equal(new Vector3(-5f, 0f, -4f), Level.PlayZoneMinCorner);
        Assert.Equal(new Vector3(5f, 0f, 4f), Level.PlayZoneMaxCorner);
        // The expected lanes are those of the nearest lane line: −3.8 lies (−3.8 + 5.5) / 2.25 ≈
        // 0.76 steps along and gives lane 1. At x = 9 the result would be about 6.4, so it is held
        // to the last lane, 4.
        Assert.Equal(lane, Level.OnLine(x));
    }

    [Fact]
    public void ARunnerPushingOutOfTheZoneStopsAtItsEdge()
    {
        Start();
        var runner = Runner(1);
        // One unit short of the right edge at x = 5, leaving two seconds of pushing more than
        // enough to reach it.
        Place(1, 4f, 4f);
        runner.SetAIMoveDirectionTarget(Vector3.UnitX);
        runner.SetAIMoveVelocityTarget(1f);
        Booted.Host.RunSeconds(2f);

        Assert.Equal(5f, runner.Transform.Position.X, 3);
        Assert.Equal(4, runner.OnLineIndex);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, -1f)]
    public void TheHumanSteersSidewaysByTheStickMirroredWhenAsked(bool invert, float side)
    {
        Start();
        var human = Runner(0);
        human.invertInputHuman = invert;
        Place(0, 0f, 4f);
        var from = human.Transform.Position.X;

        Booted.Host.SetLeftStick(new Vector2(1f, 0f));
        Booted.Host.RunSeconds(0.5f);
        Booted.Host.SetLeftStick(Vector2.Zero);

        // Multiplying by the expected side lets one assertion cover both directions: the movement
        // must be over 0.5 the right way.
        Assert.True((human.Transform.Position.X - from) * side > 0.5f, $"The human went from x {from} to {human.Transform.Position.X}.");
    }

    [Fact]
    public void TwoCratesTouchedAtOnceKnockARunnerBackOnceAndBothBurstThenItComesBack()
    {
        Start();
        var runner = Runner(1);
        var start = runner.Transform.Position;
        var left = CrateAt(start.X - 0.3f, start.Z);
        var right = CrateAt(start.X + 0.3f, start.Z);
        Booted.Host.RunSeconds(0.25f);

        Assert.True(runner.InCollision);
        Assert.True(left.Exploded && right.Exploded);
        Booted.Host.RunSeconds(0.3f);
        // One knock-back is 5 long, so a runner pushed once per crate would be 10 behind its start
        // instead.
        Assert.Equal(start.Z - 5f, runner.Transform.Position.Z, 1);

        // Back to its line with a one-second smoothing.
        Booted.Host.RunSeconds(5f);
        Assert.False(runner.InCollision);
        Assert.Equal(runner.DefaultPositionZ, runner.Transform.Position.Z, 1);
    }

    [Fact]
    public void ARunnerKnockedPastTheRearEdgeIsCaughtAndTheRaptorsNearItSnap()
    {
        Start();
        var horde = (HordeMulti)Level.Horde!;
        var caught = Runner(1);
        // The rear edge is at z = −4, so the runner starts 0.2 past it, as a knock-back would
        // leave it.
        Place(1, 0f, -4.2f);
        Booted.Host.RunSeconds(0.3f);

        Assert.False(Alive(Players[1]));
        var snapped = horde.HordeObjects.Count(raptor => ((HordeObjectVelociraptor)raptor).animator!.CurrentStateName == "Attack");
        var near = horde.HordeObjects.Count(raptor => MathF.Abs(raptor.Transform.Position.X - caught.Transform.Position.X) < horde.attackRadius);
        // Requiring at least one raptor nearby keeps the check from passing on zero equal to zero.
        // The equal counts compare numbers, not which raptors snapped.
        Assert.True(near > 0 && snapped == near, $"{snapped} of the {near} raptors near the catch snapped.");
    }

    // Free distance ahead for each of the 5 lanes (obstacles at these z ahead of the sensors, or none), and the best lanes.
    [Theory]
    [InlineData(new[] { 99f, 99f, 99f, 99f, 99f }, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(new[] { 6f, 99f, 10f, 99f, 3f }, new[] { 1, 3 })]
    [InlineData(new[] { 12f, 12.5f, 99f, 12.2f, 5f }, new[] { 2 })]
    public void TheBestLanesAreTheFreestAndThoseWithinAUnitOfIt(float[] ahead, int[] best)
    {
        Start();
        var sensorZ = Level.ColliderLines[0].Position.Z;
        for (var lane = 0; lane < ahead.Length; lane++)
        {
            // A distance of 99 means no crate, so that lane stays clear. In the last case lane 2
            // is clear, and the crates 12 to 12.5 ahead are not within a unit of it, so it is best
            // alone.
            if (ahead[lane] < 50f)
            {
                var crate = CrateAt(Level.ColliderLines[lane].Position.X, sensorZ + ahead[lane]);
                // Clearing any rotation squares the crate to the track, so its near face lies
                // equally far ahead in each lane with the same number.
                crate.Transform.Rotation = Quaternion.Identity;
            }
        }

        Booted.Host.RunSeconds(0.1f);

        Assert.Equal(best, Level.BestColliderLines);
    }
}
