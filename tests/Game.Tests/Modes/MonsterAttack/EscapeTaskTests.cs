/*
 * Drives the opponents' escape tasks by hand against the booted match that ZoneMatch sets up. Each
 * test places participant 1 and calls Refresh, so that the zones' lists of occupants match the new
 * position before a zone is struck or a task ticked. Run wraps one task in a tree runner bound to
 * that player, and the test then ticks it at chosen moments between host frames.
 */
using System.Numerics;
using Fraymark.Players;
using Tundrels.Engine.Behaviours;
using Tundrels.Engine.Navigation;
using Tundrels.Players.Behaviors.Actions;
using Tundrels.Players.Behaviors.Conditionals;
using Task = Tundrels.Engine.Behaviours.Task;
using TaskStatus = Tundrels.Engine.Behaviours.TaskStatus;

namespace Tundrels.Tests.Modes.MonsterAttack;

/// <summary>The opponents' escape in a real match: noticing a zone under way, and the way out they take.</summary>
public sealed class EscapeTaskTests : ZoneMatch
{
    [Fact]
    public void OutOfAnyZoneUnderWayTheEscapeSucceedsAtOnceWithoutPlanning()
    {
        Start();
        Place(1, 6f, 0f);
        Refresh();
        var runner = Run(new MoveToOutPattern { moveType = MoveToOutPattern.MoveTypes.Better }, Players[1]);

        Assert.Equal(TaskStatus.Success, runner.Tick());
        Assert.Equal(0, PathRequests.Of(Booted.World).Pending);
    }

    [Theory]
    [InlineData(-5.5f, 1f)]
    [InlineData(-6.5f, -1f)]
    public void TheBestWayOutLeadsAwayFromTheZonesMiddle(float x, float side)
    {
        Start();
        Place(1, x, 0.5f);
        Refresh();
        Zones[0].Activate(null);
        // Equal least and greatest distances leave nothing to chance in the length of the escape,
        // so the target can be computed exactly.
        var task = new MoveToOutPattern { moveType = MoveToOutPattern.MoveTypes.Better, minDistance = 3f, maxDistance = 3f };
        var runner = Run(task, Players[1]);

        Assert.Equal(TaskStatus.Running, runner.Tick());
        Assert.True(task.MovementValid);
        // The strip's middle is x = −6, so a player at −5.5 leaves rightward to −2.5 and one at
        // −6.5 leftward to −9.5.
        Assert.Equal(x + (side * 3f), task.Target.X, 1);
    }

    [Fact]
    public void AZoneUnderWayIsRememberedForTwoSecondsAfterItEnds()
    {
        Start();
        Place(1, 6f, 0f);
        Refresh();
        var runner = Run(new OnActivePattern(), Players[1]);
        Assert.Equal(TaskStatus.Failure, runner.Tick());

        Zones[1].Activate(null);
        Booted.Host.Step();
        Assert.Equal(TaskStatus.Success, runner.Tick());

        // It burns out two seconds in; once past that, the memory runs two seconds more.
        Place(1, 12f, 0f);
        Booted.Host.RunSeconds(0.2f);
        Assert.Equal(TaskStatus.Success, runner.Tick());
        // Counted from the strike, the previous tick came about 0.2 s in and this wait ends about
        // 2.2 s in, with the player at x = 12, outside the strip, all the while.
        Booted.Host.RunSeconds(2f);
        Assert.Equal(TaskStatus.Failure, runner.Tick());
    }

    private static BehaviorTreeRunner Run(Task root, Player player)
    {
        var runner = new BehaviorTreeRunner(root);
        runner.SetVariable(AiBrain.PlayerVariable, player);
        runner.Start();
        return runner;
    }
}
