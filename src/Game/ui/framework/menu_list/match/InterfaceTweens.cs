using System.Numerics;
using Tundrels.Engine.Animation;
using Tundrels.Engine.UI;

namespace MiraboltTools.Menus.Foundations;

/// <summary>
/// The tweens the menus' own animations are made of: moves, uniform scales, turns and fades of
/// interface elements. They run on real time, like the menu transitions, and are targeted at the
/// element, so killing its tweens stops them. The forms with a start value begin there whenever
/// they start (and show it at once); the others begin wherever the value is when they start. They reach
/// the element through static accessors, so making one makes no closure.
/// </summary>
public static class InterfaceTweens
{
    /// <summary>From wherever the rect is when the tween starts to <paramref name="end"/>.</summary>
    public static TweenHandle<ValueTween<Vector2>> TweenPosition(this RectTransform rect, Vector2 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return rect.World.Tweens.To(rect, static r => ((RectTransform)r).AnchoredPosition, static (r, value) => ((RectTransform)r).AnchoredPosition = value, end, duration)
            .SetUnscaled()
            .SetTarget(rect);
    }

    /// <summary>A uniform scale from <paramref name="from"/> to <paramref name="to"/>, set at once to the start.</summary>
    public static TweenHandle<ValueTween<float>> TweenUniformScale(this RectTransform rect, float from, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.Scale = new Vector2(from);
        return rect.World.Tweens.Value(rect, from, to, duration, static (r, value) => ((RectTransform)r).Scale = new Vector2(value))
            .SetUnscaled()
            .SetTarget(rect);
    }

    /// <summary>A uniform scale from the rect's width scale when the tween starts.</summary>
    public static TweenHandle<ValueTween<float>> TweenUniformScale(this RectTransform rect, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return rect.World.Tweens.To(rect, static r => ((RectTransform)r).Scale.X, static (r, value) => ((RectTransform)r).Scale = new Vector2(value), to, duration)
            .SetUnscaled()
            .SetTarget(rect);
    }

    public static TweenHandle<ValueTween<float>> TweenRotation(this RectTransform rect, float from, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.Rotation = from;
        return rect.World.Tweens.Value(rect, from, to, duration, static (r, value) => ((RectTransform)r).Rotation = value)
            .SetUnscaled()
            .SetTarget(rect);
    }

    /// <summary>Opacity from <paramref name="from"/> to <paramref name="to"/>, set at once to the start.</summary>
    public static TweenHandle<ValueTween<float>> TweenFade(this CanvasGroup group, float from, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(group);
        group.Alpha = from;
        return group.World.Tweens.Value(group, from, to, duration, static (g, value) => ((CanvasGroup)g).Alpha = value)
            .SetUnscaled()
            .SetTarget(group);
    }

    /// <summary>Opacity from wherever it is when the tween starts.</summary>
    public static TweenHandle<ValueTween<float>> TweenFade(this CanvasGroup group, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(group);
        return group.World.Tweens.To(group, static g => ((CanvasGroup)g).Alpha, static (g, value) => ((CanvasGroup)g).Alpha = value, to, duration)
            .SetUnscaled()
            .SetTarget(group);
    }
}
