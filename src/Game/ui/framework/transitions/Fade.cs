/*
 * Animates only the alpha of the body's CanvasGroup: Play sets fadeFrom, then runs the one tween
 * from Compose over the whole duration.
 */
using Tundrels.Engine.Animation;

namespace MiraboltTools.Menus.Transitions;

/// <summary>Fades the body's opacity from <see cref="fadeFrom"/> to <see cref="fadeTo"/>.</summary>
public sealed class Fade : Transition
{
    public float fadeFrom;
    public float fadeTo = 1f;
    public Ease fadeEase = Ease.Linear;

    /// <summary>
    /// Menu also calls this after a hide, so FadeOut leaves the inactive body at alpha 1.
    /// </summary>
    public override void SetToFrom(Menu menu) => menu.Body.CanvasGroup.Alpha = fadeFrom;

    public override void SetToTo(Menu menu) => menu.Body.CanvasGroup.Alpha = fadeTo;

    private protected override void Compose(Sequence sequence, Menu menu) =>
        sequence.Append(Opacity(menu, fadeFrom, fadeTo, duration, fadeEase));
}
