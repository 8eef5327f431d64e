/*
 * Checks TaskQueue, which runs steps one after another: plain actions, timed waits, condition
 * waits and steps that finish through callbacks. Start runs steps in the same call until one has
 * to wait; after that, frames of the hosted world or callbacks move the queue on. The tests share
 * one queue and a log that records both the steps and the Ended event. CurrentTask is a zero-based
 * index, and it stays on the last step once the queue has ended.
 */
using SmartKiln.Tasks;

namespace Tundrels.Tests.Framework;

public sealed class TaskQueueTests : HostedWorld
{
    private readonly TaskQueue queue = new();
    private readonly List<string> log = [];

    /// <summary>
    /// IsEnded is logged from inside the event, because the queue sets it only after the listeners
    /// have run. A normal ending therefore logs False, although IsEnded reads True once Start has
    /// returned.
    /// </summary>
    public TaskQueueTests() => queue.Ended += () => log.Add($"ended (IsEnded {queue.IsEnded})");

    [Fact]
    public void PlainStepsRunInOrderAndEndInsideStart()
    {
        queue.AddTask(() => log.Add("a"));
        queue.AddTask(() => log.Add("b"));
        queue.AddTask(() => log.Add("c"));
        Assert.Empty(log);

        queue.Start();

        Assert.Equal(["a", "b", "c", "ended (IsEnded False)"], log);
        Assert.True(queue.IsEnded);
    }

    [Fact]
    public void EmptyQueueEndsAtStart()
    {
        queue.Start();

        Assert.Equal(["ended (IsEnded False)"], log);
        Assert.True(queue.IsEnded);
    }

    [Fact]
    public void LongRunOfImmediateStepsDoesNotGrowTheStack()
    {
        // If each finished step started the next by a nested call, this many would overflow the
        // stack. Plain steps alternate with condition steps that finish inside their own start, so
        // both paths have to return to a loop.
        const int steps = 200_000;
        var ran = 0;
        for (var i = 0; i < steps; i++)
        {
            if (i % 2 == 0)
            {
                queue.AddTask(() => ran++);
            }
            else
            {
                queue.AddTaskCondition(step =>
                {
                    ran++;
                    // The first call registers a callback and the second runs it straight away,
                    // completing the step before its start has returned.
                    step.Condition()();
                });
            }
        }

        queue.Start();

        Assert.Equal(steps, ran);
        Assert.True(queue.IsEnded);
    }

    /// <summary>
    /// Ways for a step to be over before its start returns. CheckCondition covers a step that
    /// registered no callback: nothing would ever call back, so the step has to ask for the check
    /// itself.
    /// </summary>
    public static TheoryData<string, Action<TaskQueue>> StepsThatEndAtOnce => new()
    {
        { "zero wait", q => q.AddWait(0f) },
        { "negative wait", q => q.AddWait(-2f) },
        { "condition already true", q => q.AddWaitCondition(() => true) },
        { "condition step without callbacks, checked", q => q.AddTaskCondition(step => step.CheckCondition()) },
        { "condition step completed synchronously", q => q.AddTaskCondition(step => step.Condition()()) },
    };

    [Theory]
    [MemberData(nameof(StepsThatEndAtOnce))]
    public void StepThatCompletesInItsStartRunsTheNextInTheSameCall(string kind, Action<TaskQueue> addStep)
    {
        addStep(queue);
        queue.AddTask(() => log.Add("next"));

        queue.Start();

        // No frame is run, so the following step and the ending must both have happened within
        // Start.
        Assert.True(queue.IsEnded, kind);
        Assert.Equal(["next", "ended (IsEnded False)"], log);
    }

    [Fact]
    public void TimedWaitEndsOnTheFirstFrameThatReachedItOnScaledTime()
    {
        World.Time.TimeScale = 0.5f;
        queue.AddWait(1f);
        queue.AddTask(() => log.Add($"after frame {World.Time.FrameCount}"));
        queue.Start();

        // At half speed a frame adds 1/120 s, so 119 frames reach about 0.992 s and the 120th
        // completes the second.
        Host.RunFrames(119);
        Assert.Empty(log);

        Host.Step();
        Assert.Equal(["after frame 120", "ended (IsEnded False)"], log);
    }

    [Fact]
    public void ConditionWaitIsTestedOncePerFrameUntilTrue()
    {
        var tests = 0;
        var open = false;
        queue.AddWaitCondition(() =>
        {
            tests++;
            return open;
        });
        queue.Start();
        Host.RunFrames(3);
        // One test inside Start plus one for each of the three frames.
        Assert.Equal(4, tests);
        Assert.False(queue.IsEnded);

        open = true;
        Host.Step();
        Host.RunFrames(2);

        // The fifth test finds the condition true; the two frames after it must not test again.
        Assert.Equal(5, tests);
        Assert.True(queue.IsEnded);
    }

    [Fact]
    public void ConditionStepWaitsForEveryCallback()
    {
        Action first = null!, second = null!;
        queue.AddTaskCondition(step =>
        {
            // Each Condition call adds one callback to wait for. An action passed to it runs when
            // its callback is called, before the queue goes on.
            first = step.Condition();
            second = step.Condition(() => log.Add("second's own callback"));
        });
        queue.AddTask(() => log.Add("next"));
        queue.Start();

        first();
        Assert.Empty(log);

        second();
        Assert.Equal(["second's own callback", "next", "ended (IsEnded False)"], log);
    }

