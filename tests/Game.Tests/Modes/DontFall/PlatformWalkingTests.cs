/*
 * Checks how a don't-fall player moves relative to the platform underfoot: carried along when
 * idle, crossing to a touching platform, held at the edge over water, and unable to walk without a
 * platform. The walking tests use logs on no lane, which stay put, so any movement is the walker's
 * own. Walk starts play and gives the walker its orders, RunSteps lets them act, and AssertOnDeck
 * checks where the walker ended up.
 */
using System.Numerics;
using Tundrels.Levels.DontFalls;
using Tundrels.Players.PlayerControllers;

namespace Tundrels.Tests.Modes.DontFall;

public sealed class PlatformWalkingTests : PlatformRig
{
    [Fact]
    public void StandingStillOnAMovingPlatformRidesItExactlyWithoutWalking()
    {
        // The player first, as in a match: players move before the platforms that came after them.
        var rider = PlayerOn(null, Vector3.Zero);
        var log = Log(4f, Lane(0f), 0.3f);
        rider.Transform.Position = log.Transform.Position + new Vector3(0.3f, 0f, 1f);
        rider.SetOnWoodLog(log);
        // Sums the distances reported by OnMove. Being carried must not count as walking, so this
        // has to stay at exactly zero.
        var walked = 0f;
        rider.OnMove += distance => walked += distance;
        var offsets = new List<Vector3>();
        var carried = new List<(Vector3 Moved, Vector3 By)>();
        var last = rider.Transform.Position;
        var lastCarry = Vector3.Zero;
        // Pairs the rider's movement in this step with the log's movement from the step before. In
        // the first step that is zero, so the rider must not have moved yet.
        Play(() =>
        {
            carried.Add((rider.Transform.Position - last, lastCarry));
            last = rider.Transform.Position;
            lastCarry = log.FrameMovement;
            offsets.Add(rider.Transform.Position - log.Transform.Position);
        });

        RunSteps(200);

        // Carried each step by the platform's step before, so the offset settles after one step and stays.
        Assert.All(carried, step => Assert.True(Vector3.Distance(step.Moved, step.By) < 1e-5f, $"Moved {step.Moved} while carried by {step.By}"));
        Assert.All(offsets.Skip(1), offset => Assert.True(Vector3.Distance(offset, offsets[1]) < 1e-4f, $"Drifted to {offset} from {offsets[1]}"));
        Assert.Same(log, rider.OnWoodLog);
        Assert.Equal(0f, walked);
    }

    // A log across the origin, 1.45 wide and 4 long, and maybe a second one beside it.
    [Theory]
    [InlineData(1f, 0f, 1.5f, "beside")]
    [InlineData(-1f, 0f, 1.5f, "first")]
    [InlineData(1f, 0f, 3f, "first")]
    [InlineData(1f, 1f, 1.5f, "beside")]
    public void WalkingOverTheSideStepsOntoATouchingPlatformOrElseStopsAtTheEdge(float towardX, float towardZ, float besideX, string endsOn)
    {
        // This deck reaches x 0.725. A second log at 1.5 begins at 0.775, a gap of 0.05 that can
        // be stepped over; at 3 it begins at 2.275, which leaves 1.55 of water.
        var first = Log(4f, Vector3.Zero);
        var beside = Log(4f, new Vector3(besideX, 0f, 0f));
        var walker = PlayerOn(first, Vector3.Zero);
        Walk(walker, new Vector3(towardX, 0f, towardZ));

        RunSteps(100);

        var expected = endsOn == "first" ? first : beside;
        var other = endsOn == "first" ? beside : first;
        Assert.Same(expected, walker.OnWoodLog);
        // The platforms' own lists must agree with the walker: stepping across adds the player to
        // one and removes it from the other.
        Assert.Equal([walker.Player!], expected.PlayerOns);
        Assert.Empty(other.PlayerOns);
        AssertOnDeck(walker, expected);
    }

    [Fact]
    public void PushingDiagonallyAtTheWaterSlidesAlongTheEdge()
    {
        // The deck spans z −3 to 3 and its side is at x 0.725. Walking diagonally from z −2 meets
        // that side near z −1.3, so getting past −0.5 is possible only by sliding along it.
        var log = Log(6f, Vector3.Zero);
        var walker = PlayerOn(log, new Vector3(0f, 0f, -2f));
        Walk(walker, new Vector3(1f, 0f, 1f));

        RunSteps(45);

        Assert.Same(log, walker.OnWoodLog);
        Assert.True(walker.Transform.Position.Z > -0.5f, $"Stuck at {walker.Transform.Position}");
        AssertOnDeck(walker, log);
    }

    [Fact]
    public void APlayerOnNoPlatformDoesNotMoveAcross()
    {
        var walker = PlayerOn(null, new Vector3(2f, 0f, 3f));
        Walk(walker, new Vector3(1f, 0f, 0f));

        RunSteps(20);

        // Compared exactly and in all three axes, so a player without a platform must not drift or
        // fall either.
        Assert.Equal(new Vector3(2f, 0f, 3f), walker.Transform.Position);
        Assert.Null(walker.OnWoodLog);
    }

    /// <summary>
    /// Starts play, then sets the direction and speed once; they hold for the steps that follow.
    /// Logs and players must exist before this is called, so that the step driver is created after
    /// them.
    /// </summary>
    private void Walk(PlayerControllerDontFall walker, Vector3 direction)
    {
        Play();
        walker.SetAIMoveDirectionTarget(direction);
        walker.SetAIMoveVelocityTarget(1f);
    }

    /// <summary>On the deck, give or take the reach of the body's probe past its edge.</summary>
    private static void AssertOnDeck(PlayerControllerDontFall walker, Platform platform)
    {
        // The distance includes height, so a walker that has sunk well below the deck fails as
        // well as one past its edge.
        var position = walker.Transform.Position;
        var nearest = platform.GroundCollider!.ClosestPoint(position);
        Assert.True(Vector3.Distance(nearest, position) <= walker.characterController!.Radius, $"Off the deck at {position}, {nearest} is the nearest deck point");
    }
}
