/*
 * Checks how a BehaviorTree component ties a tree's life to its scene object and the world's
 * ticks. The world drives everything: tests change Enabled, destroy or instantiate objects between
 * ticks, then read the journal or the variables. BuildRoot supplies the tasks, and the Count
 * action makes the number of updates visible as a variable's value.
 */
using Tundrels.Engine.Behaviours;
using Action = Tundrels.Engine.Behaviours.Action;
using TaskStatus = Tundrels.Engine.Behaviours.TaskStatus;

namespace Tundrels.Engine.Tests.Behaviours;

public class BehaviorTreeComponentTests
{
    private const float Frame = 1f / 60f;

    private readonly World world = new() { RethrowExceptions = true };

    [Fact]
    public void TreeTicksWhileEnabledPausesWhileDisabledAndStopsWhenDestroyed()
    {
        var journal = new List<string>();
        var opponent = new SceneObject("opponent");
        var tree = opponent.AddComponent<BehaviorTree>();
        tree.BuildRoot = () => new Step("walk", journal, "R");

        world.Tick(Frame);
        tree.Enabled = false;
        world.Tick(Frame);
        tree.Enabled = true;
        world.Tick(Frame);
        world.Destroy(opponent);
        // The destroyed object is still updated once in this tick and only then torn down, which
        // is why the expected list has a last walk.update before pause, abort and reset.
        world.Tick(Frame);

        Assert.Equal(
            [
                "walk.awake", "walk.start", "walk.update",
                "walk.pause", "walk.resume",
                "walk.update",
                "walk.update", "walk.pause", "walk.abort", "walk.reset",
            ],
            journal);
        Assert.Same(tree, tree.Runner.Root!.Owner);
    }

    [Fact]
    public void EveryCopyOfATemplateRunsItsOwnTasksAndVariables()
    {
        var template = SceneObject.CreateTemplate("opponent");
        var original = template.AddComponent<BehaviorTree>();
        original.SetVariable("Steps", 10);
        // The factory makes new tasks on every call, so copies can share the delegate without
        // sharing a task or a SharedInt.
        original.BuildRoot = static () => new Count { Steps = new SharedInt { Name = "Steps" } };

        var first = world.Instantiate(original);
        var second = world.Instantiate(original);
        world.Tick(Frame);
        second.Enabled = false;
        world.Tick(Frame);
        world.Tick(Frame);

        // Both start from the copied 10: first is updated in three ticks (13), second only in the
        // one before it was disabled (11), and the template itself is not run (10).
        Assert.Equal((13, 11, 10), (first.GetVariable<int>("Steps"), second.GetVariable<int>("Steps"), original.GetVariable<int>("Steps")));
        Assert.NotSame(first.Runner.Root, second.Runner.Root);

        // A copy of a running opponent starts its own run from the values it was copied with.
        var third = world.Instantiate(first);
        world.Tick(Frame);
        // The third was copied while first stood at 13, so one shared tick brings both to 14.
        Assert.Equal((14, 14), (first.GetVariable<int>("Steps"), third.GetVariable<int>("Steps")));
        Assert.NotSame(first.Runner, third.Runner);
        Assert.Same(third, third.Runner.Root!.Owner);
    }

    private sealed class Count : Action
    {
        public SharedInt Steps = 0;

        protected override TaskStatus OnUpdate()
        {
            Steps.Value++;
            return TaskStatus.Running;
        }
    }
}
