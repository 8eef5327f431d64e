using System.Numerics;
using Menus.Match;
using MiraboltTools.EasyAudios;
using MiraboltTools.EasyQuorAdvertisements;
using MiraboltTools.Menus;
using MiraboltTools.Menus.Foundations;
using SmartGame.Games;
using SmartGame.Saves;
using SmartKiln.Analytics;
using SmartKiln.RemoteConfigs;
using SmartKiln.Tasks;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.Serialization;
using Tundrels.Engine.UI;
using Tundrels.Levels;

namespace Menus;

/// <summary>
/// The end-of-match screen: the place won, the coins for it and for what was picked up, and an
/// offer to multiply them for an advert. The multiplier grows (3, 3, 5, 5, 10) with every screen
/// on which the advert is passed over and falls back to 3 once one is watched. While it is up the
/// main camera sees only the menu layer, where the match puts the human's character, framed in the
/// spot <see cref="CenterScenePoint"/> leaves free.
/// </summary>
public class EndGame : Menu
{
    public const string AutoAdsPlacement = "MenuEndGame";
    public const string ClaimPlacement = "EndGameClaim";

    [RemoteConfig(RemoteConfigKeys.CpEvery, RemoteConfigKeys.CpEveryDescription, Min = 0, Max = 1000)]
    public static int crossPromoEvery = 3;

    [RemoteConfig(RemoteConfigKeys.CpFirst, RemoteConfigKeys.CpFirstDescription, Min = 0, Max = 1000)]
    public static int crossPromoFirst = 2;

    private const float PopSeconds = 0.25f;

    public List<UiParticles> confettis = [];
    public Label? titleText;
    public CanvasGroup? titleCanvasGroup;
    /// <summary>
    /// Mask the main camera had before this screen; it has a meaning only while maskedCamera is
    /// set.
    /// </summary>
    public int cullingMask;
    public Action? continueCallback;
    public CanvasGroup? rewardCanvasGroup;
    public Label? rewardValueText;
    public UiParticles? rewardValueAddParticleSystem;
    /// <summary>
    /// Running total in coins: the place's reward, plus the picked-up coins, times the multiplier
    /// if the advert was watched. With 20 for the place, 4 picked up and a multiplier of 3, it goes
    /// 20, 24, 72.
    /// </summary>
    public int rewardValue;
    public CanvasGroup? yesNoButtonCanvasGroup;
    public Label? claimMultiplicatorbuttonText;
    public int multiplicator = 3;
    /// <summary>
    /// Displays since a claim advert was last watched, the current one included. It is raised at
    /// show, not at refusal, and lives as long as this menu object.
    /// </summary>
    public int didntTookMultiplicator;
    public RectTransform? collectFrom;
    /// <summary>
    /// Switched on as soon as a choice is made and off at the next show, so its active state is
    /// also what tells IsOfferingChoice that the choice is over.
    /// </summary>
    public SceneObject? lookButton;

    // The spot of the scene the screen leaves free; the win and defeat cameras frame the player there.
    // Internal so the builder that lays the screen out can place it.
    [SerializeField] internal Transform? centerScenePoint;
    public AudioLibrary audioWin = AudioLibrary.Win;
    public AudioLibrary audioFail = AudioLibrary.Fail;
    public RectTransform? crossPromoPosition;
    public float crossPromoDelay = 1f;
    public Tween? crossPromoDelayTween;
    public bool crossPromoWanted;
    public bool crossPromoDisplayed;
    public int numberOfDisplay;

    /// <summary>
    /// Camera whose mask is currently replaced, or null when there is nothing to restore.
    /// </summary>
    private Camera? maskedCamera;

    public Transform? CenterScenePoint => centerScenePoint;

    /// <summary>The claim and no-thanks buttons are up and neither has been chosen yet.</summary>
    public bool IsOfferingChoice => yesNoButtonCanvasGroup is { SceneObject.ActiveSelf: true } && lookButton is not { ActiveSelf: true };

    /// <summary>The match the screen closes; the current match when none is set.</summary>
    public IFinishedMatch? Match { get; set; }

    /// <summary>
    /// False when there is no advertisement instance as well as when the debug switch turns adverts
    /// off; it gates only the cross promotion here.
    /// </summary>
    private static bool AdsActive => EasyQuorAdvertisement.Instance is { DebugNoAds: false };

    private static MenuList? Screens => MenuManager.Instance?.MenuList;

    public void SetContinueCallback(Action? callback) => continueCallback = callback;

    /// <summary>"No thanks": pays the base reward.</summary>
    public void ButtonNo()
    {
        lookButton?.SetActive(true);
        PayAndContinue();
    }

    /// <summary>The claim button was pressed; its advert is about to play.</summary>
    public void ButtonYesBeforeRewarded() => lookButton?.SetActive(true);

