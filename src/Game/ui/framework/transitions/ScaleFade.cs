using System.Numerics;
using Tundrels.Engine.Animation;

namespace MiraboltTools.Menus.Transitions;

/// <summary>Scales the body uniformly from <see cref="scaleFrom"/> to <see cref="scaleTo"/> while it fades: a pop.</summary>
public sealed class ScaleFade : Transition
{
    public float scaleFrom;
    public float scaleTo = 1f;
    public Ease scaleEase = Ease.OutBack;
    public float fadeFrom;
    public float fadeTo = 1f;
    public Ease fadeEase = Ease.Linear;

    /// <summary>The fade's length, a fraction of the duration.</summary>
    public float fadeDuration = 0.5f;

    /// <summary>When the fade starts, a fraction of the duration.</summary>
    public float fadeDelay;

    public override void SetToFrom(Menu menu) => Pose(menu, scaleFrom, fadeFrom);

    public override void SetToTo(Menu menu) => Pose(menu, scaleTo, fadeTo);

    private protected override void Compose(Sequence sequence, Menu menu)
    {
        var rect = menu.Body.RectTransform;
        var (from, to) = (scaleFrom, scaleTo);
        sequence.Insert(0f, Progress(menu, duration, scaleEase, t => rect.Scale = new Vector2(from + ((to - from) * t))));
        InsertFade(sequence, menu, fadeFrom, fadeTo, fadeEase, fadeDelay, fadeDuration);
    }

    private static void Pose(Menu menu, float scale, float alpha)
    {
        var body = menu.Body;
        body.RectTransform.Scale = new Vector2(scale);
        body.CanvasGroup.Alpha = alpha;
    }
}
