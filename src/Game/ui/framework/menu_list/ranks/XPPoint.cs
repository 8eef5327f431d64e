using System.Numerics;
using MiraboltTools.Core.DesignPatterns;
using MiraboltTools.Menus.Foundations;
using Tundrels.Engine.Animation;
using Tundrels.Engine.UI;

namespace Menus.Ranks;

/// <summary>The flying "+25XP" label: it pops up where the gain was earned, then dives into the rank bar.</summary>
public sealed class XPPoint : Prototype<XPPoint>
{
    public Label? text;
    public Label? textOutline;
    public CanvasGroup? canvasGroup;
    public RectTransform? rectTransform;

    public static string Caption(int value) => $"+{value}XP";

    /// <summary>Flies from the screen point <paramref name="from"/> to <paramref name="to"/>; then <paramref name="callback"/> and back to the pool.</summary>
    public void Animate(int value, Vector2 from, Vector2 to, Action? callback)
    {
        var caption = Caption(value);
        if (text is not null)
        {
            text.Text = caption;
        }

        if (textOutline is not null)
        {
            textOutline.Text = caption;
        }

        if (rectTransform is not { } rect || canvasGroup is not { } group)
        {
            callback?.Invoke();
            Unclone();
            return;
        }

        rect.SetScreenPosition(from);
        var tweens = World.Tweens;
        tweens.Kill(rect);
        tweens.Kill(group);
        var sequence = tweens.Sequence().SetUnscaled().SetTarget(this);
        sequence.Append(group.TweenFade(0f, 1f, 0.5f));
        sequence.Join(rect.TweenUniformScale(0.25f, 1f, 0.5f).SetEase(Ease.OutBack));
        sequence.Insert(1f, tweens.Value(0f, 1f, 0.5f, t => rect.SetScreenPosition(Vector2.Lerp(from, to, t))).SetEase(Ease.InBack));
        sequence.Insert(1f, rect.TweenUniformScale(0.25f, 0.5f).SetEase(Ease.InBack));
        sequence.Insert(1.25f, group.TweenFade(0.25f, 0.25f).SetEase(Ease.InCubic));
        sequence.OnComplete(() =>
        {
            callback?.Invoke();
            Unclone();
        });
    }
}
