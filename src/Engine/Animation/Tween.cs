namespace Tundrels.Engine.Animation;

/// <summary>How a tween with several loops plays each further loop.</summary>
public enum LoopType
{
    /// <summary>Every loop plays from the start again.</summary>
    Restart,

    /// <summary>Odd loops play backwards, so the tween goes there and back.</summary>
    Yoyo,
}

/// <summary>
/// Something that changes over time: a value tween, a <see cref="Sequence"/> or a delayed call.
/// A new tween plays at once; its first update is the next tween tick (this frame's when created in
/// Update) and advances by that frame's delta. The timeline is <see cref="Delay"/>, then
/// <see cref="Loops"/> times <see cref="Duration"/>; time left over at a loop's end carries into the next.
/// Callbacks, per update: OnStart (when the delay is over; once, or again after Restart), OnUpdate, OnStepComplete (each loop's
/// end), OnComplete (the last loop's end), OnKill (whenever it dies: completed, killed, or its target
/// destroyed). An exception from any callback or setter kills the tween and goes to the world's reporter.
/// Configure with the fluent setters in <see cref="TweenExtensions"/>.
/// <para>
/// A tween is made as a <see cref="TweenHandle{T}"/>. Set up and let go, it goes back to its manager once
/// it died and is made again from there, so play that starts animations all the time does not allocate.
/// Taken as itself (the handle converts), it is kept: never reused, so a reference to it stays dead once dead.
/// </para>
/// </summary>
public abstract class Tween
{
    // Timeline sums are doubles built from float deltas; positions this close count as the same instant.
    internal const double Epsilon = 1e-9;

    // Delays sum float frame deltas; without slack half a second at 50 fps would slip a frame on rounding.
    private const double DelaySlack = 1e-6;

    // A tiny loop under a huge delta would otherwise walk millions of passes in one update.
    private const long MaxPassesPerMove = 1000;

    private float duration;
    private float delay;
    private int loops;
    private double position;
    private double delayElapsed;
    private long completedLoops;
    private bool paused;
    private bool complete;
    private bool started;
    private bool startFired;
    private bool rendered;
    private bool busy;
    private bool completeRequested;
    private bool killRequested;
    private bool customShape;
    private float overshoot;
    private float period;

    private protected Tween(TweenManager manager)
    {
        Manager = manager;
    }

    /// <summary>Length of one loop in seconds (of a sequence: the end of its last element).</summary>
    public float Duration => duration;

    /// <summary>All loops together, delay excluded; infinity for endless loops.</summary>
    public float TotalDuration => (float)TotalLength;

    /// <summary>Time played so far, delay excluded, loops included.</summary>
    public float Elapsed => (float)position;

    public int CompletedLoops => (int)Math.Min(completedLoops, int.MaxValue);

    public float Delay => delay;

    /// <summary>How often the tween plays; -1 for ever.</summary>
    public int Loops => loops;

    public LoopType LoopType { get; private set; }

    public Ease Ease { get; private set; }

    /// <summary>When set, shapes the tween instead of <see cref="Ease"/>: evaluated at normalised time 0 to 1.</summary>
    public Curve? EaseCurve { get; private set; }

    public bool IsUnscaled { get; private set; }

    /// <summary>What the tween animates, for <see cref="TweenManager.Kill(object, bool)"/>; a destroyed object target kills it.</summary>
    public object? Target { get; private set; }

    /// <summary>A caller-chosen key for <see cref="TweenManager.KillById"/>.</summary>
    public object? Id { get; private set; }

    /// <summary>When true (the default) the tween dies on completion; otherwise it stays parked at the end for Restart or Goto.</summary>
    public bool AutoKill { get; private set; }

    /// <summary>The sequence that plays this tween, if any; such a tween is controlled through it.</summary>
    public Sequence? Parent { get; private set; }

    /// <summary>Not killed yet. Completed tweens are killed unless <see cref="AutoKill"/> is off.</summary>
    public bool IsActive { get; private set; }

    public bool IsPaused => paused;

    public bool IsComplete => complete;

    /// <summary>Alive, not paused and not yet complete (a tween in its delay is playing).</summary>
    public bool IsPlaying => IsActive && !paused && !complete;

    internal TweenManager Manager { get; }

