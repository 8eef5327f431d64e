/*
 * Checks the runner itself: hook order, restarting, pausing, stopping, refusal of malformed trees,
 * and ticking without allocations. Most tests drive Start, Tick, Pause and Stop directly and
 * compare the hooks that Step writes into the shared journal. Start wakes the tasks and ties them
 * to the runner, so a task must not be started under a second one meanwhile. The allocation test
 * instead runs a larger tree without a journal and reads the thread's allocation counter.
 */
using Tundrels.Engine.Behaviours;
using Action = Tundrels.Engine.Behaviours.Action;
using Parallel = Tundrels.Engine.Behaviours.Parallel;
using Task = Tundrels.Engine.Behaviours.Task;
using TaskStatus = Tundrels.Engine.Behaviours.TaskStatus;

namespace Tundrels.Engine.Tests.Behaviours;

public class RunnerTests
{
    private readonly World world = new();
    private readonly List<string> journal = [];

    [Fact]
    public void HooksComeInOrderThroughPauseCompletionAndStop()
    {
        var runner = new BehaviorTreeRunner(new Sequence { new Step("a", journal, "RS"), new Step("b", journal) })
        {
            RestartWhenComplete = false,
        };

        runner.Start();
        runner.Tick();
        runner.Pause();
        // A tick while paused must leave no entry, so a.resume directly follows a.pause in the
        // list below.
        runner.Tick();
        runner.Resume();
        runner.Tick();

        Assert.Equal(
            [
                "a.awake", "b.awake",
                "a.start", "a.update",
                "a.pause", "a.resume",
                "a.update", "a.end", "b.start", "b.update", "b.end",
                "a.reset", "b.reset",
            ],
            journal);
        Assert.False(runner.IsRunning);
        Assert.Equal(TaskStatus.Success, runner.Status);
    }

    [Theory]
    [InlineData(true, 3, true)]
    [InlineData(false, 1, false)]
    public void FinishedRootStartsAgainOnTheNextTickOrStopsTheTree(bool restart, int starts, bool stillRunning)
    {
        var runner = new BehaviorTreeRunner(new Step("root", journal)) { RestartWhenComplete = restart };
        runner.Start();
        for (var i = 0; i < 3; i++)
        {
            // Holds for both rows: a tree that has stopped after its first run still answers later
            // ticks with Success, without starting the root again.
            Assert.Equal(TaskStatus.Success, runner.Tick());
        }

        Assert.Equal(starts, journal.Count(e => e == "root.start"));
        Assert.Equal(1, journal.Count(e => e == "root.awake"));
        Assert.Equal(stillRunning, runner.IsRunning);
    }

    [Fact]
    public void StopEndsTheRunningTasksAndAStopFromATaskWaitsForTheTickToEnd()
    {
        var leaf = new Step("leaf", journal, "R");
        var runner = new BehaviorTreeRunner(new Sequence { leaf });
        runner.Start();
        runner.Tick();
        journal.Clear();

        // Stop is called from inside the leaf's own update. That update must finish first, so the
        // abort and reset come after it and not in the middle of the task's code.
        leaf.DuringUpdate = step => step.Tree.Stop();
        runner.Tick();

        Assert.Equal(["leaf.update", "leaf.abort", "leaf.reset"], journal);
        Assert.False(runner.IsRunning);
        Assert.Equal(TaskStatus.Inactive, runner.Status);
    }

    public static TheoryData<string, Func<Task>> MalformedTrees()
    {
        // One instance placed twice in the same sequence, which gives a task two places in the
        // tree.
        var shared = new Step("twice", null);
        return new()
        {
            { "no children", static () => new Selector() },
            { "twice", () => new Sequence { shared, shared } },
            { "Inactive", static () => new Sequence { new Lazy() } },
        };
    }

    [Theory]
    [MemberData(nameof(MalformedTrees))]
    public void MalformedTreesAreRefusedWithTheirFault(string fault, Func<Task> build)
    {
        var runner = new BehaviorTreeRunner(build());
        // Start and Tick are recorded together because faults show at different times: Lazy's
        // Inactive result can only be seen once it is updated.
        var error = Record.Exception(() =>
        {
            runner.Start();
            runner.Tick();
        });

        Assert.IsType<InvalidOperationException>(error);
        Assert.Contains(fault, error.Message);
    }

    [Fact]
    public void TaskCannotRunInTwoTreesAtOnce()
    {
        var leaf = new Step("leaf", null);
        // The first runner is never stopped, so it still holds the leaf when the second one
        // starts.
        new BehaviorTreeRunner(leaf).Start();

        Assert.Throws<InvalidOperationException>(() => new BehaviorTreeRunner(leaf).Start());
    }

    [Fact]
    public void WarmTreeTicksWithoutAllocatingThroughAbortsAndSharedValues()
    {
        // The steps get a null journal, and the null-conditional call in Write then skips building
        // the string as well. With a journal the steps themselves would allocate and spoil the
        // measurement.
        var danger = new Check();
        var speed = new ReadSpeed { Speed = new SharedFloat { Name = "Speed" } };
        var runner = new BehaviorTreeRunner(new Selector(AbortType.LowerPriority)
        {
            new Sequence(AbortType.Both) { danger, new Step("flee", null, "RRS") },
            new Cooldown(new Step("dash", null, "RS"), seconds: 0.05f),
            new Parallel { speed, new Repeater(new Step("look", null, "RS"), 3) },
            new Inverter(new Step("idle", null, "RF")),
        });
        runner.Start();

        void TickMany(int ticks)
        {
            for (var i = 0; i < ticks; i++)
            {
                // On for three ticks and off for four, so flee is entered and aborted over and
                // over instead of settling into one branch.
                danger.Value = i % 7 < 3;
                runner.SetVariable("Speed", i * 0.5f);
                world.Tick(1f / 60f);
                runner.Tick();
            }
        }

        // Warm-up: one-time allocations of the first ticks must be over before the counter is
        // read.
        TickMany(100);
        var before = GC.GetAllocatedBytesForCurrentThread();
        TickMany(1000);

        // The counter covers only this thread, so tests running in parallel on others do not
        // disturb it.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Proves that the parallel branch was really reached and read a value set through the
        // runner; otherwise zero bytes could just mean little had run.
        Assert.True(speed.Reads > 0);
    }

    /// <summary>Returns Inactive, which no task may end with.</summary>
    private sealed class Lazy : Action
    {
        protected override TaskStatus OnUpdate() => TaskStatus.Inactive;
    }

    private sealed class ReadSpeed : Action
    {
        public SharedFloat Speed = 0f;

        /// <summary>
        /// A running sum of the values read, not a count.
        /// </summary>
        public float Reads { get; private set; }

        protected override TaskStatus OnUpdate()
        {
            Reads += Speed.Value;
            return TaskStatus.Running;
        }
    }
}
