using System.Numerics;
using MiraboltTools.Core.DesignPatterns;
using MiraboltTools.Menus.Foundations;
using Tundrels.Engine.Animation;
using Tundrels.Engine.UI;

namespace MiraboltTools.MenuFoundations;

/// <summary>
/// An icon that flies from where something was picked up to its counter, pooled: the authored one
/// is the template and each flight takes a copy.
/// </summary>
public sealed class CollectableSimple : Prototype<CollectableSimple>
{
    public RectTransform? rectTransform;
    public CanvasGroup? canvasGroup;

    /// <summary>Shapes the growth on the way, 0 at the start to 1 on arrival.</summary>
    public Curve scaleCurve = Curve.Linear(0f, 0f, 1f, 1f);

    // Made with the icon, not at every flight: a copy calls its flight's callback and goes back to the pool.
    private readonly Action arrive;
    private Action? landed;

    public CollectableSimple() => arrive = Arrive;

    /// <summary>
    /// Flies a copy from the screen point <paramref name="from"/> to <paramref name="to"/> over
    /// <paramref name="duration"/>, growing from nothing and fading in and out at the ends; on
    /// arrival runs <paramref name="callback"/> and goes back to the pool.
    /// </summary>
    public void PlayAnimation(Vector2 from, Vector2 to, float duration, Action? callback)
    {
        var icon = Clone();
        var rect = icon.rectTransform ?? RectTransform.Of(icon.SceneObject);
        var group = icon.canvasGroup ?? icon.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        rect.SetScreenPosition(from);
        var tenth = duration / 10f;
        World.Tweens.Sequence()
            .Insert(0f, rect.TweenPosition(rect.AnchoredPositionAt(to), duration).SetEase(Ease.OutQuad))
            .Insert(0f, rect.TweenUniformScale(0f, 1f, duration).SetEase(icon.scaleCurve))
            .Insert(0f, group.TweenFade(1f, tenth))
            .Insert(duration - tenth, group.TweenFade(0f, tenth))
            .SetUnscaled()
            .SetTarget(icon)
            .OnComplete(icon.arrive);
        icon.landed = callback;
    }

    private void Arrive()
    {
        var callback = landed;
        landed = null;
        callback?.Invoke();
        Unclone();
    }
}
