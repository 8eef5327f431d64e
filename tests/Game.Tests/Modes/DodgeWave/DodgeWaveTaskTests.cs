/*
 * Checks the decisions of computer players in the dodge wave mode: which lane they stand on,
 * whether they notice traffic and where a side step takes them. DodgerAt builds three lanes and a
 * player and lets the sensors read once. Traffic is then put on lanes by progression, a task is
 * wrapped by Run, and Tick returns its status or leaves a target to inspect. Traffic added after
 * DodgerAt needs at least one more frame before a tick, or the sensors still show empty lanes.
 */
using System.Numerics;
using Fraymark.Players;
using SmartGame.Games;
using Tundrels.Content.Match;
using Tundrels.Engine;
using Tundrels.Players.Behaviors.Actions;
using Tundrels.Players.Behaviors.Conditionals;
using Tundrels.Players.PlayerControllers;
using TaskStatus = Tundrels.Engine.Behaviours.TaskStatus;

namespace Tundrels.Tests.Modes.DodgeWave;

public sealed class DodgeWaveTaskTests : WaveWorld
{
    [Fact]
    public void SteppingTowardTheBestLaneFromTheBestLaneSucceedsAtOnceAndStaysPut()
    {
        var controller = DodgerAt(0f);
        var from = controller.Transform.Position;
        var runner = Run(new MoveToSideLine { moveType = MoveToSideLine.MoveTypes.ToBest }, controller.Player);

        // With no traffic the lane underfoot is the best one; this makes sure the case really
        // starts from there before the task is judged.
        Assert.Same(controller.OnVehiculeLine, controller.BestVehiculeLine);
        Assert.Equal(TaskStatus.Success, runner.Tick());
        Host.RunFrames(10);
        Assert.Equal(from, controller.Transform.Position);
    }

    [Fact]
    public void TrafficOnTheLaneIsRememberedForFiveSecondsAfterItIsGone()
    {
        var controller = DodgerAt(0f);
        // Progression 0.2 puts the object 20 - 40 * 0.2 = 12 ahead, inside the detection distance
        // of 20.
        var coming = WaveOn<CountingWave>(Manager.Lines[1], 0.2f);
        Host.RunFrames(2);
        var runner = Run(new VehiculeInDirection { detectionDistance = 20f }, controller.Player);
        Assert.Equal(TaskStatus.Success, runner.Tick());

        World.Destroy(coming.SceneObject);
        // After 4.5 s the lane still counts as dangerous; another second makes 5.5 s, past the
        // five-second memory, and the condition fails.
        Host.RunSeconds(4.5f);
        Assert.Equal(TaskStatus.Success, runner.Tick());
        Host.RunSeconds(1f);
        Assert.Equal(TaskStatus.Failure, runner.Tick());
    }

    /// <summary>
    /// Lanes lie at -3, 0 and 3. From 1.4 the middle is 1.4 away and the right one 1.6; at 1.5 both
    /// are equally far and the lower index wins. Standing outside the lanes, as at 9, still gives
    /// the outermost one.
    /// </summary>
    [Theory]
    [InlineData(-2f, 0)]
    [InlineData(1.4f, 1)]
    [InlineData(1.5f, 1)]
    [InlineData(9f, 2)]
    public void ThePlayersLaneIsTheNearestOneAndTheFirstOnATie(float x, int lane)
    {
        var controller = DodgerAt(x);

        Assert.Equal(lane, controller.OnVehiculeLine!.Index);
        Assert.Equal(3, controller.NumberOfLine);
    }

    // Traffic per lane as the progression of one object (−1: none); the player stands on the middle lane at z = 0.
    public static TheoryData<string, MoveToSideLine.MoveTypes, float[], bool, float, float> SideSteps => new()
    {
        { "better: the free side", MoveToSideLine.MoveTypes.Better, [-1f, 0.25f, 0.4f], false, -3f, 0f },
        { "better: already the roomiest", MoveToSideLine.MoveTypes.Better, [0.25f, -1f, 0.25f], false, 0f, 0f },
        { "to the best: toward the free lane", MoveToSideLine.MoveTypes.ToBest, [0.4f, 0.35f, -1f], false, 3f, 0f },
        { "to the best, stepping back from the traffic", MoveToSideLine.MoveTypes.ToBest, [0.4f, 0.35f, -1f], true, 3f, -1.2f },
    };

    /// <summary>
    /// In the first case the middle lane has 10 free and the right one 4, while the left is empty,
    /// so the step goes to -3. In the second the player's own lane is the empty one, so the target
    /// stays at 0 and the move is not valid.
    /// </summary>
    [Theory]
    [MemberData(nameof(SideSteps))]
    public void ASideStepGoesWhereItsKindOfChoiceSays(string what, MoveToSideLine.MoveTypes type, float[] traffic, bool stepBack, float x, float z)
    {
        var controller = DodgerAt(0f);
        for (var i = 0; i < traffic.Length; i++)
        {
            if (traffic[i] >= 0f)
            {
                WaveOn<CountingWave>(Manager.Lines[i], traffic[i]);
            }
        }

        // Sensors read, and the objects barely moved: a progression p lies 20 − 40 p ahead.
        Host.RunFrames(1);
        // Both random offsets are zero, so the target is the lane's own position and can be
        // compared with fixed numbers.
        var step = new MoveToSideLine
        {
            moveType = type,
            randomizeX = 0f,
            randomizeZ = 0f,
            vehiculeInDirectionInfluence = stepBack,
            vehiculeInDirectionInfluenceFactor = 2f,
            detectionDistance = 20f,
        };
        Run(step, controller.Player).Tick();

        // The tolerances absorb the small way the objects travelled during the one frame above.
        Assert.True(MathF.Abs(step.Target.X - x) < 0.05f && MathF.Abs(step.Target.Z - z) < 0.1f, $"{what}: the step goes to {step.Target}.");
        Assert.Equal(x != 0f, step.MovementValid);
    }

    [Fact]
    public void ARandomSideStepTakesOneOfTheNeighbouringLanes()
    {
        var controller = DodgerAt(0f);
        var sides = new HashSet<float>();
        // A fresh step is made each time because the side is drawn on its first tick. If both
        // sides are equally likely, twenty draws all on one side happen about once in 500,000
        // runs.
        for (var i = 0; i < 20; i++)
        {
            var step = new MoveToSideLine { moveType = MoveToSideLine.MoveTypes.Random, randomizeX = 0f, randomizeZ = 0f };
            Run(step, controller.Player).Tick();
            sides.Add(step.Target.X);
        }

        Assert.Equal([-3f, 3f], sides.Order());
    }

    // Three lanes at x = −3, 0, 3 and an opponent standing at x, its sensors read once.
    private PlayerControllerDodgeWave DodgerAt(float x)
    {
        // The lanes have to be there before the controller, whose sensors are built on them.
        Manager.lines.AddRange([LaneAt(-3f), LaneAt(0f), LaneAt(3f)]);
        var obj = new SceneObject("Player - dodger");
        obj.Transform.Position = new Vector3(x, 0f, 0f);
        var player = obj.AddComponent<Player>();
        var profile = new Profile();
        profile.Initialize(Profile.Types.AI);
        player.SetProfile(profile);
        player.SetPlayerController(PlayerTemplates.PathfindingController<PlayerControllerDodgeWave>(Game.Instance!.Setting));
        // These frames let the controller start and its sensors read, so callers can use its lane
        // values at once.
        Host.RunFrames(2);
        return (PlayerControllerDodgeWave)player.PlayerController!;
    }
}
