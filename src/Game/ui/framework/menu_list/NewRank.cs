/*
 * Shows one rank's picture, title and colour, and runs a callback when the player answers. SetRank
 * calls giftSprites as it runs, so that lookup has to be set first. Showing and hiding share
 * Slide, which moves the groups from x -500 to 0, then from 0 on to 500. Both buttons and back end
 * in Answer, which runs the callback but does not itself hide the menu.
 */
using System.Numerics;
using MiraboltTools.Menus;
using MiraboltTools.Menus.Foundations;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;

namespace Menus;

/// <summary>
/// The new-rank screen: the rank's gift picture and its name in its colour, its parts sliding in one
/// after another. Either button closes it; the rank itself was saved before it opened.
/// </summary>
public class NewRank : Menu, IBackHandler
{
    private const float SlideDistance = 500f;

    public CanvasGroup? backgroundCanvasGroup;
    public List<CanvasGroup> animatedCanvasGroups = [];
    public float animationDelay = 0.05f;
    public float animationDuration = 0.1f;
    public Action? callback;
    public Image? imageReward;
    public Label? textReward;
    public UiParticles? sparkles;

    /// <summary>The picture drawn for a gift name of the rank table; set where the screen is built.</summary>
    public Func<string, Sprite?>? giftSprites;

    public void SetRank(Fraymark.Ranks.Rank row)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (imageReward is not null)
        {
            imageReward.Sprite = giftSprites?.Invoke(row.GiftSprite);
        }

        if (textReward is not null)
        {
            textReward.Text = row.Title.ToUpperInvariant();
            textReward.Color = row.Color;
        }
    }

    public void SetCallback(Action? callback) => this.callback = callback;

    public void ButtonClaim() => Answer();

    public void ButtonNo() => Answer();

    public bool OnBack()
    {
        // Back counts as ButtonNo only once the menu is fully shown; during the slides it answers
        // nothing, yet still returns true.
        if (State == States.Shown)
        {
            ButtonNo();
        }

        return true;
    }

    protected override void OnShowStart()
    {
        base.OnShowStart();
        Slide(-SlideDistance, 0f, 0f, 1f, Ease.OutBack);
    }

    protected override void OnShowEnd()
    {
        base.OnShowEnd();
        sparkles?.Play();
    }

    protected override void OnHideStart()
    {
        base.OnHideStart();
        Slide(0f, SlideDistance, 1f, 0f, Ease.InBack);
    }

    private void Answer()
    {
        // The field is emptied before the call, so a second press does nothing and a callback set
        // during the call is kept.
        var answered = callback;
        callback = null;
        answered?.Invoke();
    }

    private void Slide(float fromX, float toX, float fromAlpha, float toAlpha, Ease ease)
    {
        var tweens = World.Tweens;
        for (var k = 1; k <= animatedCanvasGroups.Count; k++)
        {
            var group = animatedCanvasGroups[k - 1];
            var rect = RectTransform.Of(group.SceneObject);
            // Tweens from an earlier slide would go on writing the position and alpha set below.
            tweens.Kill(rect);
            tweens.Kill(group);
            var y = rect.AnchoredPosition.Y;
            // Placed at once, because the tween first waits out its delay.
            rect.AnchoredPosition = new Vector2(fromX, y);
            group.Alpha = fromAlpha;
            var delay = animationDelay * k;
            rect.TweenPosition(new Vector2(toX, y), animationDuration).SetDelay(delay).SetEase(ease);
            group.TweenFade(fromAlpha, toAlpha, animationDuration).SetDelay(delay);
        }

        if (backgroundCanvasGroup is not null)
        {
            tweens.Kill(backgroundCanvasGroup);
            // Ends with the last group: three groups at the default times give 0.1 + 0.05 × 3 =
            // 0.25 seconds, and the third runs from 0.15 to 0.25.
            backgroundCanvasGroup.TweenFade(fromAlpha, toAlpha, animationDuration + (animationDelay * animatedCanvasGroups.Count));
        }
    }
}
