namespace Tundrels.Engine.Animation;

/// <summary>
/// A tween as it is made: set it up, control it, or keep it. It lives on the stack only, so nobody can hold
/// it past the tween's life; once the tween died and went back to its manager, the handle reads it as
/// inactive, its controls do nothing and anything else throws. To hold the tween (in a field, a list or a
/// closure), take it as itself: the handle converts, and a tween taken so is never reused.
/// </summary>
public readonly ref struct TweenHandle<T>
    where T : Tween
{
    private readonly T? tween;
    private readonly int life;

    internal TweenHandle(T tween)
    {
        this.tween = tween;
        life = tween.Life;
    }

    /// <summary>Not killed yet (false once it went back to its manager).</summary>
    public bool IsActive => Live is { IsActive: true };

    /// <inheritdoc cref="Tween.IsPlaying"/>
    public bool IsPlaying => Live is { IsPlaying: true };

    /// <inheritdoc cref="Tween.Duration"/>
    public float Duration => Current.Duration;

    /// <inheritdoc cref="Tween.Elapsed"/>
    public float Elapsed => Current.Elapsed;

    public object? Target => Current.Target;

    /// <summary>The tween while this handle's life of it lasts; throws after.</summary>
    internal T Current => Live ?? throw new InvalidOperationException(
        "This tween has ended and been reused; to use a tween after it ends, keep it (take the tween itself from its handle).");

    private T? Live => tween is not null && tween.Life == life ? tween : null;

    /// <summary>The tween itself, kept: never reused, so the reference stays valid (and dead once dead).</summary>
    public static implicit operator T(TweenHandle<T> handle) => handle.Keep();

    /// <inheritdoc cref="op_Implicit"/>
    public T Keep()
    {
        var current = Current;
        current.Keep();
        return current;
    }

    /// <summary>Remembers the tween in a field without keeping it out of reuse.</summary>
    public TweenRef Remember() => new(Current);

    /// <inheritdoc cref="Tween.Kill"/>
    public void Kill(bool complete = false) => Live?.Kill(complete);

    /// <inheritdoc cref="Tween.Complete"/>
    public void Complete() => Live?.Complete();

    public void Pause() => Live?.Pause();

    /// <inheritdoc cref="Tween.Goto"/>
    public void Goto(float time) => Live?.Goto(time);

    public TweenHandle<T> SetEase(Ease ease) => With(Current.SetEase(ease));

    /// <inheritdoc cref="TweenExtensions.SetEase{T}(T, Curve)"/>
    public TweenHandle<T> SetEase(Curve curve) => With(Current.SetEase(curve));

    /// <inheritdoc cref="Easing.Evaluate(Ease, float, float, float)"/>
    public TweenHandle<T> SetEase(Ease ease, float overshootOrAmplitude, float period) => With(Current.SetEase(ease, overshootOrAmplitude, period));

    public TweenHandle<T> SetDelay(float seconds) => With(Current.SetDelay(seconds));

    /// <inheritdoc cref="TweenExtensions.SetLoops"/>
    public TweenHandle<T> SetLoops(int loops, LoopType type = LoopType.Restart) => With(Current.SetLoops(loops, type));

    /// <inheritdoc cref="TweenExtensions.SetUnscaled"/>
    public TweenHandle<T> SetUnscaled(bool unscaled = true) => With(Current.SetUnscaled(unscaled));

    public TweenHandle<T> SetTarget(object? target) => With(Current.SetTarget(target));

    public TweenHandle<T> SetId(object? id) => With(Current.SetId(id));

    public TweenHandle<T> SetAutoKill(bool autoKill = true) => With(Current.SetAutoKill(autoKill));

    public TweenHandle<T> OnStart(Action? callback) => With(Current.OnStart(callback));

    public TweenHandle<T> OnUpdate(Action? callback) => With(Current.OnUpdate(callback));

    public TweenHandle<T> OnStepComplete(Action? callback) => With(Current.OnStepComplete(callback));

    public TweenHandle<T> OnComplete(Action? callback) => With(Current.OnComplete(callback));

    public TweenHandle<T> OnKill(Action? callback) => With(Current.OnKill(callback));

    // The set-up went to this handle's tween; the handle itself carries on the chain.
    private TweenHandle<T> With(T _) => this;
}