    /// <summary>How often it went back to its manager's spares: a handle from an earlier life no longer reaches it.</summary>
    internal int Life { get; private set; }

    /// <summary>Handed out as itself, so someone may hold it: it is never reused.</summary>
    internal bool Kept { get; private set; }

    /// <summary>Counted in the manager's root list; false once killed or adopted by a sequence.</summary>
    internal bool Registered { get; set; }

    /// <summary>Set when its sequence laid out its timeline; timing settings are frozen from then on.</summary>
    internal bool Locked { get; set; }

    /// <summary>Inside a sequence, its target was destroyed, so it no longer renders.</summary>
    internal bool TargetLost { get; set; }

    /// <summary>Whether it ever got time: such a tween can no longer join a sequence.</summary>
    internal bool HasBegun => started || rendered || startFired || delayElapsed > 0;

    internal Action? OnStartCallback { get; set; }

    internal Action? OnUpdateCallback { get; set; }

    internal Action? OnStepCompleteCallback { get; set; }

    internal Action? OnCompleteCallback { get; set; }

    internal Action? OnKillCallback { get; set; }

    internal double Position => position;

    internal bool Rendered => rendered;

    internal double TotalLength => duration <= 0f ? 0d : loops < 0 ? double.PositiveInfinity : (double)duration * loops;

    /// <summary>The delay plus all loops: the span it takes inside a sequence.</summary>
    internal double Span => delay + TotalLength;

    private protected bool Alive
    {
        get
        {
            var root = this;
            while (root.Parent is not null)
            {
                root = root.Parent;
            }

            return root.IsActive;
        }
    }

    /// <summary>Kills the tween; with <paramref name="complete"/> it first jumps to the end, running OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        ThrowIfNested();
        if (!IsActive)
        {
            return;
        }

        if (!complete)
        {
            Die();
            return;
        }

        if (busy)
        {
            completeRequested = killRequested = true;
            return;
        }

