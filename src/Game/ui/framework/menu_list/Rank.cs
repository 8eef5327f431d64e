using MiraboltTools.Menus;
using MiraboltTools.Menus.Foundations;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.UI;
using XPPoint = Menus.Ranks.XPPoint;

namespace Menus;

/// <summary>
/// The rank bar: the rank's name, the experience gathered in it over what it takes ("40/100XP"), a
/// fill bar that never empties to nothing, and a gift bubble beside it. It only displays: the rank
/// manager animates it while it is up.
/// </summary>
public class Rank : Menu
{
    private const float EmptyScale = 0.05f;
    private const float FullScale = 0.995f;
    private const float BubbleAfterSeconds = 0.25f;
    private const float BubblePopSeconds = 0.5f;

    public Label? rankText;
    public Label? progressionText;
    public RectTransform? progressionRectTransform;
    public float progress;
    public Fraymark.Ranks.Rank? rank;
    public RectTransform? giftBubbleRectTransform;
    public CanvasGroup? giftBubbleCanvasGroup;
    public XPPoint? xpPoint;
    public RectTransform? startPosition;
    public RectTransform? endPosition;

    /// <summary>
    /// Set while the rank manager plays a gain on the bar: showing the bar again meanwhile must not
    /// jump it to the saved values the animation is still on its way to.
    /// </summary>
    public bool IsAnimating { get; set; }

    /// <summary>The bar's horizontal scale at progress <paramref name="p"/>: a sliver when empty.</summary>
    public static float BarScale(float p) => EmptyScale + ((FullScale - EmptyScale) * p);

    /// <summary>"40/100XP": the gathered share of <paramref name="next"/> rounded (halves to even), over it.</summary>
    public static string ProgressText(int next, float p) =>
        $"{(int)Math.Round(next * p, MidpointRounding.ToEven)}/{next}XP";

    public void SetRank(Fraymark.Ranks.Rank row)
    {
        ArgumentNullException.ThrowIfNull(row);
        rank = row;
        if (rankText is not null)
        {
            rankText.Text = row.Title.ToUpperInvariant();
        }

        if (row.IsLast)
        {
            progressionText?.SceneObject.SetActive(false);
            if (progressionRectTransform is not null)
            {
                progressionRectTransform.Scale = new System.Numerics.Vector2(1f, 1f);
            }

            return;
        }

        progressionText?.SceneObject.SetActive(true);
        World.Tweens.DelayedCall(BubbleAfterSeconds, () => PopBubble(BubblePopSeconds), unscaled: true);
    }

    public void SetRankProgress(float p) => ShowProgress(p);

    /// <summary>Fills or empties the bar from what it shows to <paramref name="p"/> over <paramref name="duration"/>.</summary>
    public void AnimateRankProgress(float p, float duration, Action? callback = null) =>
        World.Tweens.Value(progress, p, duration, ShowProgress)
            .SetUnscaled()
            .SetTarget(this)
            .OnComplete(callback);

    /// <summary>A "+25XP" label flies from the start anchor onto the bar.</summary>
    public void PlayXPPointAnimation(int value, Action? callback = null)
    {
        if (xpPoint is null || startPosition is null || endPosition is null)
        {
            callback?.Invoke();
            return;
        }

        xpPoint.Clone().Animate(value, startPosition.ScreenPosition(), endPosition.ScreenPosition(), callback);
    }

    public void PopBubble(float duration)
    {
        if (giftBubbleRectTransform is null || giftBubbleCanvasGroup is null)
        {
            return;
        }

        World.Tweens.Kill(giftBubbleRectTransform);
        World.Tweens.Kill(giftBubbleCanvasGroup);
        giftBubbleRectTransform.TweenUniformScale(0.25f, 1f, duration).SetEase(Ease.OutBack);
        giftBubbleCanvasGroup.TweenFade(0f, 1f, duration / 2f);
    }

    public void ExplodeBubble(float duration)
    {
        if (giftBubbleRectTransform is null || giftBubbleCanvasGroup is null)
        {
            return;
        }

        World.Tweens.Kill(giftBubbleRectTransform);
        World.Tweens.Kill(giftBubbleCanvasGroup);
        giftBubbleRectTransform.TweenUniformScale(2f, duration).SetEase(Ease.InBack);
        giftBubbleCanvasGroup.TweenFade(0f, duration / 2f).SetDelay(duration / 2f);
    }

    protected override void OnShowStart()
    {
        base.OnShowStart();
        if (IsAnimating)
        {
            return;
        }

        if (giftBubbleRectTransform is not null)
        {
            giftBubbleRectTransform.Scale = System.Numerics.Vector2.Zero;
        }

        if (giftBubbleCanvasGroup is not null)
        {
            giftBubbleCanvasGroup.Alpha = 0f;
        }

        // The bar opens on the saved standing; a gain made after this plays on from here.
        if (Fraymark.Ranks.RankManager.Instance?.Save is { } save)
        {
            SetRank(save.Rank);
            SetRankProgress(save.RankProgress01);
        }
    }

    private void ShowProgress(float p)
    {
        if (rank is null || rank.IsLast)
        {
            return;
        }

        progress = p;
        if (progressionText is not null)
        {
            progressionText.Text = ProgressText(rank.Next, p);
        }

        if (progressionRectTransform is not null)
        {
            progressionRectTransform.Scale = new System.Numerics.Vector2(BarScale(p), 1f);
        }
    }
}
