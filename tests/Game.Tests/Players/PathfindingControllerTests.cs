/*
 * Checks how pathfinding player controllers walk on a small grid and how move tasks steer them,
 * inside a booted game. Spawn builds a player from the game's own template, hands its seeker the
 * field and dispatches OnPlayStart; from then on PlaySteps dispatches OnPlayFixedUpdate at each
 * physics step, as a level in play would. The tests either set the move targets themselves or run
 * a behaviour tree through Run and TickUntilDone, while the host moves time on.
 */
using System.Numerics;
using Fraymark.Players;
using SmartKiln;
using Tundrels.Content.Match;
using Tundrels.Engine;
using Tundrels.Engine.Behaviours;
using Tundrels.Engine.Navigation;
using Tundrels.Engine.Physics;
using Tundrels.Levels;
using Tundrels.Players.Behaviors.Actions;
using Tundrels.Players.PlayerControllers;
using Tundrels.Tests.Match;
using TaskStatus = Tundrels.Engine.Behaviours.TaskStatus;

namespace Tundrels.Tests.Players;

public sealed class PathfindingControllerTests : IdleGame
{
    // A 10 × 10 field of 1-unit nodes from (0, 0) to (10, 10), walled off from x = 6 on.
    private readonly GridGraph field = new() { Width = 10, Depth = 10, NodeSize = 1f, Center = new Vector3(5f, 0f, 5f) };

    public PathfindingControllerTests()
    {
        // The home island comes a second after boot and needs a level to offer; it is never played.
        Booted.Game.SetLevelProgression(new SmartGame.Levels.LevelProgression
        {
            DefaultLevel = new LevelDataDefault { Id = "unplayed", SceneName = "Unplayed", NumberOfPlayer = 2, Title = "Unplayed", TitleShort = "Unplayed" },
        });
        for (var z = 0; z < 10; z++)
        {
            for (var x = 0; x < 10; x++)
            {
                // Columns 0 to 5 are open and each is one unit wide, so the ground ends at x = 6,
                // the endX expected of the players that walk.
                field.SetWalkable(x, z, x < 6);
            }
        }

        new SceneObject("Play steps").AddComponent<PlaySteps>();
    }

    [Theory]
    [InlineData(Profile.Types.Human, 6f)]
    [InlineData(Profile.Types.AI, 6f)]
    [InlineData(Profile.Types.None, 2.5f)]
    public void EachKindOfPlayerWalksUpToTheWallAndNoFurtherButANoneStaysPut(Profile.Types type, float endX)
    {
        var controller = Spawn(type, new Vector3(2.5f, 0f, 5.5f));
        // All three kinds get the same targets. The wall is 3.5 units away and three seconds are
        // enough to reach it, so the end of the field stops the walk and not the clock.
        controller.SetAIMoveDirectionTarget(Vector3.UnitX);
        controller.SetAIMoveVelocityTarget(1f);

        Booted.Host.RunSeconds(3f);

        Assert.Equal(endX, controller.Transform.Position.X, 2);
        Assert.Equal(5.5f, controller.Transform.Position.Z, 2);
    }

    [Fact]
    public void AnOpponentAskedToStopSlowsDownOverTheSmoothingTime()
    {
        var controller = Spawn(Profile.Types.AI, new Vector3(0.5f, 0f, 0.5f));
        controller.SetAIMoveDirectionTarget(Vector3.UnitZ);
        controller.SetAIMoveVelocityTarget(0.5f);
        Booted.Host.RunSeconds(1f);
        var cruising = controller.Velocity;

        controller.SetAIMoveVelocityTarget(0f);
        Booted.Host.RunSeconds(0.1f);
        var braking = controller.Velocity;
        Booted.Host.RunSeconds(0.5f);

        // The velocity target is a share of velocityMax, so 0.5 settles at half the top speed.
        // After 0.1 s of braking 20 to 60 percent of that must be left, which rules out a dead
        // stop, and after 0.6 s less than 1 percent.
        Assert.Equal(0.5f * controller.velocityMax, cruising, 2);
        Assert.InRange(braking / cruising, 0.2f, 0.6f);
        Assert.True(controller.Velocity < 0.01f * cruising, $"Still at {controller.Velocity} after 0.6 s.");
    }

    [Fact]
    public void AKnockedOutPlayerLeavesTheAvoidanceAndItsBodyStopsColliding()
    {
        var controller = Spawn(Profile.Types.AI, new Vector3(2.5f, 0f, 2.5f));

        controller.Kill(1f);

        // No frame runs after Kill, so all of this must have taken effect within the call. The
        // test spawned a single agent, so the avoidance simulation has to be empty.
        Assert.False(controller.characterController!.Enabled);
        Assert.False(controller.rvoController!.Enabled);
        Assert.Empty(AvoidanceWorld.Of(Booted.World).Simulation.Agents);
    }

