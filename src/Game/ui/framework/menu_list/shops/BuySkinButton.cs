using CharacterGenerators;
using MiraboltTools.EasyQuorAdvertisements;
using MiraboltTools.Menus;
using MiraboltTools.Menus.Foundations;
using MiraboltTools.Menus.Utils;
using SmartGame.Games;
using SmartKiln.Analytics;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.UI;
using Tundrels.Games;
using Tundrels.Levels;
using Tundrels.Levels.MenuHomes.Characters;

namespace Menus.Shops;

/// <summary>
/// One offer of the shop: a look the player does not own, turning in its window, for coins or for an
/// advert. Bought, the player wears it at once and the button gives way to the "bought" stamp.
/// </summary>
public sealed class BuySkinButton : Component
{
    public const string RewardedPlacement = "ShopSkin";

    private const float FadeSeconds = 0.25f;
    private const float PopSeconds = 0.5f;

    public string skinSeed = string.Empty;
    public ButtonTypes buttonType;
    public CharacterGenerator? characterGenerator;
    public int layerMenu;
    public CanvasGroup? buttonCanvasGroup;
    public CanvasGroup? boughtCanvasGroup;
    public UiParticles? boughtParticleSystem;
    public Label? buttonText;

    /// <summary>The buy button, greyed while the coins do not reach the price.</summary>
    public Button? button;

    /// <summary>
    /// The amount charged comes from LevelMenuHome through Price, not from the number in the
    /// member's name.
    /// </summary>
    public enum ButtonTypes
    {
        Coin_100 = 0,
        Coin_500 = 1,
        Rewarded = 2,
    }

    /// <summary>What the coin buttons cost; the advert button costs none.</summary>
    public int Price => buttonType switch
    {
        ButtonTypes.Coin_100 => LevelMenuHome.ShopPriceA,
        ButtonTypes.Coin_500 => LevelMenuHome.ShopPriceB,
        _ => 0,
    };

    /// <summary>A fresh offer: a new look to preview and the button ready to buy it.</summary>
    public void Initialize()
    {
        if (buttonCanvasGroup is { } button)
        {
            button.Interactable = true;
            button.Alpha = 1f;
        }

        if (boughtCanvasGroup is { } bought)
        {
            bought.Alpha = 0f;
            bought.SceneObject.SetActive(false);
        }

        RectTransform.Of(SceneObject).Scale = System.Numerics.Vector2.One;
        skinSeed = TundrelGameModule.Instance!.GenerateRandomSkinToUnlock(buttonType == ButtonTypes.Rewarded);
        if (characterGenerator is { } generator)
        {
            ChosenColourSkin.GenerateOnLayer(generator, skinSeed, layerMenu);
        }

        if (buttonText is not null && buttonType != ButtonTypes.Rewarded)
        {
            buttonText.Text = Price.ToString();
        }

        RefreshAffordable();
    }

    public void OnClickButton()
    {
        if (buttonType == ButtonTypes.Rewarded)
        {
            if (EasyQuorAdvertisement.Instance is { } ads)
            {
                ads.ShowRewardedVideo(RewardedPlacement, OnRewardedVideo);
            }

            return;
        }

        var progress = Game.Instance!.PlayerProgress;
        var price = Price;
        if (progress.Coin < price)
        {
            NotEnoughCoins.Answer(RectTransform.Of(SceneObject));
            return;
        }

        progress.IncrementCoin(-price);
        MenuManager.Instance?.MenuList.walletCoin?.UpdateCoinDisplay(progress.Coin);
        UnlockSkin();
        var letter = buttonType == ButtonTypes.Coin_100 ? "A" : "B";
        MiraboltSDK.Analytics.CustomEvent("Shop:Buy:Price" + letter);
        EasyAnalytics.NewEvent("Shop").AddParameter("Type", "Buy").AddParameter("BuyType", letter).Send();
        EasyAnalytics.SendEconomy("Spend", price, progress.Coin, "Shop");
    }

    /// <summary>Greys the buy button while the coins do not reach the price.</summary>
    public void RefreshAffordable()
    {
        if (button is not null)
        {
            button.Dimmed = buttonType != ButtonTypes.Rewarded && Game.Instance is { } game && game.PlayerProgress.Coin < Price;
        }
    }

    // Coins change while the shop is open (another offer bought), so the look follows them.
    protected override void Update() => RefreshAffordable();

    /// <summary>Wears the offered look from now on and stamps the offer as bought.</summary>
    public void UnlockSkin()
    {
        var progress = Game.Instance!.PlayerProgress;
        progress.SetSkin(skinSeed);
        progress.UnlockSkin(skinSeed);
        progress.Save();
        LevelMenuHome.Instance?.ProgressionController.CharacterVisual?.GenerateCharacter();

        if (buttonCanvasGroup is { } button)
        {
            // Disabled at once, since the button remains visible during its fade and another click
            // could charge again.
            button.Interactable = false;
            button.TweenFade(0f, FadeSeconds);
        }

        boughtParticleSystem?.Play();
        if (boughtCanvasGroup is { } bought)
        {
            // Initialize switched the stamp off, so it is activated before its tweens, which set
            // opacity and scale to 0 immediately.
            bought.SceneObject.SetActive(true);
            bought.TweenFade(0f, 1f, FadeSeconds);
            RectTransform.Of(bought.SceneObject).TweenUniformScale(0f, 1f, PopSeconds).SetEase(Ease.OutBack);
        }

        RectTransform.Of(SceneObject).TweenUniformScale(0.5f, 1f, PopSeconds).SetEase(Ease.OutBack);
    }

    private void OnRewardedVideo(bool earned)
    {
        // An advert that ends without the reward leaves the offer open to another try.
        if (!earned)
        {
            return;
        }

        UnlockSkin();
        MiraboltSDK.Analytics.CustomEvent("Shop:Buy:Rewarded");
        EasyAnalytics.NewEvent("Shop").AddParameter("Type", "Buy").AddParameter("BuyType", "Rewarded").Send();
    }
}
