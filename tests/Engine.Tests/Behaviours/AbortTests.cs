/*
 * Checks when a changed conditional interrupts a branch that is already running, for the different
 * AbortType values on the composites above it. Tests build a small tree, tick it until a
 * long-running Step is active, flip a Check, and compare the hooks written during the next tick.
 * The journal is shared by the steps of a tree and must be cleared before the tick under test,
 * which Run and TickAndRead do.
 */
using Tundrels.Engine.Behaviours;
using TaskStatus = Tundrels.Engine.Behaviours.TaskStatus;

namespace Tundrels.Engine.Tests.Behaviours;

public class AbortTests
{
    private readonly List<string> journal = [];
    private readonly Check danger = new();

    /// <summary>
    /// Selector(LowerPriority) [ Sequence(abort) [ IsInDanger, Flee ], Wander ]: what happens when
    /// danger appears while the opponent wanders, then clears while it flees.
    /// </summary>
    [Theory]
    [InlineData(AbortType.None, "", "")]
    [InlineData(AbortType.LowerPriority, "wander.abort flee.start flee.update", "flee.update")]
    [InlineData(AbortType.Both, "wander.abort flee.start flee.update", "flee.abort wander.start wander.update")]
    public void DangerInterruptsWanderingAndTheAbortTypeDecidesWhetherFleeingStopsWhenItClears(
        AbortType fleeAbort, string whenDangerAppears, string whenDangerClears)
    {
        var runner = Run(new Selector(AbortType.LowerPriority)
        {
            new Sequence(fleeAbort) { danger, new Step("flee", journal, "R") },
            new Step("wander", journal, "R"),
        });
        runner.Tick();
        runner.Tick();
        Assert.Equal(["wander.start", "wander.update", "wander.update"], journal);

        danger.Value = true;
        Assert.Equal(Expected(whenDangerAppears, "wander.update"), TickAndRead(runner));
        danger.Value = false;
        // An empty expectation means nothing was interrupted, so the step already running just
        // updates again. Which step that is depends on whether the danger ever reached flee: with
        // None it never did.
        var stillFleeing = fleeAbort == AbortType.None ? "wander.update" : "flee.update";
        Assert.Equal(Expected(whenDangerClears, stillFleeing), TickAndRead(runner));
    }

    [Theory]
    [InlineData(AbortType.None, TaskStatus.Running, "chase.update")]
    [InlineData(AbortType.Self, TaskStatus.Failure, "chase.abort")]
    public void SelfAbortStopsTheRunningChildWhenAnEarlierConditionalChanges(AbortType abort, TaskStatus afterTargetLost, string chase)
    {
        var hasTarget = new Check(true);
        var runner = Run(new Sequence(abort) { hasTarget, new Step("chase", journal, "R") });
        runner.Tick();
        journal.Clear();

        // The sequence has already moved past hasTarget to chase. With None it does not look back
        // and chase goes on; with Self the check is evaluated again, chase is aborted and the
        // sequence fails in the same tick.
        hasTarget.Value = false;
        Assert.Equal(afterTargetLost, runner.Tick());
        Assert.Equal([chase], journal);
    }

    /// <summary>The danger check sits one composite deeper; the abort crosses the middle selector only if it aborts LowerPriority too.</summary>
    [Theory]
    [InlineData(AbortType.None, "wander.update")]
    [InlineData(AbortType.LowerPriority, "wander.abort flee.start flee.update")]
    public void NestedConditionalReachesLaterBranchesThroughParentsThatAbortLowerPriority(AbortType middleAbort, string whenDangerAppears)
    {
        // The taunt step fails on every update and has no journal, so the first tick falls through
        // to wander and taunt leaves no trace in the expected hooks.
        var runner = Run(new Selector
        {
            new Selector(middleAbort)
            {
                new Sequence(AbortType.LowerPriority) { danger, new Step("flee", journal, "R") },
                new Step("taunt", null, "F"),
            },
            new Step("wander", journal, "R"),
        });
        runner.Tick();
        journal.Clear();

        danger.Value = true;
        Assert.Equal(whenDangerAppears.Split(' '), TickAndRead(runner));
    }

    [Fact]
    public void RestartFromALaterConditionalKeepsTheEarlierOnesWatched()
    {
        var alive = new Check(true);
        var runner = Run(new Selector(AbortType.LowerPriority)
        {
            new Sequence(AbortType.Both) { alive, danger, new Step("flee", journal, "R") },
            new Step("wander", journal, "R"),
        });
        runner.Tick();
        // This tick re-enters the sequence because of danger, its second conditional. The test
        // then changes alive, the first one, which must still be able to abort flee although the
        // restart came from a later child.
        danger.Value = true;
        runner.Tick();
        journal.Clear();

        alive.Value = false;
        Assert.Equal(["flee.abort", "wander.start", "wander.update"], TickAndRead(runner));
    }

    private BehaviorTreeRunner Run(Composite root)
    {
        var runner = new BehaviorTreeRunner(root);
        runner.Start();
        // Start writes the awake entries; dropping them lets tests compare only what ticks
        // produce.
        journal.Clear();
        return runner;
    }

    private static string[] Expected(string entries, string otherwise) => (entries.Length > 0 ? entries : otherwise).Split(' ');

    private List<string> TickAndRead(BehaviorTreeRunner runner)
    {
        journal.Clear();
        runner.Tick();
        // Returns a copy, because the next clear would otherwise empty a list the caller still
        // holds.
        return [.. journal];
    }
}
