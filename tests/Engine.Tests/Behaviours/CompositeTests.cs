/*
 * Checks in which order composites run their children and what result they end with. Scripted Step
 * children write to a journal, a BehaviorTreeRunner ticks the composite, and Names reduces the
 * journal to the children that had a given hook. The built-in composites are covered by one table,
 * while PickOne and Endless exercise the overridable hooks a custom composite works through.
 */
using Tundrels.Engine.Behaviours;
using Parallel = Tundrels.Engine.Behaviours.Parallel;
using TaskStatus = Tundrels.Engine.Behaviours.TaskStatus;

namespace Tundrels.Engine.Tests.Behaviours;

public class CompositeTests
{
    /// <summary>
    /// Children a, b, c follow the scripts (space separated); the composite is ticked until it ends.
    /// Updates lists the children updated, in order, over all ticks; aborted, those ended early.
    /// </summary>
    [Theory]
    [InlineData("sequence", "S S S", "S", "a b c", "")]
    [InlineData("sequence", "S F S", "F", "a b", "")]
    [InlineData("sequence", "S RS S", "RS", "a b b c", "")]
    [InlineData("selector", "F S F", "S", "a b", "")]
    [InlineData("selector", "F F F", "F", "a b c", "")]
    [InlineData("selector", "F RF S", "RS", "a b b c", "")]
    [InlineData("parallel", "S S S", "S", "a b c", "")]
    [InlineData("parallel", "RS RRS S", "RRS", "a b c a b b", "")]
    [InlineData("parallel", "R RF S", "RF", "a b c a b", "a")]
    [InlineData("parallel selector", "F F F", "F", "a b c", "")]
    [InlineData("parallel selector", "RF F RRS", "RRS", "a b c a c c", "")]
    [InlineData("parallel selector", "R S R", "S", "a b", "a")]
    public void CompositeRunsItsChildrenAndEndsAsItsRuleSays(string kind, string scripts, string results, string updates, string aborted)
    {
        var journal = new List<string>();
        Composite composite = kind switch
        {
            "sequence" => new Sequence(),
            "selector" => new Selector(),
            "parallel" => new Parallel(),
            _ => new ParallelSelector(),
        };
        var names = new[] { "a", "b", "c" };
        var childScripts = scripts.Split(' ');
        for (var i = 0; i < names.Length; i++)
        {
            composite.Add(new Step(names[i], journal, childScripts[i]));
        }

        // Without this the root would start again after finishing, IsRunning would stay true and
        // the loop below would not end.
        var runner = new BehaviorTreeRunner(composite) { RestartWhenComplete = false };
        runner.Start();
        var seen = "";
        while (runner.IsRunning)
        {
            // Adds one letter per tick, so the length of the result is also the number of ticks.
            // For parallel with scripts "RS RRS S", c ends in tick 1, a in tick 2 and b in tick 3,
            // which gives "RRS".
            seen += Results.Letter(runner.Tick());
        }

        Assert.Equal(results, seen);
        Assert.Equal(updates, Names(journal, ".update"));
        // For parallel selector with "R S R", b succeeds in the first tick: c is never updated,
        // and a, still running, is the one aborted.
        Assert.Equal(aborted, Names(journal, ".abort"));
    }

    [Fact]
    public void CustomCompositeChoosingAChildAtStartRunsOnlyThatChild()
    {
        var journal = new List<string>();
        var pick = new PickOne(2) { new Step("a", journal), new Step("b", journal), new Step("c", journal, "RF") };
        var runner = new BehaviorTreeRunner(pick) { RestartWhenComplete = false };
        runner.Start();

        Assert.Equal(TaskStatus.Running, runner.Tick());
        Assert.Equal(TaskStatus.Failure, runner.Tick());
        Assert.Equal("c c", Names(journal, ".update"));
        // The child is updated twice but started once, and the executed hook comes only with its
        // final result, not with Running.
        Assert.Equal(["started 2", "executed 2 Failure"], pick.Hooks);
    }

    [Fact]
    public void CompositeWhoseChildrenFinishAtOnceWaitsForTheNextTickInsteadOfSpinning()
    {
        var journal = new List<string>();
        var runner = new BehaviorTreeRunner(new Endless { new Step("a", journal), new Step("b", journal) });
        runner.Start();

        // Both children succeed at once, so this composite never has a reason to stop by itself.
        // The runner must give up after one round and report Running, or Tick would never return.
        Assert.Equal(TaskStatus.Running, runner.Tick());
        Assert.Equal(TaskStatus.Running, runner.Tick());
        Assert.Equal("a b a b", Names(journal, ".update"));
    }

    /// <summary>
    /// Keeps the entries that end with the hook and cuts each at its first dot, so "a.update"
    /// becomes "a". Child names must therefore contain no dot.
    /// </summary>
    private static string Names(List<string> journal, string hook) =>
        string.Join(' ', journal.Where(e => e.EndsWith(hook, StringComparison.Ordinal)).Select(e => e[..e.IndexOf('.')]));

    /// <summary>The game's kind of custom selector: chooses one child when it starts and runs only that one.</summary>
    private sealed class PickOne(int choice) : Composite
    {
        public List<string> Hooks { get; } = [];

        protected override void OnStart() => CurrentChildIndex = choice;

        /// <summary>
        /// True only until the chosen child has ended; its result then closes the composite, so no
        /// second child is tried.
        /// </summary>
        protected override bool CanExecute() => LastChildStatus == TaskStatus.Inactive;

        protected override void OnChildStarted(int childIndex) => Hooks.Add($"started {childIndex}");

        protected override void OnChildExecuted(int childIndex, TaskStatus status) => Hooks.Add($"executed {childIndex} {status}");
    }

    /// <summary>Cycles through its children for ever.</summary>
    private sealed class Endless : Composite
    {
        protected override bool CanExecute() => true;

        /// <summary>
        /// With two children the index goes 0, 1, 0 and so on; the remainder keeps it inside the
        /// list.
        /// </summary>
        protected override void OnChildExecuted(int childIndex, TaskStatus status) =>
            CurrentChildIndex = (childIndex + 1) % Children.Count;
    }
}
