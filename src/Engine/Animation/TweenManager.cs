using System.Numerics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Engine.Animation;

/// <summary>
/// Creates and plays the world's tweens. Once per frame, after routines, it advances every tween that is
/// not inside a sequence, in creation order, by the frame's scaled delta (unscaled for unscaled tweens).
/// Tweens created during that tick get their first update in the next one. Killed and finished tweens
/// leave the list in the same tick. Tweens are not recycled, so a reference to a dead tween stays dead.
/// Nothing here allocates per frame.
/// </summary>
public sealed class TweenManager(GameTime time, Action<Exception, object?> reportException)
{
    private readonly List<Tween> tweens = [];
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

    public ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Register(new ValueTween<float>(this, FloatMath.Instance, getter, setter, end, duration));

    public ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Register(new ValueTween<Vector2>(this, Vector2Math.Instance, getter, setter, end, duration));

    public ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Register(new ValueTween<Vector3>(this, Vector3Math.Instance, getter, setter, end, duration));

    /// <summary>Turns along the shortest arc (spherical interpolation).</summary>
    public ValueTween<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Register(new ValueTween<Quaternion>(this, QuaternionMath.Instance, getter, setter, end, duration));

    public ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Register(new ValueTween<Color>(this, ColorMath.Instance, getter, setter, end, duration));

    /// <summary>Feeds a value running from <paramref name="from"/> to <paramref name="to"/> to a callback.</summary>
    public ValueTween<float> Value(float from, float to, float duration, Action<float> onValue) =>
        Register(new ValueTween<float>(this, FloatMath.Instance, from, onValue, to, duration));

    public Sequence Sequence() => Register(new Sequence(this));

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds; kill the tween to call it off.</summary>
    public Tween DelayedCall(float delay, Action callback, bool unscaled = false) =>
        Register(new CallTween(this, delay, callback)).SetUnscaled(unscaled);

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

    private T Register<T>(T tween)
        where T : Tween
    {
        tween.Registered = true;
        tweens.Add(tween);
        ActiveCount++;
        return tween;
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
        }

        tweens.RemoveRange(kept, tweens.Count - kept);
    }
}
