namespace Tundrels.Engine.Animation;

/// <summary>
/// A tween remembered for later (in a field, say) without keeping it out of reuse: it can stop the tween,
/// finish it or ask whether it plays. Once that tween ended and went back to its manager, it does nothing
/// and reads inactive, whatever the tween became since. The default remembers none.
/// </summary>
public readonly struct TweenRef
{
    private readonly Tween? tween;
    private readonly int life;

    internal TweenRef(Tween tween)
    {
        this.tween = tween;
        life = tween.Life;
    }

    /// <inheritdoc cref="TweenHandle{T}.IsActive"/>
    public bool IsActive => Live is { IsActive: true };

    /// <inheritdoc cref="Tween.IsPlaying"/>
    public bool IsPlaying => Live is { IsPlaying: true };

    private Tween? Live => tween is not null && tween.Life == life ? tween : null;

    public static implicit operator TweenRef(TweenHandle<Tween> handle) => new(handle.Current);

    public static implicit operator TweenRef(TweenHandle<Sequence> handle) => new(handle.Current);

    /// <inheritdoc cref="Tween.Kill"/>
    public void Kill(bool complete = false) => Live?.Kill(complete);

    /// <inheritdoc cref="Tween.Complete"/>
    public void Complete() => Live?.Complete();
}
