/*
 * Builds the coin wallet menu: a counter block inside the safe layer, plus one coin prepared for
 * the collecting effect. The Collectable on the coin holds its rectangle and group, and the
 * Collect on the menu's object is pointed at that Collectable.
 */
using System.Numerics;
using Menus;
using MiraboltTools.Menus;
using MiraboltTools.Menus.Foundations;
using Tundrels.Engine.UI;

namespace Tundrels.Content.MatchMenus;

/// <summary>The coin wallet in the top right corner, with the coin that bursts into it by the score.</summary>
internal static class WalletCoinBuilder
{
    public static WalletCoin Build(RectTransform root)
    {
        var menu = MenuBuilder.CreateMenu<WalletCoin>(root, "WalletCoin");
        menu.Body.CanvasGroup.BlocksPointer = false;
        var safe = HudBuilder.SafeLayer(menu.Body.RectTransform);
        var (_, amount, sparkles) = HudBuilder.CoinBlock(safe, "Coins");
        menu.counterCoinText = amount;
        menu.particleSystem = sparkles;

        // Pinned to the full body at its centre, not to the safe layer that holds the counter.
        var icon = MatchMenuLook.Pin(menu.Body.RectTransform, "Flying Coin", new Vector2(0.5f), new Vector2(96f));
        MatchIcons.Coin(icon, "Coin", 96f);
        var collectable = icon.SceneObject.AddComponent<Collectable>();
        collectable.rectTransform = icon;
        collectable.canvasGroup = icon.SceneObject.AddComponent<CanvasGroup>();
        collectable.canvasGroup.BlocksPointer = false;
        menu.collect = menu.SceneObject.AddComponent<Collect>();
        menu.collect.collectable = collectable;
        return menu;
    }
}
