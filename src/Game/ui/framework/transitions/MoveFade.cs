using System.Numerics;
using Tundrels.Engine.Animation;

namespace MiraboltTools.Menus.Transitions;

/// <summary>
/// Slides the body from <see cref="moveFrom"/> to <see cref="moveTo"/>, in fractions of its own
/// width and height (1, 0 is one body-width to the right), while it fades.
/// </summary>
public sealed class MoveFade : Transition
{
    public Vector2 moveFrom = new(1f, 0f);
    public Vector2 moveTo = Vector2.Zero;
    public Ease moveEase = Ease.Linear;
    public float fadeFrom;
    public float fadeTo = 1f;
    public Ease fadeEase = Ease.Linear;

    /// <summary>The fade's length, a fraction of the duration.</summary>
    public float fadeDuration = 0.5f;

    /// <summary>When the fade starts, a fraction of the duration.</summary>
    public float fadeDelay;

    public override void SetToFrom(Menu menu) => Pose(menu, moveFrom, fadeFrom);

    public override void SetToTo(Menu menu) => Pose(menu, moveTo, fadeTo);

    private protected override void Compose(Sequence sequence, Menu menu)
    {
        var rect = menu.Body.RectTransform;
        var size = rect.Size;
        var from = moveFrom * size;
        var to = moveTo * size;
        sequence.Insert(0f, Progress(menu, duration, moveEase, t => rect.AnchoredPosition = Vector2.Lerp(from, to, t)));
        InsertFade(sequence, menu, fadeFrom, fadeTo, fadeEase, fadeDelay, fadeDuration);
    }

    private static void Pose(Menu menu, Vector2 place, float alpha)
    {
        var body = menu.Body;
        body.RectTransform.AnchoredPosition = place * body.RectTransform.Size;
        body.CanvasGroup.Alpha = alpha;
    }
}