    /// <summary>The claim advert is over: <paramref name="value"/> says whether it was watched, which multiplies the reward.</summary>
    public void ButtonYes(bool value)
    {
        // An advert that was not watched still goes on to the payment below, with the reward
        // unmultiplied and the count of passed-over screens kept.
        if (value)
        {
            MiraboltSDK.Analytics.CustomEvent("Collectible:MultiUsed:" + multiplicator);
            // Zero here becomes 1 at the next show, which gives a multiplier of 3 again.
            didntTookMultiplicator = 0;
            rewardValue *= multiplicator;
            ShowReward();
        }

        PayAndContinue();
    }

    public override void Initialize()
    {
        base.Initialize();
        if (AdsActive)
        {
            MiraboltSDK.CrossPromo.PrepareSquare();
        }
    }

    protected override void OnShowStart()
    {
        base.OnShowStart();
        var match = Match ?? CurrentMatch.Get();
        EasyQuorAdvertisement.Instance?.SetAutoAds(true, AutoAdsPlacement);
        Screens?.backgroundEndGame?.Show();

        // Without a match the position is 0, and without a game the reward is 0, so the screen
        // still opens.
        var position = match?.EndPosition ?? 0;
        rewardValue = Game.Instance?.Setting.CoinForPosition(position) ?? 0;
        ShowReward();
        // The text is already filled in but stays transparent until PopReward fades it in.
        SetAlpha(rewardCanvasGroup, 0f);
        yesNoButtonCanvasGroup?.SceneObject.SetActive(false);
        lookButton?.SetActive(false);

        didntTookMultiplicator++;
        multiplicator = didntTookMultiplicator <= 2 ? 3 : didntTookMultiplicator <= 4 ? 5 : 10;
        if (claimMultiplicatorbuttonText is not null)
        {
            claimMultiplicatorbuttonText.Text = "CLAIM x" + multiplicator;
        }

        MaskCamera();
        // Blanks the title first, so that an end type handled by neither case, or a missing match,
        // doesn't keep the text of the previous display.
        SetTitle(string.Empty);
        switch (match?.EndType)
        {
            case LevelSceneDefault.EndTypes.Lose:
                match.EndMenuShowDefeat();
                SetTitle(PlaceTitle(position));
                audioFail.Play();
                break;
            case LevelSceneDefault.EndTypes.Win:
                match.EndMenuShowWin();
                SetTitle("VICTORY");
                audioWin.Play();
                break;
        }
    }

    protected override void OnShowEnd()
    {
        base.OnShowEnd();
        numberOfDisplay++;
        if (AdsActive)
        {
            crossPromoWanted = IsCrossPromoTurn(numberOfDisplay);
            crossPromoDisplayed = false;
            if (crossPromoWanted)
            {
                // Runs on unscaled time, and the tween is kept so that OnHideStart can cancel it
                // if the screen goes before the delay is over.
                crossPromoDelayTween = World.Tweens.DelayedCall(crossPromoDelay, ShowCrossPromo, unscaled: true).SetTarget(this);
            }
        }

        if ((Match ?? CurrentMatch.Get())?.EndType == LevelSceneDefault.EndTypes.Win)
        {
            foreach (var confetti in confettis)
            {
                confetti.Play();
            }
        }

        // The waits add up to 1.75 seconds before the picked-up coins are counted. The last one
        // equals the 0.5 second flight of the coin block, so the total rises as the block arrives.
        var queue = new TaskQueue();
        queue.AddTask(PopTitle);
        queue.AddWait(0.25f);
        queue.AddTask(PopReward);
        queue.AddWait(1f);
        queue.AddTask(() => Screens?.inGameCollectible?.CollectCoinContainer(RewardPoint(), 0.5f));
        queue.AddWait(0.5f);
        queue.AddTask(AddPickedUpCoins);
        queue.Start();
    }

    protected override void OnHideStart()
    {
        base.OnHideStart();
        Screens?.backgroundEndGame?.Hide();
        if (!AdsActive)
        {
            return;
        }

        // Without this a square still pending could appear after the screen has started to leave.
        crossPromoDelayTween?.Kill();
        crossPromoDelayTween = null;
        if (crossPromoDisplayed)
        {
            MiraboltSDK.CrossPromo.HideSquare();
            MiraboltSDK.CrossPromo.PrepareSquare();
            crossPromoDisplayed = false;
        }
    }

    protected override void OnHideEnd()
    {
        base.OnHideEnd();
        EasyQuorAdvertisement.Instance?.SetAutoAds(false, EasyQuorAdvertisement.Undefined);
        // The mask goes back only when the hide has ended, so the scene's other layers stay out of
        // view while the screen leaves.
        if (maskedCamera is not null)
        {
            maskedCamera.CullingMask = cullingMask;
            maskedCamera = null;
        }
    }

    /// <summary>"2ND", "3RD", "4TH" …: the place of a lost match.</summary>
    private static string PlaceTitle(int position) => position + (position <= 2 ? "ND" : position == 3 ? "RD" : "TH");