    [Fact]
    public void MoveToRandomNodeWalksItsPathUntilItHasGoneItsDistance()
    {
        var controller = Spawn(Profile.Types.AI, new Vector3(0.5f, 0f, 0.5f));
        // Equal minimum and maximum fix the distance at 4; just the direction is left to chance.
        var runner = Run(new MoveToRandomNode { minDistance = 4f, maxDistance = 4f }, controller);

        // The follower runs up to 2 ahead of the player, so the player has walked about 2 of the 4.
        Assert.Equal(TaskStatus.Success, TickUntilDone(runner, seconds: 5f));
        var gone = Vector3.Distance(new Vector3(0.5f, 0f, 0.5f), controller.Transform.Position);
        Assert.InRange(gone, 1f, 4f);
        // The task must take its speed target back when it ends, or the player would walk on with
        // no task steering it.
        Assert.Equal(0f, controller.MoveVelocityTarget);
    }

    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 1)]
    public void APathIsAskedForAtStartAndAgainOnlyWhenReplanning(bool updatePath, int atLeast)
    {
        var controller = Spawn(Profile.Types.AI, new Vector3(0.5f, 0f, 0.5f));
        // The goal is about 10.3 units off, so that the walk does not end before the repeated
        // requests can be counted.
        var task = new CountedMoveTo { Target = new Vector3(5.5f, 0f, 9.5f), updatePath = updatePath, updatePathEvery = 0.5f };
        var runner = Run(task, controller);

        TickUntilDone(runner, seconds: 2.2f);

        // Replanning every 0.5 s for 2.2 s gives one request at the start and about four more; 4
        // to 6 leaves room for the frame timing. Without replanning both bounds are 1.
        Assert.InRange(task.Requests, atLeast, updatePath ? 6 : 1);
    }

    [Fact]
    public void AGoalWhereThePlayerStandsIsReachedAtOnceAndAnAnswerWithAnErrorIsDropped()
    {
        var controller = Spawn(Profile.Types.AI, new Vector3(2.5f, 0f, 2.5f));
        var runner = Run(new CountedMoveTo { Target = new Vector3(2.5f, 0f, 2.5f) }, controller);
        Assert.Equal(TaskStatus.Success, TickUntilDone(runner, seconds: 0.5f));

        // With no graph the seeker's answer carries an error. The task must not act on it: it
        // stays Running and leaves the speed target at 0. The first tree has ended, so a new one
        // is started.
        controller.Seeker!.Graph = null;
        runner = Run(new CountedMoveTo { Target = new Vector3(5.5f, 0f, 5.5f) }, controller);
        Assert.Equal(TaskStatus.Running, TickUntilDone(runner, seconds: 0.5f));
        Assert.Equal(0f, controller.MoveVelocityTarget);
    }

    [Fact]
    public void MoveToTopLineSucceedsAtOnceWhenItsStepIsTooSmall()
    {
        var controller = Spawn(Profile.Types.AI, new Vector3(2.5f, 0f, 2.5f));

        // Equal distances and a zero radius take chance out of the step, and a single tick with no
        // frame before it must give the result.
        var runner = Run(new MoveToTopLine { minDistance = 0.5f, maxDistance = 0.5f, randomizeRadius = 0f }, controller);

        Assert.Equal(TaskStatus.Success, runner.Tick());
    }

    /// <summary>
    /// The player variable is set before Start, so that it is there for a task that looks it up
    /// when it begins.
    /// </summary>
    private static BehaviorTreeRunner Run(Tundrels.Engine.Behaviours.Task root, PlayerControllerMoveOnPathfinding controller)
    {
        var runner = new BehaviorTreeRunner(root, controller);
        runner.SetVariable(AiBrain.PlayerVariable, controller.Player!);
        runner.Start();
        return runner;
    }

    /// <summary>
    /// Ticks once before any frame, so a task that is done at once ends without time passing, and
    /// then once after each frame. A result of Running means that the given seconds of game time
    /// ran out first.
    /// </summary>
    private TaskStatus TickUntilDone(BehaviorTreeRunner runner, float seconds)
    {
        var status = runner.Tick();
        var until = SmartTime.Current + seconds;
        while (status == TaskStatus.Running && SmartTime.Current < until)
        {
            Booted.Host.Step();
            status = runner.Tick();
        }

        return status;
    }

    /// <summary>
    /// The order matters: position and profile are in place before the controller is set, and the
    /// controller has its field and AutoPilot before OnPlayStart announces that play begins.
    /// </summary>
    private PlayerControllerMoveOnPathfinding Spawn(Profile.Types type, Vector3 at)
    {
        var template = PlayerTemplates.PathfindingController(Booted.Game.Setting);

        var obj = new SceneObject($"Player - {type}");
        obj.Transform.Position = at;
        var player = obj.AddComponent<Player>();
        var profile = new Profile();
        profile.Initialize(type);
        player.SetProfile(profile);
        player.SetPlayerController(template);
        var controller = (PlayerControllerMoveOnPathfinding)player.PlayerController!;
        controller.Seeker!.Graph = field;

        // The human walks by the targets too, as on autoplay.
        controller.AutoPilot = type == Profile.Types.Human;
        Signals.Get<LevelSceneBase.OnPlayStart>().Dispatch();
        return controller;
    }

    private sealed class CountedMoveTo : MoveTo
    {
        public Vector3 Target { get; init; }

        public int Requests { get; private set; }

        /// <summary>
        /// Each call counts as one path request, which lets a test see how often the task plans
        /// anew.
        /// </summary>
        protected override Vector3 TargetPosition()
        {
            Requests++;
            return Target;
        }
    }

    // What a level does each physics step of play.
    private sealed class PlaySteps : Component
    {
        protected override void FixedUpdate() => Signals.Get<LevelSceneBase.OnPlayFixedUpdate>().Dispatch();
    }
}
