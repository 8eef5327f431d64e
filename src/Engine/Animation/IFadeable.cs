namespace Tundrels.Engine.Animation;

/// <summary>Anything with an opacity a tween can fade, 0 (invisible) to 1 (opaque).</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}

public static class FadeableTweenExtensions
{
    /// <summary>Fades the alpha to <paramref name="end"/>; the fadeable is the target.</summary>
    public static ValueTween<float> TweenAlpha(this IFadeable fadeable, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(fadeable);
        return Tweens.To(() => fadeable.Alpha, value => fadeable.Alpha = value, end, duration).SetTarget(fadeable);
    }
}