    /// <summary>
    /// With first 2 and every 3 the turns are displays 2, 5 and 8. Zero is handled apart because
    /// the remainder would otherwise divide by zero.
    /// </summary>
    private static bool IsCrossPromoTurn(int display) => crossPromoEvery == 0
        ? display == crossPromoFirst
        : display >= crossPromoFirst && (display - crossPromoFirst) % crossPromoEvery == 0;

    private static void SetAlpha(CanvasGroup? group, float alpha)
    {
        if (group is not null)
        {
            group.Alpha = alpha;
        }
    }

    private void MaskCamera()
    {
        if (Camera.Main is not { } camera || Game.Instance is not { } game)
        {
            return;
        }

        // A second show before the hide keeps the mask saved by the first.
        if (maskedCamera is null)
        {
            maskedCamera = camera;
            cullingMask = camera.CullingMask;
        }

        // The setting is a layer index, turned into a mask with a single bit: layer 8 gives 256.
        camera.CullingMask = 1 << game.Setting.LayerRenderMenu;
    }

    private void SetTitle(string text)
    {
        if (titleText is not null)
        {
            titleText.Text = text;
        }

        SetAlpha(titleCanvasGroup, 0f);
    }

    private void ShowReward()
    {
        if (rewardValueText is not null)
        {
            rewardValueText.Text = "+" + rewardValue;
        }
    }

    private Vector2 RewardPoint() => rewardValueText?.RectTransform.ScreenPosition() ?? RectTransform.Of(SceneObject).ScreenRect.Center;

    private void ShowCrossPromo()
    {
        var anchor = crossPromoPosition?.ScreenPosition() ?? RectTransform.Of(SceneObject).ScreenRect.Center;
        var density = MiraboltSDK.CrossPromo.ScreenDensity;
        // The offset grows with the screen density: at density 2, an anchor at (500, 300) gives
        // (350, 475).
        MiraboltSDK.CrossPromo.ShowSquare(new Vector2(anchor.X - (75f * density), anchor.Y + (87.5f * density)));
        crossPromoDisplayed = true;
    }

    private void PopTitle()
    {
        if (titleCanvasGroup is null)
        {
            return;
        }

        var rect = RectTransform.Of(titleCanvasGroup.SceneObject);
        titleCanvasGroup.TweenFade(0f, 1f, PopSeconds);
        rect.TweenUniformScale(5f, 1f, 0.5f).SetEase(Ease.OutBack);
        rect.TweenRotation(-45f, 5f, 0.5f).SetEase(Ease.OutBack);
    }

    private void PopReward()
    {
        if (rewardCanvasGroup is null)
        {
            return;
        }

        rewardCanvasGroup.TweenFade(0f, 1f, PopSeconds);
        RectTransform.Of(rewardCanvasGroup.SceneObject).TweenUniformScale(0.25f, 1f, 0.5f).SetEase(Ease.OutBack);
    }

    private void AddPickedUpCoins()
    {
        // Added before the buttons come up, so a watched advert multiplies the picked-up coins
        // too.
        rewardValue += (Match ?? CurrentMatch.Get())?.CollectedCoin ?? 0;
        ShowReward();
        rewardValueText?.RectTransform.TweenUniformScale(1.5f, 1f, PopSeconds).SetEase(Ease.OutQuad);
        rewardValueAddParticleSystem?.Play();
        if (yesNoButtonCanvasGroup is { } buttons)
        {
            buttons.SceneObject.SetActive(true);
            buttons.TweenFade(0f, 1f, PopSeconds);
        }
    }

    private void Pay(PlayerProgress? progress)
    {
        progress?.IncrementCoin(rewardValue);
        progress?.Save();
    }

    private void PayAndContinue()
    {
        var progress = Game.Instance?.PlayerProgress;
        var before = progress?.Coin ?? 0;
        MiraboltSDK.Analytics.CustomEvent("Collectible:CollectValue:" + rewardValue);
        EasyAnalytics.SendEconomy("Earn", rewardValue, rewardValue + before, "EndLevel");

        var from = collectFrom?.ScreenPosition() ?? RewardPoint();

        // The choice is made: the buttons step aside so the coins fly over nothing to press.
        yesNoButtonCanvasGroup?.TweenFade(yesNoButtonCanvasGroup.Alpha, 0f, PopSeconds);
        var queue = new TaskQueue();
        queue.AddTaskCondition(step =>
        {
            if (Screens?.walletCoin is not { } wallet)
            {
                Pay(progress);
                step.CheckCondition();
                return;
            }

            // Both waits are handed out first: a wallet shown already calls back at once.
            var shown = step.Condition();
            var landed = step.Condition();
            wallet.Show(shown);
            Pay(progress);
            wallet.CollectAnimation(from, landed);
        });
        queue.AddWait(0.5f);
        queue.AddTask(Continue);
        queue.Start();
    }

    // Once and forgotten: the callback belongs to the match, which must not outlive it through this menu.
    private void Continue()
    {
        var callback = continueCallback;
        continueCallback = null;
        callback?.Invoke();
    }
}
