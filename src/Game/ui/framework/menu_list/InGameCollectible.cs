using System.Globalization;
using System.Numerics;
using MiraboltTools.MenuFoundations;
using MiraboltTools.Menus;
using MiraboltTools.Menus.Foundations;
using MiraboltTools.Menus.Utils;
using Tundrels.Engine.Animation;
using Tundrels.Engine.UI;

namespace Menus;

/// <summary>
/// What the player has picked up in the match: the coin counter and the token icon. A pick-up flies
/// an icon from where it happened to its counter, which changes only when the icon lands. At the
/// end the end screen pulls the whole coin block over to its reward.
/// </summary>
public class InGameCollectible : Menu
{
    private const float FlightSeconds = 0.5f;
    private const float PopSeconds = 0.25f;

    public Label? counterCoinText;
    public int counterCoin = -1;
    public UiParticles? coinParticleSystem;
    public CanvasGroup? keyIconCanvasGroup;
    public UiParticles? keyParticleSystem;
    public CollectableSimple? coinCollectableSimple;
    public CollectableSimple? keyCollectableSimple;
    public CanvasGroup? coinContainerCanvasGroup;
    public Curve scaleCurve = Curve.Linear(0f, 0f, 1f, 1f);

    // Made with the counter, not at every coin.
    private readonly Action coinLanded;

    public InGameCollectible() => coinLanded = CoinLanded;

    /// <summary>Counts the coins up to <paramref name="value"/> once an icon has flown from the screen point <paramref name="from"/>.</summary>
    public void CollectCoin(int value, Vector2 from)
    {
        if (value == counterCoin)
        {
            return;
        }

        counterCoin = value;
        if (counterCoinText is not { } text)
        {
            return;
        }

        if (coinCollectableSimple is null)
        {
            CoinLanded();
            return;
        }

        coinCollectableSimple.PlayAnimation(from, text.RectTransform.ScreenPosition(), FlightSeconds, coinLanded);
    }

    /// <summary>Flies a token from the screen point <paramref name="from"/> to its icon, which pops up when it lands.</summary>
    public void CollectKey(Vector2 from)
    {
        if (keyIconCanvasGroup is not { } icon)
        {
            return;
        }

        icon.Alpha = 0f;
        var rect = RectTransformOf(icon);
        void Landed()
        {
            keyParticleSystem?.Play();
            rect.TweenUniformScale(0f, 1f, PopSeconds).SetEase(Ease.OutBack);
            icon.TweenFade(0f, 1f, PopSeconds);
        }

        if (keyCollectableSimple is null)
        {
            Landed();
            return;
        }

        keyCollectableSimple.PlayAnimation(from, rect.ScreenPosition(), FlightSeconds, Landed);
    }

    /// <summary>
    /// Sends the coin block to the screen point <paramref name="to"/> over <paramref name="duration"/>:
    /// a copy leaves from where the block is, which hides, and fades out as it arrives.
    /// </summary>
    public void CollectCoinContainer(Vector2 to, float duration)
    {
        if (coinContainerCanvasGroup is not { } source)
        {
            return;
        }

        var sourceRect = RectTransformOf(source);
        var copy = World.Instantiate(source.SceneObject, source.Transform.Parent);
        var rect = RectTransform.Of(copy);
        var group = copy.GetComponent<CanvasGroup>()!;
        rect.AnchoredPosition = sourceRect.AnchoredPosition;
        source.SceneObject.SetActive(false);
        World.Tweens.Sequence()
            .Insert(0f, rect.TweenPosition(rect.AnchoredPositionAt(to), duration).SetEase(Ease.InBack))
            .Insert(0f, rect.TweenUniformScale(1f, duration).SetEase(scaleCurve))
            .Insert(duration * 0.9f, group.TweenFade(0f, duration * 0.1f))
            .SetUnscaled()
            .SetTarget(copy)
            .OnComplete(() => World.Destroy(copy));
    }

    protected override void OnShowStart()
    {
        base.OnShowStart();
        counterCoin = 0;
        if (counterCoinText is not null)
        {
            counterCoinText.Text = "0";
        }

        if (keyIconCanvasGroup is not null)
        {
            keyIconCanvasGroup.Alpha = 0f;
        }

        coinContainerCanvasGroup?.SceneObject.SetActive(true);
    }

    private static RectTransform RectTransformOf(CanvasGroup group) => RectTransform.Of(group.SceneObject);

    private void CoinLanded()
    {
        if (counterCoinText is not { } text)
        {
            return;
        }

        text.Text = NumberTexts.Plain.Of(counterCoin);
        coinParticleSystem?.Play();
        text.RectTransform.TweenUniformScale(1.5f, 1f, PopSeconds).SetEase(Ease.OutQuad);
    }
}