    [Fact]
    public void CallbacksAreCountedSoExtraCallsAdvanceTheQueueAgain()
    {
        Action callback = null!;
        queue.AddTaskCondition(step =>
        {
            callback = step.Condition();
            // This callback is dropped on purpose: the step now waits for two calls, while the
            // test holds only one callback.
            step.Condition();
        });
        queue.AddWaitCondition(() => false);
        queue.AddTask(() => log.Add("third step"));
        queue.Start();

        callback();
        Assert.Equal(0, queue.CurrentTask);

        // The second call stands in for the callback never called; the third one advances once more.
        callback();
        Assert.Equal(1, queue.CurrentTask);
        callback();

        // The third call pushed the queue past step 1 although its condition is still false. Calls
        // are not tied to the step that made the callback, so calling one too often skips whatever
        // is waiting.
        Assert.Equal(2, queue.CurrentTask);
        Assert.Equal(["third step", "ended (IsEnded False)"], log);
    }

    [Fact]
    public void ExtraCallbackAtTheEndTellsTheEndedListenersAgain()
    {
        Action callback = null!;
        queue.AddTaskCondition(step => callback = step.Condition());
        queue.Start();

        callback();
        callback();

        // The extra call finds no step left and raises Ended again. IsEnded was set after the
        // first ending, so this time it reads True.
        Assert.Equal(["ended (IsEnded False)", "ended (IsEnded True)"], log);
    }

    [Fact]
    public void CheckAfterEveryCallbackRanDoesNotAdvanceTwice()
    {
        queue.AddTaskCondition(step =>
        {
            var done = step.Condition();
            done();
            // Nothing is outstanding here, so the check alone would count as completion. Advancing
            // a second time would skip the wait at index 1 and log "skipped ahead".
            step.CheckCondition();
        });
        queue.AddWaitCondition(() => false);
        queue.AddTask(() => log.Add("skipped ahead"));

        queue.Start();

        Assert.Equal(1, queue.CurrentTask);
        Assert.Empty(log);
    }

    [Fact]
    public void StepAddedToAnEndedQueueStartsAtOnce()
    {
        queue.Start();
        log.Clear();

        // The queue has ended, so adding a step resumes it without another Start. Ended is raised
        // again afterwards, with IsEnded back at False.
        queue.AddTask(() => log.Add("late step"));

        Assert.Equal(["late step", "ended (IsEnded False)"], log);
    }

    [Fact]
    public void StepAddedByAnEndedListenerWaitsForTheNextAddition()
    {
        var added = false;
        // While this listener runs, IsEnded is still False, so the added step is only stored and
        // not started. The next addition runs both in order, and the flag keeps the second ending
        // from adding yet another step.
        queue.Ended += () =>
        {
            if (!added)
            {
                added = true;
                queue.AddTask(() => log.Add("added while ending"));
            }
        };
        queue.Start();
        Assert.Equal(["ended (IsEnded False)"], log);

        queue.AddTask(() => log.Add("added later"));

        Assert.Equal(["ended (IsEnded False)", "added while ending", "added later", "ended (IsEnded False)"], log);
    }

    [Fact]
    public void StepsAddedBeforeStartWait()
    {
        queue.AddTask(() => log.Add("step"));

        Assert.Empty(log);
        Assert.False(queue.IsStarted);
    }

    [Fact]
    public void SecondStartIsRefused()
    {
        queue.Start();

        // Even a queue that has already ended cannot be started again; new steps resume it
        // instead.
        Assert.Throws<InvalidOperationException>(queue.Start);
    }

    [Fact]
    public void DestroyDuringAWaitStopsItAndRunsNothingMore()
    {
        queue.AddWait(0.5f);
        queue.AddTask(() => log.Add("after wait"));
        queue.Start();
        Host.Step();

        queue.Destroy();
        Host.RunSeconds(1f);

        Assert.Empty(log);
        Assert.False(queue.IsEnded);
        // No routine is left in the world, so the wait itself was stopped and not merely ignored
        // when it finished.
        Assert.Equal(0, World.Routines.Count);
    }

    [Fact]
    public void CallbackArrivingAfterDestroyIsIgnored()
    {
        Action callback = null!;
        queue.AddTaskCondition(step => callback = step.Condition());
        queue.AddTask(() => log.Add("after condition"));
        queue.Start();

        queue.Destroy();
        // Outside code may still hold the callback after Destroy, so a late call must do nothing.
        callback();

        Assert.Empty(log);
        Assert.False(queue.IsEnded);
    }

    [Fact]
    public void FailingActionPropagatesAndLeavesTheStepRunning()
    {
        queue.AddTask(() => throw new InvalidOperationException("authoring error"));
        queue.AddTask(() => log.Add("next"));

        Assert.Throws<InvalidOperationException>(queue.Start);

        // The exception leaves through Start before the step completes, so the index stays at 0
        // and the next step does not run.
        Assert.Equal(0, queue.CurrentTask);
        Assert.Empty(log);
    }
}