        Guarded(static (t, _) =>
        {
            t.CompleteNow();
            t.Die();
        }, 0d);
    }

    /// <summary>
    /// Jumps to the end, firing the callbacks in between, then OnComplete (and dies with auto-kill).
    /// Endless loops end with the current loop. Called from the tween's own callback, it acts once that update is done.
    /// </summary>
    public void Complete()
    {
        ThrowIfNested();
        if (!IsActive)
        {
            return;
        }

        if (busy)
        {
            completeRequested = true;
            return;
        }

        Guarded(static (t, _) => t.CompleteNow(), 0d);
    }

    public void Pause()
    {
        ThrowIfNested();
        paused = true;
    }

    public void Play()
    {
        ThrowIfNested();
        paused = false;
    }

    /// <summary>Rewinds to the start (showing the start values) and plays again, delay included; OnStart fires again.</summary>
    public void Restart()
    {
        ThrowIfNested();
        ThrowIfBusy();
        if (!IsActive)
        {
            return;
        }

        Guarded(static (t, _) =>
        {
            if (t.rendered)
            {
                t.ApplyPass(0, 0d, newPass: false, events: false);
            }

            t.position = 0;
            t.rendered = false;
            t.completedLoops = 0;
            t.delayElapsed = 0;
            t.complete = false;
            t.startFired = false;
            t.paused = false;
        }, 0d);
    }

    /// <summary>
    /// Moves to <paramref name="time"/> (delay excluded, loops included) without firing callbacks, skipping any
    /// delay left. Landing on the end completes the tween, which then dies with auto-kill.
    /// </summary>
    public void Goto(float time)
    {
        ThrowIfNested();
        ThrowIfBusy();
        if (!IsActive)
        {
            return;
        }

        if (!float.IsFinite(time))
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, "The time must be a finite number.");
        }

        delayElapsed = delay;
        Guarded(static (t, at) =>
        {
            t.MoveTo(at, events: false);
            if (t.complete && t.AutoKill)
            {
                t.Die();
            }
        }, time);
    }

    internal void SetDuration(float value) => duration = CheckDuration(value);

    /// <summary>Keeps it out of reuse, and the sequences playing it with it: a sequence reused would take it along.</summary>
    internal void Keep()
    {
        for (Tween? tween = this; tween is { Kept: false }; tween = tween.Parent)
        {
            tween.Kept = true;
        }
    }

    /// <summary>Back among the spares once dead: it lets go of everything it was given, so a spare holds no game object.</summary>
    internal void Retire()
    {
        Life++;
        Target = null;
        Id = null;
        EaseCurve = null;
        Parent = null;
        OnStartCallback = OnUpdateCallback = OnStepCompleteCallback = OnCompleteCallback = OnKillCallback = null;
        Forget();
    }

    /// <summary>Made again from the spares (or first made): playing, with every setting at its default.</summary>
    private protected void Begin(float length)
    {
        duration = CheckDuration(length);
        delay = 0f;
        loops = 1;
        position = 0d;
        delayElapsed = 0d;
        completedLoops = 0;
        paused = complete = started = startFired = rendered = false;
        busy = completeRequested = killRequested = customShape = false;
        overshoot = period = 0f;
        LoopType = LoopType.Restart;
        Ease = Ease.Linear;
        IsUnscaled = false;
        AutoKill = true;
        IsActive = true;
        Locked = false;
        TargetLost = false;
    }

    /// <summary>Drops what the kind of tween was given (setters, callbacks, children) as it retires.</summary>
    private protected abstract void Forget();

    internal void ChangeDelay(float seconds)
    {
        ThrowIfLocked();
        delay = float.IsFinite(seconds) && seconds >= 0f
            ? seconds
            : throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay is a finite number of seconds, at least 0.");
    }

    internal void ChangeLoops(int count, LoopType type)
    {
        ThrowIfLocked();
        if (count is 0 or < -1)
        {
            throw new ArgumentOutOfRangeException(nameof(count), count, "Loops are at least 1, or -1 for ever.");
        }

        loops = count;
        LoopType = type;
    }

    internal void ChangeEase(Ease ease, Curve? curve, bool customShape, float overshootOrAmplitude, float period)
    {
        Ease = ease;
        EaseCurve = curve;
        this.customShape = customShape;
        overshoot = overshootOrAmplitude;
        this.period = period;
    }

    internal void ChangeUnscaled(bool unscaled) => IsUnscaled = unscaled;

    internal void ChangeTarget(object? target) => Target = target;

    internal void ChangeId(object? id) => Id = id;

    internal void ChangeAutoKill(bool autoKill) => AutoKill = autoKill;

    internal void Adopt(Sequence parent)
    {
        Parent = parent;
        paused = false;
    }

    /// <summary>The manager's per-frame update of a tween not inside a sequence.</summary>
    internal void TickRoot(float deltaTime)
    {
        if (IsGone(Target))
        {
            Die();
            return;
        }

        if (paused || complete)
        {
            return;
        }

        double step = deltaTime;
        if (delayElapsed < delay)
        {
            delayElapsed += step;
            if (delayElapsed + DelaySlack < delay)
            {
                return;
            }

            // What is left of the frame after the delay already counts as play time.
            step = Math.Max(0d, delayElapsed - delay);
            delayElapsed = delay;
        }

        Guarded(static (t, dt) =>
        {
            t.MoveTo(t.position + dt, events: true);
            if (t.complete && t.AutoKill)
            {
                t.Die();
            }
        }, step);
    }

    /// <summary>
    /// Moves the played time to <paramref name="target"/> (clamped to the timeline), rendering the result and,
    /// with <paramref name="events"/>, firing the callbacks passed on the way.
    /// </summary>
    internal void MoveTo(double target, bool events)
    {
        if (!started)
        {
            started = true;
            Startup();
        }

        if (events && !startFired)
        {
            startFired = true;
            OnStartCallback?.Invoke();
            if (!Alive)
            {
                return;
            }
        }

        var total = TotalLength;
        target = target < 0d ? 0d : target > total ? total : target;
        if (!rendered || target > position || (target >= total && !complete))
        {
            Forward(target, total, events);
        }
        else if (target < position)
        {
            Backward(target, events);
        }
    }

    /// <summary>Back to before its start, as a sequence playing backwards past it leaves it.</summary>
    internal void RewindToStart(bool events)
    {
        if (position > 0d)
        {
            Backward(0d, events);
        }
        else if (duration <= 0f)
        {
            ApplyPass(0, 0d, newPass: false, events);
        }

        complete = false;
        completedLoops = 0;

        // The next forward move begins a fresh pass, so events at the very start fire again.
        rendered = false;
    }

    internal void Die()
    {
        if (!IsActive)
        {
            return;
        }

        IsActive = false;
        Manager.Released(this);
        KillChildren();
        InvokeKillCallback(OnKillCallback);
    }

    internal static bool IsGone(object? target) => target switch
    {
        null => false,
        Transform transform => transform.SceneObject.IsDestroyed,
        SceneObject obj => obj.IsDestroyed,
        Component component => component.IsDestroyed,
        _ => false,
    };

    /// <summary>Captures start values when the tween first gets time (after its delay).</summary>
    private protected virtual void Startup()
    {
    }

    /// <summary>Shows the tween at an eased fraction of its loop; Back and Elastic go beyond 0..1.</summary>
    private protected abstract void Apply(double eased, bool forwardPass, bool newPass, bool events);

    /// <summary>A loop is about to play from its start again (restart loops).</summary>
    private protected virtual void RestartPass()
    {
    }

    /// <summary>Going backwards, a restart loop is entered from its end.</summary>
    private protected virtual void EndPass()
    {
    }

    /// <summary>A loop ended while playing forwards, before OnStepComplete.</summary>
    private protected virtual void PassCompleted()
    {
    }

    private protected virtual void KillChildren()
    {
    }

    private static float CheckDuration(float value) => float.IsFinite(value) && value >= 0f
        ? value
        : throw new ArgumentOutOfRangeException(nameof(value), value, "A duration is a finite number of seconds, at least 0.");

    private void Forward(double target, double total, bool events)
    {
        double length = duration;
        if (length <= 0d)
        {
            // Zero length: a single pass that lands on the end at once, whatever the loops.
            ApplyPass(0, 1d, newPass: true, events);
            rendered = true;
            position = 0d;
            if (Alive)
            {
                FinishMove(events, passComplete: true, 0, reachedEnd: true);
            }

            return;
        }

        long loop;
        var newPass = false;
        if (!rendered)
        {
            loop = 0;
            newPass = true;
        }
        else
        {
            LocateEnd(position, length, out loop, out var local);
            if (local >= length && target > position)
            {
                loop++;
                newPass = true;
                if (LoopType == LoopType.Restart)
                {
                    RestartPass();
                }
            }
        }

        long lastLoop;
        double lastLocal;
        if (target >= total)
        {
            lastLoop = loops - 1;
            lastLocal = length;
        }
        else
        {
            LocateEnd(target, length, out lastLoop, out lastLocal);
        }

        if (lastLoop - loop > MaxPassesPerMove)
        {
            loop = lastLoop;
            newPass = true;
            if (LoopType == LoopType.Restart)
            {
                RestartPass();
            }
        }

        while (true)
        {
            ApplyPass(loop, (loop == lastLoop ? lastLocal : length) / length, newPass, events);
            rendered = true;
            if (!Alive)
            {
                return;
            }

            if (loop == lastLoop)
            {
                break;
            }

            completedLoops = loop + 1;
            if (events)
            {
                PassCompleted();
                OnStepCompleteCallback?.Invoke();
                if (!Alive)
                {
                    return;
                }
            }

            loop++;
            newPass = true;
            if (LoopType == LoopType.Restart)
            {
                RestartPass();
            }
        }

        position = target;
        FinishMove(events, lastLocal >= length, lastLoop, target >= total);
    }

    private void FinishMove(bool events, bool passComplete, long loop, bool reachedEnd)
    {
        if (events)
        {
            OnUpdateCallback?.Invoke();
            if (!Alive)
            {
                return;
            }
        }

        if (passComplete)
        {
            completedLoops = loop + 1;
            if (events)
            {
                PassCompleted();
                OnStepCompleteCallback?.Invoke();
                if (!Alive)
                {
                    return;
                }
            }
        }

        if (reachedEnd && !complete)
        {
            complete = true;
            if (events)
            {
                OnCompleteCallback?.Invoke();
            }
        }
    }

    private void Backward(double target, bool events)
    {
        // Coming back from the very end starts a backwards pass, which fires what sits at the end again.
        var newPass = position >= TotalLength;
        complete = false;
        double length = duration;
        if (length <= 0d)
        {
            position = 0d;
            return;
        }

        // The current place belongs to the loop it ends, the target to the loop it starts.
        LocateEnd(position, length, out var loop, out _);
        LocateStart(target, length, out var lastLoop, out var lastLocal);
        while (true)
        {
            ApplyPass(loop, loop == lastLoop ? lastLocal / length : 0d, newPass, events);
            if (!Alive)
            {
                return;
            }

            if (loop <= lastLoop)
            {
                break;
            }

            loop--;
            newPass = true;
            if (LoopType == LoopType.Restart)
            {
                EndPass();
            }
        }

        position = target;
        completedLoops = lastLoop;
        if (events)
        {
            OnUpdateCallback?.Invoke();
        }
    }

    private void ApplyPass(long loop, double fraction, bool newPass, bool events)
    {
        var forwardPass = LoopType != LoopType.Yoyo || (loop & 1) == 0;
        var place = forwardPass ? fraction : 1d - fraction;
        var t = (float)place;
        double eased;
        if (EaseCurve is null && !customShape && Ease == Ease.Linear)
        {
            // Kept in double: a long sequence would feel float rounding as timing jitter.
            eased = place;
        }
        else if (EaseCurve is not null)
        {
            eased = EaseCurve.Evaluate(t);
        }
        else if (customShape)
        {
            eased = Easing.Evaluate(Ease, t, overshoot, period);
        }
        else
        {
            eased = Easing.Evaluate(Ease, t);
        }

        Apply(eased, forwardPass, newPass, events);
    }

    // A place exactly on a loop boundary counts as the end of the earlier loop.
    private static void LocateEnd(double place, double length, out long loop, out double local)
    {
        loop = place <= 0d ? 0 : (long)Math.Ceiling(place / length) - 1;
        local = Math.Clamp(place - (loop * length), 0d, length);
    }

    private void LocateStart(double place, double length, out long loop, out double local)
    {
        loop = (long)Math.Floor(place / length);
        if (loops > 0 && loop >= loops)
        {
            loop = loops - 1;
        }

        local = Math.Clamp(place - (loop * length), 0d, length);
    }

    private void CompleteNow()
    {
        delayElapsed = delay;
        var total = TotalLength;
        double end;
        if (!double.IsPositiveInfinity(total))
        {
            end = total;
        }
        else if (!rendered)
        {
            end = duration;
        }
        else
        {
            LocateEnd(position, duration, out var loop, out _);
            end = (loop + 1) * (double)duration;
        }

        MoveTo(end, events: true);
        if (!IsActive)
        {
            return;
        }

        if (!complete)
        {
            complete = true;
            OnCompleteCallback?.Invoke();
        }

        if (AutoKill && IsActive)
        {
            Die();
        }
    }

    // Runs an operation that may call back into game code; a throw kills this tween and is reported.
    private void Guarded(Action<Tween, double> operation, double argument)
    {
        busy = true;
        try
        {
            operation(this, argument);

            // Complete() called from one of its own callbacks waited for the update to finish.
            if (completeRequested && IsActive)
            {
                completeRequested = false;
                CompleteNow();
                if (killRequested)
                {
                    Die();
                }
            }
        }
        catch (Exception exception)
        {
            busy = false;
            Fault(exception);
        }
        finally
        {
            busy = false;
            completeRequested = killRequested = false;
        }
    }

    private void Fault(Exception exception)
    {
        // Dead before reporting: in tests the reporter rethrows, and the tween must not play on.
        var callback = OnKillCallback;
        OnKillCallback = null;
        Die();

        // The reporter is handed the tween itself, and may hold on to it.
        Keep();
        Manager.Report(exception, Target ?? this);
        InvokeKillCallback(callback);
    }

    private void InvokeKillCallback(Action? callback)
    {
        if (callback is null)
        {
            return;
        }

        try
        {
            callback();
        }
        catch (Exception exception)
        {
            Manager.Report(exception, Target ?? this);
        }
    }

    private void ThrowIfNested()
    {
        if (Parent is not null)
        {
            throw new InvalidOperationException("This tween is played by a sequence; control the sequence instead.");
        }
    }

    private void ThrowIfBusy()
    {
        if (busy)
        {
            throw new InvalidOperationException("A tween cannot be restarted or moved from its own callbacks.");
        }
    }

    private void ThrowIfLocked()
    {
        if (Locked)
        {
            throw new InvalidOperationException("This tween's sequence has laid out its timeline; its timing can no longer change.");
        }
    }
}
