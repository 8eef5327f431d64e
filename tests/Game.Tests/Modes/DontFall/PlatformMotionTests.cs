/*
 * Checks how platforms travel along their lanes, find the platforms they touch, and take their
 * riders down at the end. Lanes, logs and players are made by hand through PlatformRig, then Play
 * starts the physics steps and RunSteps lets them pass. The callback given to Play runs after the
 * players and platforms have moved, so it sees the finished state of each step. Play is therefore
 * called once everything in the scene is in place.
 */
using System.Numerics;
using Fraymark.Players;
using Tundrels.Levels.DontFalls;
using Tundrels.Modes.DontFall.Content;

namespace Tundrels.Tests.Modes.DontFall;

public sealed class PlatformMotionTests : PlatformRig
{
    [Fact]
    public void APlatformTravelsItsLaneAtTheManagersSpeedFacingAlongIt()
    {
        // A bend, so facing the lane is more than facing one fixed way.
        var lane = Lane(2f, new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 10f), new Vector3(8f, 0f, 18f));
        var log = Log(3f, lane, 0.2f);
        var spline = lane.Spline;
        // Counted in the callback and not taken as 300, because RunSteps waits for at least that
        // many steps and the expected position must match the steps really taken.
        var steps = 0;
        var worst = 0f;
        Play(() =>
        {
            steps++;
            // The expected point is worked out afresh from the start and the total distance, so
            // small errors that add up from step to step would show.
            spline.GetPointAtDistance((0.2f * spline.Length) + (steps * StepSeconds * Manager.Speed), out var position, out var tangent);
            worst = MathF.Max(worst, Vector3.Distance(position, log.Transform.Position));
            worst = MathF.Max(worst, Vector3.Distance(tangent, log.Transform.Forward));
        });

        RunSteps(300);

        Assert.True(worst < 1e-3f, $"Off the lane by {worst}");
        // Speed is left out because the rig's manager moves platforms at 1 unit per second, so the
        // distance covered equals the time passed.
        Assert.Equal(0.2f + (steps * StepSeconds / spline.Length), log.ProgressionOnLine, 4);
        Assert.Equal(StepSeconds * Manager.Speed, log.FrameMovement.Length(), 3);
    }

    [Fact]
    public void TouchingPlatformsFindEachOtherWithinOneSearchPeriod()
    {
        // Logs are 1.45 wide: lanes 1.5 apart touch, lanes 3 apart do not.
        var (left, middle, far) = (Lane(0f), Lane(1.5f), Lane(4.5f));
        // Lanes run from z 20 to −20, so 0.5 is z 0, 0.52 is z −0.8 and 0.2 is z 12. With logs 4
        // long, the first two overlap lengthwise, while the one at z 12 starts 8 units beyond
        // them.
        var log = Log(4f, left, 0.5f);
        var beside = Log(4f, middle, 0.52f);
        var behind = Log(4f, middle, 0.2f);
        var across = Log(4f, far, 0.5f);
        Play();

        // One step more than the period, so that each log has had its turn to search whichever
        // step it falls on.
        RunSteps(log.updateEveryFrame + 1);

        Assert.Equal([beside], log.NearbyPlatforms);
        Assert.Equal([log], beside.NearbyPlatforms);
        Assert.Empty(behind.NearbyPlatforms);
        Assert.Empty(across.NearbyPlatforms);
    }

    [Fact]
    public void PastTheEndAPlatformStopsDiesAndTakesEveryoneOnItButNoOneElse()
    {
        var lane = Lane(0f);
        // A step and a half from the end: one more step on the lane, then off it.
        var log = Log(3f, lane, 1f - (1.5f * 0.02f / 40f));
        var riders = new[] { PlayerOn(log, new Vector3(0f, 0f, -0.6f)), PlayerOn(log, new Vector3(0f, 0f, 0.6f)) };
        var safe = PlayerOn(Log(3f, new Vector3(5f, 0f, 0f)), Vector3.Zero);
        Vector3? lastMovement = null;
        Vector3? positionWhenDead = null;
        // Keeps the last movement made while alive and the first position seen after death, to
        // compare with what the dead platform reports.
        Play(() =>
        {
            if (log.Dead)
            {
                positionWhenDead ??= log.Transform.Position;
            }
            else
            {
                lastMovement = log.FrameMovement;
            }
        });
        RunSteps(1);
        var before = log.Transform.Position;
        RunSteps(1);

        Assert.True(log.Dead);
        Assert.Equal(0, lane.PlatformCount());
        Assert.False(log.GroundCollider!.SceneObject.ActiveSelf);
        // The step that kills the platform does not move it, yet its FrameMovement keeps the value
        // of the last live step and is not cleared.
        Assert.Equal(before, positionWhenDead);
        Assert.NotEqual(Vector3.Zero, log.FrameMovement);
        Assert.Equal(lastMovement, log.FrameMovement);
        Assert.All(riders, rider =>
        {
            Assert.Equal(PlayerController.States.Dying, rider.State);
            Assert.False(rider.characterController!.Enabled);
        });
        Assert.Equal(PlayerController.States.InLife, safe.State);
    }

    /// <summary>
    /// The last value says whether the platform is still alive afterwards, which holds only for a
    /// log with a human on it.
    /// </summary>
    public static TheoryData<string, Profile.Types, bool> Ends => new()
    {
        { "log", Profile.Types.AI, false },
        { "log", Profile.Types.Human, true },
        { "truck", Profile.Types.AI, false },
        { "truck", Profile.Types.Human, false },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void AtTheEndRidersGoDownWithTheirPlatformAndEndDead(string kind, Profile.Types rider, bool platformStays)
    {
        var lane = Lane(0f);
        // On a lane 40 long, 0.999 leaves 0.04 units, about two steps of travel.
        var platform = kind == "log" ? Log(3f, lane, 0.999f) : Truck(lane, 0.999f);
        var player = PlayerOn(platform, Vector3.Zero, rider);
        Play();

        // Long enough to reach the end and finish going down: riders are only Dying right after
        // the fatal step and must be Dead by now.
        Booted.Host.RunSeconds(1.5f);

        Assert.Equal(PlayerController.States.Dead, player.State);
        // Under the water, under the truck, or (an opponent on a log) shrunk out of sight.
        var body = player.Player!.Transform;
        Assert.True(body.Position.Y < -3f || body.LossyScale == Vector3.Zero, $"The rider is still to be seen at {body.Position}");
        Assert.Equal(platformStays, platform.IsAlive);
        if (platformStays)
        {
            Assert.Equal(Booted.Game.Setting.layerRenderMenu, platform.visual!.Layer);
        }
    }

    /// <summary>
    /// Makes a truck 6 long from a one-entry template list and puts it on the lane. The template
    /// itself is not used in the scene, only an instance of it.
    /// </summary>
    private Platform Truck(Line lane, float progression)
    {
        var template = TruckTemplates.Create(Booted.Game.Setting, [(6f, new TruckTemplates.Livery("#FF0000", "#00FF00", "#0000FF"))])[0];
        var truck = Booted.World.Instantiate(template);
        truck.SetOnLine(lane, progression);
        return truck;
    }
}
