/*
 * Builds the counter menu as a pill, a round badge and a number pinned to the top left of the safe
 * layer, then hands the number's label and the sparkles to the menu, which is returned for the
 * menu list.
 */
using System.Numerics;
using Menus;
using MiraboltTools.Menus;
using Tundrels.Content.MatchMenus;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;
using static Tundrels.Content.MatchMenus.MatchMenuLook;

namespace Tundrels.Content.HomeMenus;

/// <summary>The saved-characters counter, a pill with a little person in the top left corner.</summary>
internal static class WalletBuilder
{
    public static Wallet Build(RectTransform root)
    {
        var menu = MenuBuilder.CreateMenu<Wallet>(root, "Wallet");
        // The counter is only for reading, so touches pass through to whatever lies beneath.
        menu.Body.CanvasGroup.BlocksPointer = false;
        var safe = HudBuilder.SafeLayer(menu.Body.RectTransform);
        var block = Pin(safe, "Saved", new Vector2(0f, 1f), HudBuilder.CoinBlockSize, new Vector2(200f, -100f));
        var pill = Pin(block, "Pill", new Vector2(0.5f), HudBuilder.CoinBlockSize - new Vector2(40f, 10f), new Vector2(20f, 0f));
        // The radius is half the pill's height, the block's less 10, which makes the ends full
        // half circles.
        Face(pill, Color.White, (HudBuilder.CoinBlockSize.Y - 10f) / 2f, extrusion: 12f);
        // A point 40 in from the block's left edge, shared by the badge and the person so that
        // they stay concentric.
        var iconAt = new Vector2((-HudBuilder.CoinBlockSize.X / 2f) + 40f, 4f);
        var badge = Circle(block, "Badge", 124f, Green, iconAt);
        badge.OutlineColor = Ink;
        badge.OutlineWidth = 8f;
        MatchIcons.Person(block, "Person", 84f, Color.White, iconAt);
        var amount = Pin(block, "Amount", new Vector2(0.5f), new Vector2(200f, 96f), new Vector2(40f, 6f));
        menu.counterCharacterText = Text(amount, "0", 80f, Ink);
        menu.particleSystem = Sparkles(block, "Sparkles", Green, Color.White, GoldLight);
        return menu;
    }
}
