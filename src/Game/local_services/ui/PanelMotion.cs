/*
 * Fades a panel's group and scales its card with two separate tweens each way; the closing scale
 * ends by running the caller's callback, where ReviewPanel destroys itself.
 */
using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.UI;

namespace Tundrels.LocalServices.UI;

/// <summary>
/// The pop-in and pop-out of the platform's panels. Unscaled, so a panel works while the game is paused.
/// </summary>
internal static class PanelMotion
{
    private const float OpenSeconds = 0.35f;
    private const float CloseSeconds = 0.25f;

    public static void Open(CanvasGroup group, RectTransform card)
    {
        group.Alpha = 0f;
        card.Scale = Vector2.Zero;
        // Takes half the opening, 0.175 s of 0.35 s, so the card is fully opaque while it still
        // grows.
        Tweens.To(() => group.Alpha, value => group.Alpha = value, 1f, OpenSeconds * 0.5f).SetUnscaled();
        Tweens.To(() => card.Scale, value => card.Scale = value, Vector2.One, OpenSeconds).SetEase(Ease.OutBack).SetUnscaled();
    }

    public static void Close(CanvasGroup group, RectTransform card, Action closed)
    {
        Tweens.To(() => group.Alpha, value => group.Alpha = value, 0f, CloseSeconds).SetUnscaled();
        // Only this tween reports the end; the fade lasts the same 0.25 s, so a longer fade would
        // be cut off.
        Tweens.To(() => card.Scale, value => card.Scale = value, Vector2.Zero, CloseSeconds)
            .SetEase(Ease.InBack)
            .SetUnscaled()
            .OnComplete(closed);
    }
}
