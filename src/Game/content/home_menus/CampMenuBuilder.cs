using System.Numerics;
using Menus.Camps;
using MiraboltTools.Menus;
using MiraboltTools.Menus.Navigation;
using MiraboltTools.Menus.Skins;
using Tundrels.Content.MatchMenus;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;
using static Tundrels.Content.MatchMenus.MatchMenuLook;

namespace Tundrels.Content.HomeMenus;

/// <summary>
/// The camp screen: a price tag to float over every building (green when affordable, grey when not,
/// with a tapping hand on the very first one), a HOME button, and the looks panel along the bottom:
/// three tiles with the look icons, the last glittering behind an advert, a BUILD button and a close cross.
/// </summary>
internal static class CampMenuBuilder
{
    public const string RewardedPlacement = "TycoonUpgrade";

    private static readonly Color Locked = Color.FromHex("#AEB8C2");
    private static readonly Color LockedEdge = Color.FromHex("#75818D");
    private static readonly Color Unlocked = Green;
    private static readonly Color UnlockedEdge = Color.FromHex("#3A9A3E");
    private static readonly Vector2 TileSize = new(290f, 320f);

    public static Menus.Camp Build(RectTransform root)
    {
        var menu = MenuBuilder.CreateMenu<Menus.Camp>(root, "Camp");
        var body = menu.Body.RectTransform;

        var tags = Fill(body, "Price Tags");
        menu.tycoonButtonCanvasGroup = tags.SceneObject.AddComponent<CanvasGroup>();
        menu.tycoonButton = Tag(tags);

        var safe = HudBuilder.SafeLayer(body);
        var back = Button(safe, "Home", "HOME", Sky, new Vector2(0.5f, 0.09f), new Vector2(480f, 160f), 76f);
        back.Click += menu.ButtonCamp;
        back.SceneObject.AddComponent<MainButton>();
        menu.buttonBack = back.SceneObject;

        ChoicePanel(menu, safe);
        return menu;
    }

    private static TycoonButton Tag(RectTransform layer)
    {
        var root = Pin(layer, "Price Tag", new Vector2(0.5f), Vector2.Zero);
        var tag = root.SceneObject.AddComponent<TycoonButton>();
        tag.rootRectTransform = root;
        (tag.lockedColor, tag.lockedExtrusionColor) = (Locked, LockedEdge);
        (tag.unlockedColor, tag.unlockedExtrusionColor) = (Unlocked, UnlockedEdge);

        var pill = Pin(root, "Pill", new Vector2(0.5f), new Vector2(260f, 116f), new Vector2(0f, 60f));
        Pressable(pill, Unlocked, 52f, extrusion: 14f, out var face).Click += tag.ButtonOnClick;
        tag.rectangleBackground = face;
        MatchIcons.Coin(pill, "Coin", 78f, new Vector2(-78f, 6f));
        var price = Pin(pill, "Price", new Vector2(0.5f), new Vector2(150f, 90f), new Vector2(38f, 8f));
        tag.unlockAtText = Text(price, "0", 66f, Color.White);

        // The building's name rides on top of the pill, so a tag says what it buys.
        var title = Pin(pill, "Name", new Vector2(0.5f, 1f), new Vector2(300f, 64f), new Vector2(0f, 30f));
        Face(title, Ink.WithAlpha(0.85f), 30f, outline: 0f).ShadowColor = Color.Clear;
        tag.nameText = Text(Fill(title, "Text"), "BUILDING", 42f, Color.White);

        // A little pointer under the pill, aimed at the building.
        var tip = Pin(root, "Tip", new Vector2(0.5f), new Vector2(40f, 40f), new Vector2(0f, 8f));
        tip.Rotation = 45f;
        Face(tip, Ink, 6f, outline: 0f).ShadowColor = Color.Clear;

        tag.touchTuto = TouchHint(pill, "Touch Hint", new Vector2(20f, -30f));
        return tag;
    }

    /// <summary>A hand that keeps tapping at <paramref name="offset"/> from the middle of <paramref name="parent"/>, hidden until wanted.</summary>
    public static TouchTuto TouchHint(RectTransform parent, string name, Vector2 offset)
    {
        var hint = Pin(parent, name, new Vector2(0.5f), Vector2.Zero, offset);
        var tuto = hint.SceneObject.AddComponent<TouchTuto>();
        // A clear fill leaves just the outline, so the button underneath stays visible.
        var ring = Circle(hint, "Ring", 130f, Color.Clear);
        ring.OutlineColor = Color.White;
        ring.OutlineWidth = 10f;
        tuto.tutoTouchCanvasGroup = ring.SceneObject.AddComponent<CanvasGroup>();
        // The hint lies over the button it points at, so it must let presses through.
        tuto.tutoTouchCanvasGroup.BlocksPointer = false;

        // The fingertip (the hand's top middle) rests on the ring's middle.
        var hand = MatchIcons.Hand(hint, "Hand", 150f, new Vector2(30f, -70f));
        tuto.tutoHandCanvasGroup = hand.SceneObject.AddComponent<CanvasGroup>();
        tuto.tutoHandCanvasGroup.BlocksPointer = false;
        hint.SceneObject.SetActive(false);
        return tuto;
    }

