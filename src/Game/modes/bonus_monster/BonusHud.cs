using MiraboltTools.Menus.Foundations;
using MiraboltTools.Menus.Utils;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.UI;

namespace Tundrels.Levels.BonusMonsters;

/// <summary>
/// The bonus level's own counters on a canvas that goes with the level: how many people the dinosaur has
/// eaten and the best so far, and the result card at the end.
/// </summary>
public sealed class BonusHud : Component
{
    private const float CardSeconds = 2.8f;
    private const float PopSeconds = 0.35f;

    private static readonly NumberTexts SecondsTexts = new("s");

    public Label? countText;
    public Label? bestText;

    /// <summary>The seconds left before no one new comes, on its box; both hidden once they are used up.</summary>
    public Label? timeText;
    public SceneObject? timeBox;
    public RectTransform? counter;
    public RectTransform? card;
    public CanvasGroup? cardGroup;
    public Label? cardCountText;
    public Label? cardBestText;
    public SceneObject? newBest;

    public static string BestCaption(int best) => $"BEST {best}";

    public static string TimeCaption(int seconds) => SecondsTexts.Of(seconds);

    /// <summary>Shows <paramref name="seconds"/> left, or hides the time once there are none.</summary>
    public void ShowTimeLeft(int seconds)
    {
        if (timeText is null)
        {
            return;
        }

        (timeBox ?? timeText.SceneObject).SetActive(seconds > 0);
        if (seconds > 0)
        {
            timeText.Text = TimeCaption(seconds);
        }
    }

    public void ShowBest(int best)
    {
        if (bestText is not null)
        {
            bestText.Text = BestCaption(best);
        }
    }

    public void ShowEaten(int eaten)
    {
        if (countText is null)
        {
            return;
        }

        countText.Text = NumberTexts.Plain.Of(eaten);
        counter?.TweenUniformScale(1.3f, 1f, 0.25f).SetEase(Ease.OutBack);
    }

    /// <summary>The card with the count and the best: it pops in, stays a moment and <paramref name="done"/> follows.</summary>
    public void ShowResult(int eaten, int best, bool isNewBest, Action done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (card is null || cardGroup is null)
        {
            done();
            return;
        }

        counter?.SceneObject.SetActive(false);
        if (cardCountText is not null)
        {
            cardCountText.Text = eaten.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (cardBestText is not null)
        {
            cardBestText.Text = BestCaption(best);
        }

        newBest?.SetActive(isNewBest);
        card.SceneObject.SetActive(true);
        card.TweenUniformScale(0.4f, 1f, PopSeconds).SetEase(Ease.OutBack);
        cardGroup.TweenFade(0f, 1f, PopSeconds);
        World.Tweens.DelayedCall(CardSeconds, done, unscaled: true).SetTarget(this);
    }

    protected override void OnDestroy() => World.Tweens.Kill(this);
}
