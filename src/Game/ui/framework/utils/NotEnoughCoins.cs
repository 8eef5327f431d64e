using System.Numerics;
using MiraboltTools.Menus.Foundations;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;

namespace MiraboltTools.Menus.Utils;

/// <summary>
/// The answer to a press on something the coins do not reach yet: the thing wiggles no, and
/// "NOT ENOUGH COINS" rises from it and fades, so the press is never met with silence.
/// </summary>
public static class NotEnoughCoins
{
    public const string Message = "NOT ENOUGH COINS";

    private const float WiggleSeconds = 0.45f;
    private const float WiggleDegrees = 7f;
    private const float MessageSeconds = 1.1f;
    private const float MessageRise = 120f;

    private static readonly Color Ink = Color.FromHex("#1B3A4B");
    private static readonly Color Warning = Color.FromHex("#FF6B6B");

    /// <summary>Wiggles <paramref name="target"/> (not a button itself: buttons own their press animation) and floats the message over it.</summary>
    public static Label Answer(RectTransform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var tweens = target.World.Tweens;
        tweens.Kill(target);
        tweens.Value(0f, 1f, WiggleSeconds, t => target.Rotation = MathF.Sin(t * MathF.PI * 5f) * WiggleDegrees * (1f - t))
            .SetUnscaled()
            .SetTarget(target);

        var canvas = target.Canvas?.RectTransform ?? throw new InvalidOperationException($"'{target.Name}' is not on a canvas.");
        var rect = canvas.CreateChild("Not Enough Coins");
        rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        rect.SizeDelta = new Vector2(620f, 90f);
        var start = rect.AnchoredPositionAt(target.ScreenRect.Center) + new Vector2(0f, (target.ScreenRect.Height / canvas.Canvas!.ScaleFactor * 0.5f) + 40f);
        rect.AnchoredPosition = start;
        var label = rect.SceneObject.AddComponent<Label>();
        label.Text = Message;
        label.FontSize = 56f;
        label.Color = Warning;
        label.OutlineColor = Ink;
        label.OutlineWidth = 6f;
        var group = rect.SceneObject.AddComponent<CanvasGroup>();
        group.BlocksPointer = false;
        tweens.Sequence()
            .Insert(0f, rect.TweenPosition(start + new Vector2(0f, MessageRise), MessageSeconds).SetEase(Ease.OutQuad))
            .Insert(MessageSeconds * 0.5f, group.TweenFade(1f, 0f, MessageSeconds * 0.5f))
            .OnComplete(() => target.World.Destroy(rect.SceneObject))
            .SetUnscaled();
        return label;
    }
}
