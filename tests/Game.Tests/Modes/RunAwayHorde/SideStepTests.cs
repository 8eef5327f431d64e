/*
 * Ticks the runners' side-step and look-ahead tasks by hand on the track from TrackMatch, where no
 * rows spawn and crates stand only where a test puts them. Tests that place crates run the host
 * briefly before the first tick, so that the lane sensors can take them in. Run binds a task to
 * one runner, as the tree's player variable, and leaves the ticking to the test.
 */
using Fraymark.Players;
using Tundrels.Engine.Behaviours;
using Tundrels.Players.Behaviors.Actions;
using Tundrels.Players.Behaviors.Conditionals;
using Task = Tundrels.Engine.Behaviours.Task;
using TaskStatus = Tundrels.Engine.Behaviours.TaskStatus;

namespace Tundrels.Tests.Modes.RunAwayHorde;

/// <summary>The runners' side-steps and their sense of what is ahead, in a real match.</summary>
public sealed class SideStepTests : TrackMatch
{
    [Fact]
    public void ASideStepTowardAFarXStopsAfterItsLongestStep()
    {
        Start();
        Place(1, -4.5f, 4f);
        // The target of x = 100 is cut to a step of exactly 2, so from −4.5 the runner should aim
        // for −2.5.
        var step = new FarRight { minDistance = 2f, maxDistance = 2f, forwardFactor = 0f };
        var runner = Run(step, Players[1]);

        var status = TaskStatus.Running;
        // The frame limit turns a step that never finishes into a failed assertion instead of an
        // endless loop.
        for (var frame = 0; frame < 300 && status == TaskStatus.Running; frame++)
        {
            Booted.Host.Step();
            status = runner.Tick();
        }

        Assert.Equal(TaskStatus.Success, status);
        Assert.Equal(-2.5f, step.Target, 3);
        // The runner may pass the target by up to 0.3, since it moves in whole frames, but must
        // not stop short of it.
        Assert.InRange(Runner(1).Transform.Position.X, -2.5f, -2.2f);
    }

    // The middle lane, the runner's, has a crate 4 ahead; crates ahead of the lanes left and right of it (−1: none),
    // and the lanes a freer step may pick.
    [Theory]
    [InlineData(4f, -1f, new[] { 3 })]
    [InlineData(-1f, 4f, new[] { 1 })]
    [InlineData(-1f, -1f, new[] { 1, 3 })]
    [InlineData(4f, 4f, new[] { 1, 2, 3 })]
    public void AFreerStepPicksAmongTheFreestOfTheRunnersLaneAndItsNeighbours(float leftCrate, float rightCrate, int[] allowed)
    {
        Start();
        Place(1, 0f, 4f);
        // Crates are placed relative to the sensors, not to the runner, because free distance is
        // measured from there.
        var sensorZ = Level.ColliderLines[0].Position.Z;
        CrateAt(Level.ColliderLines[2].Position.X, sensorZ + 4f);
        if (leftCrate > 0f)
        {
            CrateAt(Level.ColliderLines[1].Position.X, sensorZ + leftCrate);
        }

        if (rightCrate > 0f)
        {
            CrateAt(Level.ColliderLines[3].Position.X, sensorZ + rightCrate);
        }

        Booted.Host.RunSeconds(0.1f);
        var chosen = new HashSet<int>();
        for (var i = 0; i < 40; i++)
        {
            // A new step each time makes a new choice on its first tick, and 40 of them should
            // show each allowed lane. With crates 4 ahead in all three lanes none is freer, so
            // staying in lane 2 is allowed too.
            var step = new MoveInLineSide { moveType = MoveInLineSide.MoveTypes.Better };
            Run(step, Players[1]).Tick();
            chosen.Add(step.ChosenLane);
        }

        Assert.Equal(allowed.ToHashSet(), chosen);
    }

    [Fact]
    public void SomethingAheadOnTheLaneIsRememberedForItsDurationAfterItHasGone()
    {
        Start();
        Place(1, 0f, 4f);
        var crate = CrateAt(0f, Level.ColliderLines[2].Position.Z + 5f);
        Booted.Host.RunSeconds(0.1f);
        var runner = Run(new ColliderFrontOff { detectionDistance = 0.5f, detectionDuration = 2f }, Players[1]);
        Assert.Equal(TaskStatus.Success, runner.Tick());

        Booted.World.Destroy(crate.SceneObject);
        // The memory lasts 2 s: 1.5 s after the crate is gone the task still succeeds, and at 2.5
        // s it fails.
        Booted.Host.RunSeconds(1.5f);
        Assert.Equal(TaskStatus.Success, runner.Tick());
        Booted.Host.RunSeconds(1f);
        Assert.Equal(TaskStatus.Failure, runner.Tick());
    }

    private static BehaviorTreeRunner Run(Task root, Player player)
    {
        var runner = new BehaviorTreeRunner(root);
        runner.SetVariable(AiBrain.PlayerVariable, player);
        runner.Start();
        return runner;
    }

    // A side-step toward an x far off to the right.
    private sealed class FarRight : MoveInLine
    {
        /// <summary>
        /// Far beyond the zone's right edge at x = 5, so the step's own distance limit decides
        /// where it ends.
        /// </summary>
        protected override float XTarget() => 100f;
    }
}
