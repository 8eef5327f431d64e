using System.Numerics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Engine.Animation;

/// <summary>
/// Creates and plays the world's tweens. Once per frame, after routines, it advances every tween that is
/// not inside a sequence, in creation order, by the frame's scaled delta (unscaled for unscaled tweens).
/// Tweens created during that tick get their first update in the next one. Killed and finished tweens
/// leave the list in the same tick; those only ever handled through their <see cref="TweenHandle{T}"/> go
/// back among the spares then, and new tweens are made from there. Nothing here allocates per frame.
/// </summary>
public sealed class TweenManager(GameTime time, Action<Exception, object?> reportException)
{
    private readonly List<Tween> tweens = [];
    private readonly Dictionary<Type, Stack<Tween>> spares = [];
    private bool needsCompaction;

    /// <summary>Tweens playing on their own (not inside a sequence) and not yet killed.</summary>
    public int ActiveCount { get; private set; }

    /// <summary>Room reserved for tweens playing on their own before the list has to grow.</summary>
    public int Capacity
    {
        get => tweens.Capacity;
        set => tweens.Capacity = Math.Max(value, tweens.Count);
    }

    /// <summary>Reserves room for this many tweens and sequences playing at once, so reaching that load does not reallocate mid-game.</summary>
    public void SetCapacity(int tweens, int sequences)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(tweens);
        ArgumentOutOfRangeException.ThrowIfNegative(sequences);
        if (Capacity < tweens + sequences)
        {
            Capacity = tweens + sequences;
        }
    }

    public TweenHandle<ValueTween<float>> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Register(Spare(FloatMath.Instance).Begin(getter, setter, end, duration));

    public TweenHandle<ValueTween<Vector2>> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Register(Spare(Vector2Math.Instance).Begin(getter, setter, end, duration));

    public TweenHandle<ValueTween<Vector3>> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Register(Spare(Vector3Math.Instance).Begin(getter, setter, end, duration));

    /// <summary>Turns along the shortest arc (spherical interpolation).</summary>
    public TweenHandle<ValueTween<Quaternion>> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Register(Spare(QuaternionMath.Instance).Begin(getter, setter, end, duration));

    public TweenHandle<ValueTween<Color>> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Register(Spare(ColorMath.Instance).Begin(getter, setter, end, duration));

    /// <summary>Feeds a value running from <paramref name="from"/> to <paramref name="to"/> to a callback.</summary>
    public TweenHandle<ValueTween<float>> Value(float from, float to, float duration, Action<float> onValue) =>
        Register(Spare(FloatMath.Instance).Begin(from, onValue, to, duration));

    /// <summary>
    /// Tweens a value of <paramref name="state"/> through accessors given it: with static ones, making the tween
    /// makes no closure, which matters for what plays every time something spawns.
    /// </summary>
    public TweenHandle<ValueTween<float>> To(object state, Func<object, float> get, Action<object, float> set, float end, float duration) =>
        Register(Spare(FloatMath.Instance).Begin(state, get, set, end, duration));

    /// <inheritdoc cref="To(object, Func{object, float}, Action{object, float}, float, float)"/>
    public TweenHandle<ValueTween<Vector2>> To(object state, Func<object, Vector2> get, Action<object, Vector2> set, Vector2 end, float duration) =>
        Register(Spare(Vector2Math.Instance).Begin(state, get, set, end, duration));

    /// <inheritdoc cref="To(object, Func{object, float}, Action{object, float}, float, float)"/>
    public TweenHandle<ValueTween<Vector3>> To(object state, Func<object, Vector3> get, Action<object, Vector3> set, Vector3 end, float duration) =>
        Register(Spare(Vector3Math.Instance).Begin(state, get, set, end, duration));

    /// <inheritdoc cref="To(object, Func{object, float}, Action{object, float}, float, float)"/>
    public TweenHandle<ValueTween<Quaternion>> To(object state, Func<object, Quaternion> get, Action<object, Quaternion> set, Quaternion end, float duration) =>
        Register(Spare(QuaternionMath.Instance).Begin(state, get, set, end, duration));

    /// <summary>Feeds a value running from <paramref name="from"/> to <paramref name="to"/> to <paramref name="set"/> with <paramref name="state"/>.</summary>
    public TweenHandle<ValueTween<float>> Value(object state, float from, float to, float duration, Action<object, float> set) =>
        Register(Spare(FloatMath.Instance).Begin(from, state, set, to, duration));

    public TweenHandle<Sequence> Sequence() => Register((Spare<Sequence>() ?? new Sequence(this)).Begin());

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds; kill the tween to call it off.</summary>
    public TweenHandle<Tween> DelayedCall(float delay, Action callback, bool unscaled = false) =>
        Delayed((Spare<CallTween>() ?? new CallTween(this)).Begin(delay, callback), unscaled);

    /// <summary>
    /// Calls <paramref name="callback"/> with <paramref name="state"/> after <paramref name="delay"/> seconds: with a
    /// static callback, a call made in play allocates nothing (a method group of the object would be a new delegate each time).
    /// </summary>
    public TweenHandle<Tween> DelayedCall(float delay, object state, Action<object> callback, bool unscaled = false) =>
        Delayed((Spare<CallTween>() ?? new CallTween(this)).Begin(delay, state, callback), unscaled);

    /// <summary>
    /// Kills the tweens playing on their own whose target is <paramref name="target"/> (tweens inside a
    /// sequence go with their sequence); with <paramref name="complete"/> they jump to their ends first.
    /// </summary>
    /// <returns>How many were killed.</returns>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var killed = 0;
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.Registered && ReferenceEquals(tween.Target, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    /// <summary>Kills the tweens playing on their own whose target is <paramref name="root"/>, or an object, transform or component below it.</summary>
    internal void KillWithin(SceneObject root)
    {
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.Registered && ObjectOf(tween.Target) is { } target && IsWithin(target.Transform, root.Transform))
            {
                tween.Kill();
            }
        }
    }

    private static SceneObject? ObjectOf(object? target) => target switch
    {
        SceneObject obj => obj,
        Transform transform => transform.SceneObject,
        Component component when !component.IsDestroyed => component.SceneObject,
        _ => null,
    };

    private static bool IsWithin(Transform? transform, Transform root)
    {
        for (; transform is not null; transform = transform.Parent)
        {
            if (transform == root)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Like <see cref="Kill(object, bool)"/>, matching the id given with SetId.</summary>
    public int KillById(object id, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(id);
        var killed = 0;
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.Registered && Equals(tween.Id, id))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    public int KillAll(bool complete = false)
    {
        var killed = 0;
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.Registered)
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    /// <summary>Whether a tween playing on its own and not yet killed has this target.</summary>
    public bool IsTweening(object target)
    {
        foreach (var tween in tweens)
        {
            if (tween.Registered && ReferenceEquals(tween.Target, target))
            {
                return true;
            }
        }

        return false;
    }

    internal void Tick()
    {
        var scaled = time.DeltaTime;
        var unscaled = time.UnscaledDeltaTime;
        var count = tweens.Count;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var tween = tweens[i];
                if (tween.Registered)
                {
                    tween.TickRoot(tween.IsUnscaled ? unscaled : scaled);
                }
            }
        }
        finally
        {
            Compact();
        }
    }

    internal void Report(Exception exception, object? source) => reportException(exception, source);

    /// <summary>A tween died; it leaves the list at the next compaction.</summary>
    internal void Released(Tween tween)
    {
        if (tween.Registered)
        {
            tween.Registered = false;
            ActiveCount--;
            needsCompaction = true;
        }
    }

    internal void Adopt(Tween tween, Sequence parent)
    {
        Released(tween);
        tween.Adopt(parent);
    }

    /// <summary>A dead tween nobody was handed goes back among the spares (a sequence takes its children along).</summary>
    internal void Retire(Tween tween)
    {
        tween.Retire();
        var type = tween.GetType();
        if (!spares.TryGetValue(type, out var stack))
        {
            spares[type] = stack = new Stack<Tween>();
        }

        stack.Push(tween);
    }

    private T? Spare<T>()
        where T : Tween => spares.TryGetValue(typeof(T), out var stack) && stack.TryPop(out var spare) ? (T)spare : null;

    private ValueTween<T> Spare<T>(ValueMath<T> math)
        where T : struct => Spare<ValueTween<T>>() ?? new ValueTween<T>(this, math);

    private TweenHandle<Tween> Delayed(CallTween call, bool unscaled)
    {
        call.ChangeUnscaled(unscaled);
        return Register<Tween>(call);
    }

    private TweenHandle<T> Register<T>(T tween)
        where T : Tween
    {
        tween.Registered = true;
        tweens.Add(tween);
        ActiveCount++;
        return new TweenHandle<T>(tween);
    }

    private void Compact()
    {
        if (!needsCompaction)
        {
            return;
        }

        needsCompaction = false;
        var kept = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween.Registered)
            {
                tweens[kept++] = tween;
            }
            else if (!tween.IsActive && !tween.Kept && tween.Parent is null)
            {
                Retire(tween);
            }
        }

        tweens.RemoveRange(kept, tweens.Count - kept);
    }
}
