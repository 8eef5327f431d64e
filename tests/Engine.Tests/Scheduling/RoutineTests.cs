/*
 * Pins down in which frame routines, delays and repeats run, and how they end. Start runs a
 * routine up to its first yield at once; later steps run while the world ticks, so tests count
 * frames by calling world.Tick and compare FrameCount values or journal entries of the form
 * "entry@frame". A routine can end by finishing, by cancelling its handle, by its owner ceasing to
 * be active, or by throwing, and none of these may disturb other routines. The last test checks
 * that running routines allocate nothing once warmed up.
 */
using System.Collections;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Diagnostics;
using Tundrels.Engine.Scheduling;

namespace Tundrels.Engine.Tests.Scheduling;

public class RoutineTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// xUnit builds a new instance of the class per test, so world and journal start fresh each
    /// time. Rethrowing lets an exception in a routine fail the test; the faulty callback test
    /// switches it off.
    /// </summary>
    private readonly World world = new() { RethrowExceptions = true };
    private readonly List<string> journal = [];

    private int FrameCount => world.Time.FrameCount;

    // Started before the first frame; the number is the frame whose tick resumed the routine (-1: never in 2 s).
    // Tweens tick after routines, so a tween ending in frame 30 is seen in frame 31.
    [Theory]
    [InlineData("null", 60, 1f, false, 1)]
    [InlineData("seconds 0", 60, 1f, false, 1)]
    [InlineData("seconds 0.5", 60, 1f, false, 30)]
    [InlineData("seconds 0.5", 50, 1f, false, 25)]
    [InlineData("seconds 0.5", 60, 0.5f, false, 60)]
    [InlineData("seconds 0.5", 60, 0f, false, -1)]
    [InlineData("seconds 0.5", 60, 0f, true, 30)]
    [InlineData("realtime 0.5", 60, 0f, false, 30)]
    [InlineData("frames 3", 60, 0f, false, 3)]
    [InlineData("until frame 5", 60, 1f, false, 5)]
    [InlineData("while before frame 5", 60, 1f, false, 5)]
    [InlineData("tween of 0.5", 60, 1f, false, 31)]
    public void WaitResumesInAPinnedFrame(string wait, int framesPerSecond, float timeScale, bool unscaled, int expectedFrame)
    {
        // Scaled waits stretch with this: 0.5 s at scale 0.5 takes 60 frames of 1/60 s, and at
        // scale 0 never ends. Unscaled routines, realtime waits and frame counts ignore it.
        world.Time.TimeScale = timeScale;
        object? yielded = wait switch
        {
            "null" => null,
            "seconds 0" => new WaitForSeconds(0f),
            "seconds 0.5" => new WaitForSeconds(0.5f),
            "realtime 0.5" => new WaitForSecondsRealtime(0.5f),
            "frames 3" => new WaitFrames(3),
            "until frame 5" => new WaitUntil(() => FrameCount >= 5),
            "while before frame 5" => new WaitWhile(() => FrameCount < 5),
            "tween of 0.5" => world.Tweens.DelayedCall(0.5f, () => { }),
            _ => throw new ArgumentOutOfRangeException(nameof(wait)),
        };
        var resumedAt = -1;
        // Runs WaitOnce as far as its yield while FrameCount is still 0, so the wait is measured
        // from before the first tick.
        world.Routines.Start(WaitOnce(yielded, () => resumedAt = FrameCount), unscaled);

        // Two seconds of frames at either rate, 120 or 100, leave room for the slowest expected
        // resume in frame 60.
        for (var i = 0; i < framesPerSecond * 2; i++)
        {
            world.Tick(1f / framesPerSecond);
        }

        Assert.Equal(expectedFrame, resumedAt);
    }

    [Fact]
    public void FirstStepRunsInsideStartAndLaterStepsInLaterFramesTicks()
    {
        var driver = new SceneObject("driver").AddComponent<Driver>();
        driver.OnUpdate = () =>
        {
            if (FrameCount != 2)
            {
                return;
            }

            Note("update");
            // Step 1 runs inside this call, in the middle of Update. Its yield of null must last
            // until frame 3, although the zero delay made on the next line still fires in frame 2.
            world.Routines.Start(Steps());
            world.Routines.Delay(0f, () => Note("delay from update"));
        };

        for (var i = 0; i < 40; i++)
        {
            world.Tick(Frame);
        }

        // A zero delay made from a step in frame 3 waits for frame 4, unlike the one made from
        // Update. Step 3 comes 30 frames of 1/60 s after step 2: 3 + 30 = 33.
        Assert.Equal(["update@2", "step 1@2", "delay from update@2", "step 2@3", "delay from a step@4", "step 3@33"], journal);

        IEnumerator Steps()
        {
            Note("step 1");
            yield return null;
            Note("step 2");
            world.Routines.Delay(0f, () => Note("delay from a step"));
            yield return new WaitForSeconds(0.5f);
            Note("step 3");
        }
    }

    [Fact]
    public void NestedRoutinesRunToTheEndBeforeTheParentAndHandlesAreAwaited()
    {
        world.Routines.Start(Parent());
        for (var i = 0; i < 6; i++)
        {
            world.Tick(Frame);
        }

        // A yielded enumerator runs as part of its parent, so the child's end, the whole
        // grandchild and the parent's next step share frame 1. A yielded handle belongs to a
        // separate routine: Other ends in frame 3, and the parent goes on in frame 4.
        Assert.Equal(
            ["parent@0", "child 1@0", "child 2@1", "grandchild@1", "parent after child@1", "other@1", "other end@3", "parent after other@4"],
            journal);

        IEnumerator Parent()
        {
            Note("parent");
            yield return Child();
            Note("parent after child");
            yield return world.Routines.Start(Other());
            Note("parent after other");
        }

        IEnumerator Child()
        {
            Note("child 1");
            yield return null;
            Note("child 2");
            yield return Grandchild();
        }

        IEnumerator Grandchild()
        {
            Note("grandchild");
            yield break;
        }

        IEnumerator Other()
        {
            Note("other");
            yield return new WaitFrames(2);
            Note("other end");
        }
    }

    [Fact]
    public void CancelStopsTheRoutineRunsItsFinallyAndIsSafeToRepeat()
    {
        var handle = world.Routines.Start(Guarded());
        world.Tick(Frame);

        // The finally block has to run inside this call, since the journal is checked before
        // another tick.
        handle.Cancel();
        Assert.False(handle.IsRunning);
        Assert.Equal(["finally"], journal);

        // Repeats the cancel through both routes; a second "finally" in the journal would mean the
        // iterator was cleaned up twice.
        handle.Cancel();
        world.Routines.Cancel(handle);
        world.Tick(Frame);
        Assert.Equal(["finally"], journal);

        IEnumerator Guarded()
        {
            try
            {
                yield return new WaitForSeconds(10f);
                Note("resumed");
            }
            finally
            {
                // Added directly, not through Note, so the entry carries no frame number.
                journal.Add("finally");
            }
        }
    }

    [Fact]
    public void StaleHandleCannotTouchALaterRoutine()
    {
        var finished = world.Routines.Start(WaitOnce(null, () => { }));
        var delay = world.Routines.Delay(0f, () => { });
        // The routine and the delay both end in the first of these two ticks.
        world.Tick(Frame);
        world.Tick(Frame);

        // Both records are free for reuse now; the next routines may get them.
        var later = world.Routines.Start(WaitOnce(new WaitForSeconds(10f), () => { }));
        var laterDelay = world.Routines.Delay(10f, () => { });
        // These handles have ended, so cancelling them must do nothing, even if their records now
        // serve the two later routines.
        finished.Cancel();
        delay.Cancel();
        world.Tick(Frame);

        Assert.False(finished.IsRunning);
        // Has to hold even if both handles refer to the same reused record, so the record alone
        // cannot be a handle's identity.
        Assert.NotEqual(finished, later);
        Assert.True(later.IsRunning);
        Assert.True(laterDelay.IsRunning);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("disable")]
    [InlineData("deactivate parent")]
    [InlineData("stop routines")]
    public void OwnerThatStopsBeingActiveEndsItsRoutines(string how)
    {
        var parent = new SceneObject("parent");
        var owner = new SceneObject("owner", parent.Transform).AddComponent<Driver>();
        var other = new SceneObject("other").AddComponent<Driver>();
        int ownerSteps = 0, delayCalls = 0, otherSteps = 0;
        // Counts one step at once and a second in the tick below, so ownerSteps is 2 when the
        // owner is stopped.
        var handle = owner.StartRoutine(Forever(() => ownerSteps++));
        // Due in frame 6. The test runs 11 frames in total, so a delay that outlived its owner
        // would show up in delayCalls.
        owner.Delay(0.1f, () => delayCalls++);
        other.StartRoutine(Forever(() => otherSteps++));
        world.Tick(Frame);

        switch (how)
        {
            case "destroy":
                world.Destroy(owner);
                break;
            case "disable":
                owner.Enabled = false;
                break;
            case "deactivate parent":
                parent.SetActive(false);
                break;
            case "stop routines":
                owner.StopRoutines();
                break;
        }

        var stepsAtStop = ownerSteps;
        for (var i = 0; i < 10; i++)
        {
            world.Tick(Frame);
        }

        Assert.False(handle.IsRunning);
        // Allows one further step after the stop, but not one per tick.
        Assert.InRange(ownerSteps, stepsAtStop, stepsAtStop + 1);
        Assert.Equal(0, delayCalls);
        // One step inside Start, one in the first tick and ten in the loop make 12, so the other
        // owner's routine never missed a frame.
        Assert.Equal(12, otherSteps);
    }

    [Fact]
    public void StartingARoutineForAnInactiveComponentThrows()
    {
        var owner = new SceneObject("owner").AddComponent<Driver>();
        // Disabled before anything is started, so both calls must refuse instead of leaving a
        // routine that no active owner would end.
        owner.Enabled = false;

        Assert.Throws<InvalidOperationException>(() => owner.StartRoutine(Forever(() => { })));
        Assert.Throws<InvalidOperationException>(() => owner.Delay(1f, () => { }));
    }

    // A repeat keeps its schedule (due times 0, 0.1, 0.2...) rather than counting from each late call.
    [Theory]
    [InlineData(0.1f, 3, null, new[] { 6, 12, 18 })]
    [InlineData(0.1f, -1, 0f, new[] { 1, 6, 12, 18 })]
    [InlineData(0f, 3, null, new[] { 1, 2, 3 })]
    [InlineData(0.1f, 0, null, new int[0])]
    public void RepeatFiresOnItsSchedule(float interval, int count, float? firstDelay, int[] expectedFrames)
    {
        var frames = new List<int>();
        // Without a first delay the first call waits one interval, so 0.1 s gives frames 6, 12 and
        // 18. A first delay of 0 fires in frame 1 and then in frame 6, not 7, because the schedule
        // counts from the due time. Interval 0 fires once per frame, count -1 goes on without
        // limit and count 0 never fires.
        world.Routines.Repeat(interval, () => frames.Add(FrameCount), count: count, firstDelay: firstDelay);
        for (var i = 0; i < 20; i++)
        {
            world.Tick(Frame);
        }

        Assert.Equal(expectedFrames, frames);
    }

    [Theory]
    [InlineData("step")]
    [InlineData("condition")]
    [InlineData("delay")]
    [InlineData("first step")]
    public void FaultyCallbackEndsOnlyItsOwnRoutine(string where)
    {
        // With rethrowing off, the exception must end up in the log, where one entry is expected,
        // and not escape from Start or Tick.
        world.RethrowExceptions = false;
        using var log = Log.Capture();
        var before = 0;
        var after = 0;
        // One healthy routine is started before the faulty one and one after it, so a fault that
        // cut the tick short or skipped a neighbour would lower one of the counts. Each should
        // reach 1 step in Start plus 5 ticks, which is 6.
        world.Routines.Start(Forever(() => before++));
        var faulty = where switch
        {
            "step" => world.Routines.Start(FailOnSecondStep()),
            "condition" => world.Routines.Start(WaitOnce(new WaitUntil(() => throw new InvalidOperationException("boom")), () => { })),
            "delay" => world.Routines.Delay(0f, () => throw new InvalidOperationException("boom")),
            "first step" => world.Routines.Start(FailAtOnce()),
            _ => throw new ArgumentOutOfRangeException(nameof(where)),
        };
        world.Routines.Start(Forever(() => after++));

        for (var i = 0; i < 5; i++)
        {
            world.Tick(Frame);
        }

        Assert.False(faulty.IsRunning);
        Assert.Single(log.Entries, entry => entry.Level == LogLevel.Error && entry.Exception?.Message == "boom");
        Assert.Equal(6, before);
        Assert.Equal(6, after);

        static IEnumerator FailOnSecondStep()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }

        static IEnumerator FailAtOnce()
        {
            // Thrown during the first step and so inside Start, which must still return a handle,
            // one that is not running.
            throw new InvalidOperationException("boom");
#pragma warning disable CS0162 // Unreachable; the yield makes this an iterator.
            yield break;
#pragma warning restore CS0162
        }
    }

    [Fact]
    public void YieldingSomethingUnknownIsAnError()
    {
        // Start throws because it runs the first step itself and so meets the boxed 1.5f at once.
        Assert.Throws<InvalidOperationException>(() => world.Routines.Start(WaitOnce(1.5f, () => { })));
    }

    [Fact]
    public void SteadyStateTickDoesNotAllocate()
    {
        // All 100 routines yield these same three wait objects, so the iterators create nothing
        // per step, and one routine's progress must not disturb another's wait.
        var cached = new WaitForSeconds(0.05f);
        var frames = new WaitFrames(2);
        var ready = new WaitUntil(() => true);
        for (var i = 0; i < 100; i++)
        {
            world.Routines.Start(Busy());
            world.Routines.Repeat(0.02f, static () => { });
        }

        // Warm-up of half a second, so that one-time allocations happen before the measurement.
        for (var i = 0; i < 30; i++)
        {
            Advance();
        }

        // Counts bytes allocated on this thread only, so work on other threads does not affect the
        // result.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            Advance();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);

        void Advance()
        {
            // Moves only the clock and the routines, in that order, so that waits see the new
            // time. Using world.Tick would also count what the rest of the world allocates.
            world.Time.BeginFrame(Frame);
            world.Routines.Tick();
        }

        IEnumerator Busy()
        {
            while (true)
            {
                yield return cached;
                yield return null;
                yield return frames;
                yield return ready;
            }
        }
    }

    /// <summary>
    /// Steps before it yields, so n ticks after Start give n + 1 calls.
    /// </summary>
    private static IEnumerator Forever(Action step)
    {
        while (true)
        {
            step();
            yield return null;
        }
    }

    /// <summary>
    /// Hands any wait to the scheduler once; resumed runs only when that wait is over, and never if
    /// the routine is cancelled first.
    /// </summary>
    private static IEnumerator WaitOnce(object? wait, Action resumed)
    {
        yield return wait;
        resumed();
    }

    /// <summary>
    /// Stamps the entry with the current frame, which is 0 before the first tick.
    /// </summary>
    private void Note(string entry) => journal.Add($"{entry}@{FrameCount}");

    /// <summary>
    /// Lets a test run code from inside a component's Update, and serves as an owner for routines.
    /// </summary>
    private sealed class Driver : Component
    {
        public Action? OnUpdate { get; set; }

        protected override void Update() => OnUpdate?.Invoke();
    }
}
