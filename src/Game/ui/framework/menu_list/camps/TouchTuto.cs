/*
 * Loops a tap hint on unscaled time, so it goes on while game time is slowed or stopped. Enabling
 * builds one endless sequence that drives the position, scale and opacity of the hand and ring;
 * disabling kills it.
 */
using System.Numerics;
using MiraboltTools.Menus.Foundations;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.UI;

namespace Menus.Camps;

/// <summary>A hand that keeps tapping a button while it is enabled: it slides in, presses, a ring pops under it, and it fades away.</summary>
public sealed class TouchTuto : Component
{
    /// <summary>
    /// Offset from the rest position where each slide begins; it shrinks to zero, so an eased t of
    /// 0.5 leaves (25, -25).
    /// </summary>
    private static readonly Vector2 HandFrom = new(50f, -50f);

    public CanvasGroup? tutoHandCanvasGroup;
    public CanvasGroup? tutoTouchCanvasGroup;
    public Sequence? tutoSequence;

    protected override void OnEnable()
    {
        if (tutoHandCanvasGroup is null || tutoTouchCanvasGroup is null)
        {
            return;
        }

        var hand = RectTransform.Of(tutoHandCanvasGroup.SceneObject);
        var handGroup = tutoHandCanvasGroup;
        var ring = RectTransform.Of(tutoTouchCanvasGroup.SceneObject);
        var ringGroup = tutoTouchCanvasGroup;
        // The hand's position on enabling is where it taps, and each loop slides back to it.
        var rest = hand.AnchoredPosition;
        ring.Scale = Vector2.Zero;

        var tweens = World.Tweens;
        tutoSequence?.Kill();
        // One loop lasts 2.8 seconds: the slide ends at 0.5, the press at 0.85, the ring at 1.1,
        // the release at 1.3 and the fade at 1.55, then 1.25 idle.
        tutoSequence = tweens.Sequence()
            .AppendCallback(() =>
            {
                // Runs inside the sequence so that each loop restarts from the same pose.
                hand.AnchoredPosition = rest + HandFrom;
                hand.Scale = Vector2.One;
                handGroup.Alpha = 0f;
                ring.Scale = Vector2.Zero;
            })
            .Append(tweens.Value(0f, 1f, 0.5f, t => hand.AnchoredPosition = rest + (HandFrom * (1f - t))).SetEase(Ease.InOutSine))
            .Join(tweens.Value(0f, 1f, 0.25f, alpha => handGroup.Alpha = alpha))
            .AppendInterval(0.25f)
            .Append(tweens.Value(1f, 0.8f, 0.1f, scale => hand.Scale = new Vector2(scale)))
            .Append(tweens.Value(0f, 1f, 0.25f, scale => ring.Scale = new Vector2(scale)).SetEase(Ease.OutCubic))
            .Join(tweens.Value(1f, 0f, 0.15f, alpha => ringGroup.Alpha = alpha).SetDelay(0.1f))
            .AppendInterval(0.1f)
            .Append(tweens.Value(0.8f, 1f, 0.1f, scale => hand.Scale = new Vector2(scale)))
            .Append(tweens.Value(1f, 0f, 0.25f, alpha => handGroup.Alpha = alpha))
            .AppendInterval(0.25f)
            .AppendInterval(1f)
            .SetLoops(-1)
            .SetUnscaled()
            .SetTarget(this);
    }

    protected override void OnDisable()
    {
        // The loop has no end of its own, so it must be killed here.
        tutoSequence?.Kill();
        tutoSequence = null;
    }
}