    private static void ChoicePanel(Menus.Camp menu, RectTransform safe)
    {
        var panel = Fill(safe, "Looks Panel");
        menu.choiceButtonsCanvasGroup = panel.SceneObject.AddComponent<CanvasGroup>();

        // The card holds the title and the tiles above the BUILD button's place, all clear of the building framed above it.
        var card = Pin(panel, "Card", new Vector2(0.5f, 0f), new Vector2(1000f, 760f), new Vector2(0f, 420f));
        Face(card, Cream, 56f, extrusion: 20f, outline: 8f).HighlightColor = Color.Clear;
        var title = Pin(card, "Title", new Vector2(0.5f, 1f), new Vector2(800f, 110f), new Vector2(0f, -75f));
        Text(title, "PICK A LOOK!", 72f, Ink);
        menu.choiceTitle = title.SceneObject;

        var close = Button(card, "Close", "✕", Red, new Vector2(1f, 1f), new Vector2(120f, 120f), 70f);
        RectTransform.Of(close.SceneObject).AnchoredPosition = new Vector2(-30f, -30f);
        close.Click += menu.CloseChoicePanel;

        menu.choiceButton = Tile(card);
        menu.choiceButtonSpacing = TileSize.X + 24f;

        var build = Button(panel, "Build", "BUILD", Green, new Vector2(0.5f, 0f), new Vector2(520f, 170f), 84f);
        RectTransform.Of(build.SceneObject).AnchoredPosition = new Vector2(0f, 190f);
        build.Click += menu.ButtonChoiceDefault;
        build.SceneObject.AddComponent<MainButton>().priority = 1;
        menu.choiceButtonDefault = build.SceneObject;

        var advert = Button(panel, "Build Advert", "BUILD", Orange, new Vector2(0.5f, 0f), new Vector2(520f, 170f), 84f);
        RectTransform.Of(advert.SceneObject).AnchoredPosition = new Vector2(0f, 190f);
        AdvertButtons.Make(advert, RewardedPlacement, 100f, new Vector2(70f, 8f)).OnClickAfterRewarded += menu.ButtonChoiceRewarded;
        menu.choiceButtonRewarded = advert.SceneObject;
    }

    private static ChoiceButton Tile(RectTransform card)
    {
        var rect = Pin(card, "Look", new Vector2(0.5f, 0f), TileSize, new Vector2(0f, 470f));
        var tile = rect.SceneObject.AddComponent<ChoiceButton>();
        Pressable(rect, Sky, 44f, extrusion: 16f, out var face).Click += tile.ButtonChoose;
        tile.background = face;
        tile.outlineColor = Ink;
        tile.selectedOutlineColor = Orange;
        // Two colour pairs, one for a plain tile and one for the advert's, are handed over so the
        // tile can switch between them.
        tile.skinnableColorBackgroundDefault = new SkinnableColor(Color.FromHex("#BFE6FF"));
        tile.skinnableColorExtrusionDefault = new SkinnableColor(Color.FromHex("#6FAEDB"));
        tile.skinnableColorBackgroundRewarded = new SkinnableColor(GoldLight);
        tile.skinnableColorExtrusionRewarded = new SkinnableColor(GoldDeep);

        var icon = Pin(rect, "Icon", new Vector2(0.5f), new Vector2(250f, 250f), new Vector2(0f, 10f));
        tile.image = icon.SceneObject.AddComponent<Image>();
        // Lets presses on the icon reach the tile behind it.
        tile.image.RaycastTarget = false;

        // Only the advert's tile shows the badge and the glitter.
        var glitter = Sparkles(rect, "Glitter", Gold, GoldLight, Color.White);
        // The badge is a child of the glitter's object, so showing or hiding that object takes
        // both along.
        MatchIcons.VideoBadge(RectTransform.Of(glitter.SceneObject), "Advert", 90f, new Vector2(0.5f), new Vector2(110f, 130f));
        tile.rewardedParticleSystem = glitter;
        return tile;
    }
}
