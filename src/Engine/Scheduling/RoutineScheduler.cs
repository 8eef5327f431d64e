using System.Collections;
using Tundrels.Engine.Animation;

namespace Tundrels.Engine.Scheduling;

/// <summary>
/// Runs routines (iterator methods that yield what to wait for), delayed calls and repeats, once per
/// frame after Update. Timing rules:
/// <list type="bullet">
/// <item><see cref="Start"/> runs the first step at once, inside the call, like a method call; every later
/// step runs in the tick of a later frame. A routine never takes two steps in one frame, whatever it yields.</item>
/// <item>Yields: null resumes next frame; <see cref="WaitForSeconds"/> (the routine's clock) and
/// <see cref="WaitForSecondsRealtime"/> (unscaled) resume in the first later tick whose clock has reached the
/// yield time plus the wait, so half a second yielded in frame F at 60 fps resumes in frame F + 30;
/// <see cref="WaitFrames"/> resumes that many frames later; <see cref="WaitUntil"/> and <see cref="WaitWhile"/>
/// test their condition once per later tick; a nested <see cref="IEnumerator"/> runs at once as a sub-routine
/// and the routine continues, in the same step, when it ends; a <see cref="RoutineHandle"/> or a
/// <see cref="Tween"/> resumes once that routine ended or that tween was completed or killed.</item>
/// <item><see cref="Delay"/> and <see cref="Repeat"/> run nothing at once: a call that is due fires in the next
/// tick, the same frame's when scheduled from Update, the next frame's when scheduled during a tick.
/// A repeat fires at most once per tick and keeps its schedule, so a stalled frame is caught up over the next ones.</item>
/// <item>An owner that is a <see cref="Component"/> binds the routine to it: the first tick that finds the
/// component destroyed, disabled or its object inactive cancels the routine (disabling does not pause).
/// Starting one for a component in that state throws.</item>
/// <item>Cancelling disposes the routine's iterators, so their finally blocks run. A step or condition that
/// throws ends only its own routine; the exception goes to the world's reporter.</item>
/// </list>
/// Steady state does not allocate: cache wait objects in a field and yield them again.
/// </summary>
public sealed class RoutineScheduler(GameTime time, Action<Exception, object?> reportException)
{
    // Waits are measured on clocks summed from float frame deltas; this much slack keeps a wait of
    // whole frames (0.5 s at 50 fps) from slipping one frame on rounding.
    private const double ClockSlack = 1e-6;

    private readonly List<Routine> routines = [];
    private readonly Stack<Routine> pool = new();
    private long nextId;

    internal enum Kind
    {
        Iterator,
        Delay,
        Repeat,
    }

    internal enum WaitKind
    {
        NextFrame,
        Seconds,
        Frames,
        Until,
        While,
        Routine,
        Tween,
    }

