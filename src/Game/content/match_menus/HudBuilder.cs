/*
 * Builds the counters shown during a match as two menus: InGame with the players left and the
 * level number, and InGameCollectible with the coins, the token slot and the icons that fly to
 * them. Both turn off pointer blocking, so touches reach the game below, and both pin their
 * counters to a SafeLayer. CoinBlock and SafeLayer are public because they are shared:
 * EndScreenBuilder also lays out its content on a SafeLayer.
 */
using System.Numerics;
using Menus;
using MiraboltTools.MenuFoundations;
using MiraboltTools.Menus;
using MiraboltTools.Menus.Foundations;
using MiraboltTools.Menus.Utils;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;
using static Tundrels.Content.MatchMenus.MatchMenuLook;

namespace Tundrels.Content.MatchMenus;

/// <summary>
/// The counters over a match: players left in a white pill at the top left, the coins picked up at
/// the top right with the token's slot under them. The coin block is shared with the coin wallet,
/// which sits on the same spot, so coins seem to go straight into the purse.
/// </summary>
internal static class HudBuilder
{
    /// <summary>
    /// Measured from the top right corner to the block's centre. With a width of 320 the block ends
    /// 200 - 160 = 40 short of the edge, the same margin the players' pill keeps on the left (190 -
    /// 150).
    /// </summary>
    public static readonly Vector2 CoinBlockOffset = new(-200f, -100f);
    public static readonly Vector2 CoinBlockSize = new(320f, 116f);

    public static InGame BuildPlayersLeft(RectTransform root)
    {
        var menu = MenuBuilder.CreateMenu<InGame>(root, "InGame");
        menu.Body.CanvasGroup.BlocksPointer = false;
        var safe = SafeLayer(menu.Body.RectTransform);

        var pill = Pin(safe, "Players Left", new Vector2(0f, 1f), new Vector2(300f, 120f), new Vector2(190f, -100f));
        Face(pill, Color.White, 60f, extrusion: 12f);
        MatchIcons.Person(pill, "Icon", 100f, Purple, new Vector2(-86f, 8f));
        var count = Pin(pill, "Count", new Vector2(0.5f), new Vector2(160f, 96f), new Vector2(48f, 8f));
        menu.countText = Text(count, "0", 84f, Ink);

        var level = Pin(safe, "Level", new Vector2(0.5f, 1f), new Vector2(250f, 96f), new Vector2(0f, -100f));
        Face(level, Ink.WithAlpha(0.55f), 48f, outline: 0f).HighlightColor = Color.Clear;
        var caption = Pin(level, "Caption", new Vector2(0.5f), new Vector2(120f, 60f), new Vector2(-50f, 0f));
        Text(caption, "LVL", 44f, Color.White);
        var number = Pin(level, "Number", new Vector2(0.5f), new Vector2(110f, 80f), new Vector2(60f, 0f));
        menu.levelNumberText = Text(number, "1", 64f, Gold);
        // The whole pill and not just the number, so switching it off takes the "LVL" caption
        // along.
        menu.levelNumberObject = level.SceneObject;
        return menu;
    }

    public static InGameCollectible BuildPickUps(RectTransform root)
    {
        var menu = MenuBuilder.CreateMenu<InGameCollectible>(root, "InGameCollectible");
        menu.Body.CanvasGroup.BlocksPointer = false;
        var safe = SafeLayer(menu.Body.RectTransform);

        var (block, text, sparkles) = CoinBlock(safe, "Coins");
        menu.coinContainerCanvasGroup = block.SceneObject.AddComponent<CanvasGroup>();
        menu.counterCoinText = text;
        menu.coinParticleSystem = sparkles;

        // Its top edge is at -236 + 62 = -174 and the coin block's lower edge at -100 - 58 = -158,
        // which leaves a gap of 16. Changing the block's offset or height means moving this slot
        // as well.
        var slot = Pin(safe, "Token", new Vector2(1f, 1f), new Vector2(124f), new Vector2(-100f, -236f));
        var hole = Circle(slot, "Slot", 124f, Ink.WithAlpha(0.3f));
        hole.OutlineColor = Color.White.WithAlpha(0.55f);
        hole.OutlineWidth = 6f;
        // The faint outline lies at the same spot and size as the real key, which is created next
        // and covers it. Only the key has a CanvasGroup, so fading it out leaves the outline
        // showing.
        MatchIcons.Key(slot, "Hint", 112f, silhouette: Ink.WithAlpha(0.3f));
        var key = MatchIcons.Key(slot, "Key", 112f);
        menu.keyIconCanvasGroup = key.SceneObject.AddComponent<CanvasGroup>();
        menu.keyParticleSystem = Sparkles(slot, "Sparkles", Ice, Color.White, Color.FromHex("#B8F4FF"));

        // Children of the body and not of the safe area, so they can cross the whole screen, and
        // created after the counters so that they fly over them.
        menu.coinCollectableSimple = Flying(menu.Body.RectTransform, "Flying Coin", rect => MatchIcons.Coin(rect, "Coin", 110f));
        menu.keyCollectableSimple = Flying(menu.Body.RectTransform, "Flying Key", rect => MatchIcons.Key(rect, "Key", 120f));
        return menu;
    }

    /// <summary>The coins pill: a big coin overlapping the left end of a white pill with the amount, and its sparkles.</summary>
    public static (RectTransform Block, Label Amount, UiParticles Sparkles) CoinBlock(RectTransform parent, string name)
    {
        var block = Pin(parent, name, new Vector2(1f, 1f), CoinBlockSize, CoinBlockOffset);
        // -160 + 40 = -120, which is also the pill's left edge: it is 280 wide and centred at 20.
        // The coin is therefore centred on the pill's rounded end.
        var coinAt = new Vector2((-CoinBlockSize.X / 2f) + 40f, 4f);
        var pill = Pin(block, "Pill", new Vector2(0.5f), CoinBlockSize - new Vector2(40f, 10f), new Vector2(20f, 0f));
        Face(pill, Color.White, (CoinBlockSize.Y - 10f) / 2f, extrusion: 12f);
        MatchIcons.Coin(block, "Icon", 132f, coinAt);
        var amount = Pin(block, "Amount", new Vector2(0.5f), new Vector2(200f, 96f), new Vector2(40f, 6f));
        var sparkles = Sparkles(block, "Sparkles", Gold, GoldLight, Color.White);
        // Moves the sparkles from the block to the coin, so they burst from the icon and not from
        // the amount.
        RectTransform.Of(sparkles.SceneObject).AnchoredPosition = coinAt;
        return (block, Text(amount, "0", 80f, Ink), sparkles);
    }

    /// <summary>A stretched rect that keeps its content inside the device's safe area.</summary>
    public static RectTransform SafeLayer(RectTransform body)
    {
        var safe = Fill(body, "Safe Area");
        // SafeArea governs this rect, so content must be a child of the returned rect; anything
        // parented to the body directly ignores the safe area.
        safe.SceneObject.AddComponent<SafeArea>();
        return safe;
    }

    private static CollectableSimple Flying(RectTransform layer, string name, Action<RectTransform> draw)
    {
        var rect = Pin(layer, name, new Vector2(0.5f), new Vector2(120f));
        draw(rect);
        var icon = rect.SceneObject.AddComponent<CollectableSimple>();
        icon.rectTransform = rect;
        icon.canvasGroup = rect.SceneObject.AddComponent<CanvasGroup>();
        // A flying icon may pass over a button, and must not swallow the touch meant for it.
        icon.canvasGroup.BlocksPointer = false;
        return icon;
    }
}
