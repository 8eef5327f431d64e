/*
 * Tests the leaf actions of the behaviour trees, Wait and MoveToPoint, together with the wobble
 * that bends a walking direction. Run puts an action into a runner, and Tick or TickFor moves it
 * on and returns its status; what a walk does is read from the targets it sets on the player's
 * controller. RestartWhenComplete is switched off where the final status matters, so that a
 * finished action is not started again.
 */
using System.Numerics;
using Tundrels.Players.Behaviors;
using Tundrels.Players.Behaviors.Actions;
using TaskStatus = Tundrels.Engine.Behaviours.TaskStatus;

namespace Tundrels.Tests.Players.Ai;

public sealed class ActionTests : AiWorld
{
    /// <summary>
    /// With a duration of zero the first tick already succeeds. In the last row any draw from 0.3
    /// to 0.6 is longer than 0.25 seconds, so the result does not depend on chance.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, TaskStatus.Success)]
    [InlineData(0.5f, 0.5f, 0.4f, TaskStatus.Running)]
    [InlineData(0.5f, 0.5f, 0.55f, TaskStatus.Success)]
    [InlineData(0.3f, 0.6f, 0.25f, TaskStatus.Running)]
    public void WaitEndsOnceItsDrawnTimeHasPassed(float min, float max, float seconds, TaskStatus expected)
    {
        var runner = Run(new Wait { waitDurationMin = min, waitDurationMax = max });
        runner.RestartWhenComplete = false;

        var status = runner.Tick();
        if (seconds > 0f)
        {
            status = TickFor(runner, seconds);
        }

        Assert.Equal(expected, status);
    }

    /// <summary>
    /// No target is set. The walk is still running after 0.95 seconds and has failed after 1.55 in
    /// all, so its budget ends between the two.
    /// </summary>
    [Fact]
    public void AWalkWithNowhereToGoSpendsItsBudgetThenFails()
    {
        var runner = Run(new MoveToPoint(), Participant());
        runner.RestartWhenComplete = false;

        Assert.Equal(TaskStatus.Running, TickFor(runner, 0.95f));
        Assert.Equal(TaskStatus.Failure, TickFor(runner, 0.6f));
    }

    [Fact]
    public void AWalkHeadsForItsTargetAndStopsOnArrival()
    {
        var player = Participant();
        var controller = player.PlayerController!;
        // Equal bounds of ten seconds leave nothing to chance and keep the time limit out of this
        // test.
        var walk = new MoveToPoint { Target = new Vector3(3f, 0.5f, 0f), randomMoveArrivalEnabled = false, maxMinStateDuration = 10f, maxMaxStateDuration = 10f };
        var runner = Run(walk, player);
        runner.RestartWhenComplete = false;

        Assert.Equal(TaskStatus.Running, runner.Tick());
        Assert.Equal(1f, controller.MoveVelocityTarget);
        // The target lies half a unit higher, yet the direction is purely sideways: height is left
        // out.
        Assert.Equal(Vector3.UnitX, controller.MoveDirectionTarget);

        // About 0.054 from the target on the ground, which counts as arrived.
        controller.Transform.Position = new Vector3(2.95f, 0f, 0.02f);
        Step();
        Assert.Equal(TaskStatus.Success, runner.Tick());
        Assert.Equal(0f, controller.MoveVelocityTarget);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnInterruptedWalkLeavesThePlayerStill(bool pause)
    {
        var player = Participant();
        var runner = Run(new MoveToPoint { Target = new Vector3(0f, 0f, 5f) }, player);
        runner.Tick();
        Assert.Equal(1f, player.PlayerController!.MoveVelocityTarget);

        if (pause)
        {
            runner.Pause();
        }
        else
        {
            runner.Stop();
        }

        // Pausing and stopping both have to clear the velocity, or the player would walk on with
        // nobody steering.
        Assert.Equal(0f, player.PlayerController.MoveVelocityTarget);
    }

    /// <summary>
    /// In the last row the sine of π/6 is 0.5, and 0.5 × 40 gives a turn of 20 degrees.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(MathF.PI / 2f, 90f, 90f)]
    [InlineData(-MathF.PI / 2f, 30f, -30f)]
    [InlineData(MathF.PI / 6f, 40f, 20f)]
    public void TheWobbleTurnsTheWalkAboutTheVerticalBySineOfThePhaseTimesTheFactor(float phase, float factor, float degrees)
    {
        // The clock is still at 0: no frame has run.
        var turned = SteeringWobble.Apply(Vector3.UnitZ, phase, frequency: 1f, factor);

        // A turn of the Z axis towards X leaves the sine in X and the cosine in Z.
        var radians = degrees * MathF.PI / 180f;
        Assert.Equal(MathF.Sin(radians), turned.X, 1e-4f);
        Assert.Equal(MathF.Cos(radians), turned.Z, 1e-4f);
    }
}