    /// <summary>Routines, delays and repeats not yet finished (cancelled ones leave at the next tick).</summary>
    public int Count
    {
        get
        {
            var count = 0;
            foreach (var routine in routines)
            {
                if (IsRunning(routine))
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>Starts a routine and runs its first step before returning.</summary>
    /// <param name="unscaled">Measure <see cref="WaitForSeconds"/> on unscaled time, so it runs during a pause.</param>
    /// <param name="owner">Cancel together with <see cref="CancelAll"/>; a component owner also ends it when it stops being active.</param>
    public RoutineHandle Start(IEnumerator routine, bool unscaled = false, object? owner = null)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var record = Rent(Kind.Iterator, unscaled, owner);
        record.Stack.Add(routine);
        var handle = new RoutineHandle(record);
        Step(record);
        return handle;
    }

    /// <summary>Calls <paramref name="action"/> once <paramref name="seconds"/> have passed; 0 fires in the next tick.</summary>
    public RoutineHandle Delay(float seconds, Action action, bool unscaled = false, object? owner = null)
    {
        ArgumentNullException.ThrowIfNull(action);
        var record = Rent(Kind.Delay, unscaled, owner);
        record.Action = action;
        record.ResumeAt = Clock(unscaled) + WaitForSeconds.Checked(seconds);
        return new RoutineHandle(record);
    }

    /// <summary>
    /// Calls <paramref name="action"/> every <paramref name="interval"/> seconds, <paramref name="count"/> times
    /// (-1 for ever), first after <paramref name="firstDelay"/> (default: one interval).
    /// </summary>
    public RoutineHandle Repeat(float interval, Action action, bool unscaled = false, int count = -1, float? firstDelay = null, object? owner = null)
    {
        ArgumentNullException.ThrowIfNull(action);
        ArgumentOutOfRangeException.ThrowIfLessThan(count, -1);
        var step = WaitForSeconds.Checked(interval);
        var record = Rent(Kind.Repeat, unscaled, owner);
        record.Action = action;
        record.Interval = step;
        record.Remaining = count;
        record.ResumeAt = Clock(unscaled) + (firstDelay is { } first ? WaitForSeconds.Checked(first) : step);
        if (count == 0)
        {
            Finish(record);
        }

        return new RoutineHandle(record);
    }

    public void Cancel(RoutineHandle handle) => handle.Cancel();

    /// <summary>Cancels every routine, delay and repeat started with this owner.</summary>
    public void CancelAll(object owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        foreach (var routine in routines)
        {
            if (ReferenceEquals(routine.Owner, owner))
            {
                Finish(routine);
            }
        }
    }

    public bool IsRunning(RoutineHandle handle) => ReferenceEquals(handle.Scheduler, this) && handle.IsRunning;

    internal bool IsRunning(Routine routine) => !routine.Done && OwnerAlive(routine.Owner);

    internal void Tick()
    {
        var frame = time.FrameCount;
        var count = routines.Count;
        try
        {
            // Only what existed when the tick began: something started by a step already ran its first
            // step, and a delay scheduled now waits for the next tick.
            for (var i = 0; i < count; i++)
            {
                var routine = routines[i];
                if (routine.Done)
                {
                    continue;
                }

                if (!OwnerAlive(routine.Owner))
                {
                    Finish(routine);
                    continue;
                }

                switch (routine.Kind)
                {
                    case Kind.Iterator:
                        if (routine.StepFrame < frame && IsReady(routine, frame))
                        {
                            Step(routine);
                        }

                        break;
                    case Kind.Delay:
                        if (Due(routine))
                        {
                            Finish(routine);
                            Invoke(routine.Action!, routine.Owner);
                        }

                        break;
                    case Kind.Repeat:
                        if (Due(routine))
                        {
                            routine.ResumeAt += routine.Interval;
                            if (routine.Remaining > 0 && --routine.Remaining == 0)
                            {
                                Finish(routine);
                            }

                            Invoke(routine.Action!, routine.Owner);
                        }

                        break;
                }
            }
        }
        finally
        {
            Compact();
        }
    }

    internal void Finish(Routine routine)
    {
        if (routine.Done)
        {
            return;
        }

        routine.Done = true;

        // A routine cancelling itself is still inside MoveNext; its step disposes it on the way out.
        if (!routine.Stepping)
        {
            DisposeStack(routine);
        }
    }

    private static bool OwnerAlive(object? owner) =>
        owner is not Component component || (!component.IsDestroyed && component.Enabled && component.SceneObject.ActiveInHierarchy);

    private double Clock(bool unscaled) => unscaled ? time.UnscaledTimeAsDouble : time.TimeAsDouble;

    private bool Due(Routine routine) => Clock(routine.Unscaled) + ClockSlack >= routine.ResumeAt;

    private Routine Rent(Kind kind, bool unscaled, object? owner)
    {
        if (!OwnerAlive(owner))
        {
            throw new InvalidOperationException($"{owner} is not active; a routine bound to it would be cancelled at once.");
        }

        var routine = pool.Count > 0 ? pool.Pop() : new Routine(this);
        routine.Id = ++nextId;
        routine.Kind = kind;
        routine.Unscaled = unscaled;
        routine.Owner = owner;
        routine.Done = false;
        routine.StepFrame = int.MinValue;
        routine.Wait = WaitKind.NextFrame;
        routines.Add(routine);
        return routine;
    }

    private bool IsReady(Routine routine, int frame)
    {
        switch (routine.Wait)
        {
            case WaitKind.NextFrame:
                return true;
            case WaitKind.Seconds:
                return Clock(routine.WaitUnscaled) + ClockSlack >= routine.ResumeAt;
            case WaitKind.Frames:
                return frame >= routine.ResumeFrame;
            case WaitKind.Routine:
                return !routine.AwaitedRoutine.IsRunning;
            case WaitKind.Tween:
                return !routine.AwaitedTween!.IsActive || routine.AwaitedTween.IsComplete;
        }

        bool result;
        try
        {
            result = routine.Condition!();
        }
        catch (Exception exception)
        {
            Finish(routine);
            reportException(exception, routine.Owner);
            return false;
        }

        return routine.Wait == WaitKind.Until ? result : !result;
    }

    private void Step(Routine routine)
    {
        var frame = time.FrameCount;
        Exception? failure = null;
        routine.Stepping = true;
        try
        {
            while (true)
            {
                var top = routine.Stack[^1];
                var moved = top.MoveNext();
                if (routine.Done)
                {
                    break;
                }

                if (!moved)
                {
                    routine.Stack.RemoveAt(routine.Stack.Count - 1);
                    (top as IDisposable)?.Dispose();
                    if (routine.Stack.Count == 0)
                    {
                        routine.Done = true;
                        break;
                    }

                    // The parent resumes in the same step, right after the yield of the finished child.
                    continue;
                }

                if (Suspend(routine, top.Current, frame))
                {
                    break;
                }
            }
        }
        catch (Exception exception)
        {
            routine.Done = true;
            failure = exception;
        }
        finally
        {
            routine.Stepping = false;
        }

        routine.StepFrame = frame;
        if (routine.Done)
        {
            DisposeStack(routine);
        }

        if (failure is not null)
        {
            reportException(failure, routine.Owner);
        }
    }

    // Records what the routine waits for; false when it yielded a sub-routine to run right away.
    private bool Suspend(Routine routine, object? value, int frame)
    {
        switch (value)
        {
            case null:
                routine.Wait = WaitKind.NextFrame;
                return true;
            case WaitForSeconds wait:
                WaitSeconds(routine, wait.Seconds, routine.Unscaled);
                return true;
            case WaitForSecondsRealtime wait:
                WaitSeconds(routine, wait.Seconds, unscaled: true);
                return true;
            case WaitFrames wait:
                routine.Wait = WaitKind.Frames;
                routine.ResumeFrame = frame + wait.Frames;
                return true;
            case WaitUntil wait:
                routine.Wait = WaitKind.Until;
                routine.Condition = wait.Condition;
                return true;
            case WaitWhile wait:
                routine.Wait = WaitKind.While;
                routine.Condition = wait.Condition;
                return true;
            case RoutineHandle handle:
                routine.Wait = WaitKind.Routine;
                routine.AwaitedRoutine = handle;
                return true;
            case Tween tween:
                routine.Wait = WaitKind.Tween;
                routine.AwaitedTween = tween;
                return true;
            case IEnumerator nested:
                routine.Stack.Add(nested);
                return false;
            default:
                throw new InvalidOperationException(
                    $"A routine cannot wait on a {value.GetType().Name}; yield null, a wait object, an IEnumerator, a RoutineHandle or a Tween.");
        }
    }

    private void WaitSeconds(Routine routine, float seconds, bool unscaled)
    {
        routine.Wait = WaitKind.Seconds;
        routine.WaitUnscaled = unscaled;
        routine.ResumeAt = Clock(unscaled) + seconds;
    }

    private void DisposeStack(Routine routine)
    {
        // Innermost first, as unwinding a call stack would.
        for (var i = routine.Stack.Count - 1; i >= 0; i--)
        {
            var enumerator = routine.Stack[i];
            routine.Stack.RemoveAt(i);
            if (enumerator is IDisposable disposable)
            {
                try
                {
                    disposable.Dispose();
                }
                catch (Exception exception)
                {
                    reportException(exception, routine.Owner);
                }
            }
        }
    }

    private void Invoke(Action action, object? owner)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            reportException(exception, owner);
        }
    }

    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < routines.Count; i++)
        {
            var routine = routines[i];
            if (!routine.Done)
            {
                routines[kept++] = routine;
                continue;
            }

            routine.Owner = null;
            routine.Action = null;
            routine.Condition = null;
            routine.AwaitedTween = null;
            routine.AwaitedRoutine = default;
            pool.Push(routine);
        }

        routines.RemoveRange(kept, routines.Count - kept);
    }

    /// <summary>One scheduled item; recycled once it leaves the list, under a new id.</summary>
    internal sealed class Routine(RoutineScheduler scheduler)
    {
        public readonly RoutineScheduler Scheduler = scheduler;
        public readonly List<IEnumerator> Stack = new(2);
        public long Id;
        public Kind Kind;
        public object? Owner;
        public bool Unscaled;
        public bool Done;
        public bool Stepping;
        public int StepFrame;
        public WaitKind Wait;
        public bool WaitUnscaled;
        public double ResumeAt;
        public int ResumeFrame;
        public Func<bool>? Condition;
        public RoutineHandle AwaitedRoutine;
        public Tween? AwaitedTween;
        public Action? Action;
        public float Interval;
        public int Remaining;
    }
}
