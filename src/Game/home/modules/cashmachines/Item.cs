/*
 * Holds one reel prize, either coins or a skin, and pays it out. The Setup overload that ran last
 * fixes the kind in itemType, and Collect branches on it, so Setup has to come first. Because a
 * cell can be set up again, each overload also hides what the other one shows.
 */
using MiraboltTools.Menus.Foundations;
using SmartGame.Games;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;

namespace Tundrels.Levels.MenuHomes.ProgressionPointModules.Cashmachines;

/// <summary>A prize on the cash machine's reel: an amount of coins under its icon, or the offered character.</summary>
public sealed class Item : SlotMachineItem
{
    private const float CheerSeconds = 0.5f;

    public ItemTypes itemType;
    public Image? image;
    /// <summary>
    /// Read by Collect only for coins, as skinSeed is only for a skin, so what an earlier setup
    /// left in the other field is not paid.
    /// </summary>
    public int value;
    public RawImage? rawImage;
    public string skinSeed = string.Empty;
    public SceneObject? textContainer;
    public Label? textValue;

    public enum ItemTypes
    {
        Money = 0,
        Skin = 1,
    }

    public void Setup(Sprite? sprite, int amount)
    {
        itemType = ItemTypes.Money;
        value = amount;
        if (image is not null)
        {
            // A null sprite keeps the icon the image already has.
            image.Sprite = sprite ?? image.Sprite;
            image.SceneObject.SetActive(true);
        }

        if (textValue is not null)
        {
            textValue.Text = amount.ToString();
        }

        textContainer?.SetActive(true);
        rawImage?.SceneObject.SetActive(false);
    }

    public void Setup(Texture? texture, string seed)
    {
        ArgumentNullException.ThrowIfNull(seed);
        itemType = ItemTypes.Skin;
        skinSeed = seed;
        if (rawImage is not null)
        {
            rawImage.Texture = texture;
            rawImage.SceneObject.SetActive(true);
        }

        textContainer?.SetActive(false);
        image?.SceneObject.SetActive(false);
    }

    /// <summary>Pays the prize into the progress (the caller saves it) and runs <paramref name="callback"/> once it has been shown landing.</summary>
    public void Collect(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var progress = Game.Instance!.PlayerProgress;
        if (itemType == ItemTypes.Skin)
        {
            progress.SetSkin(skinSeed);
            progress.UnlockSkin(skinSeed);
            if (HomeIsland.Character is { } character)
            {
                character.GenerateCharacter();
                character.SetYoupiMode();
            }

            // Unscaled time, so the callback still comes after half a second when the time scale
            // is 0.
            World.Tweens.DelayedCall(CheerSeconds, callback, unscaled: true).SetTarget(this);
            return;
        }

        progress.IncrementCoin(value);
        // The coins are already added, so without a wallet only the animation is skipped; the
        // callback then runs before Collect returns.
        if (HomeIsland.Menus?.walletCoin is { } wallet)
        {
            wallet.CollectAnimation(RectTransform.ScreenPosition(), callback);
        }
        else
        {
            callback();
        }
    }
}
