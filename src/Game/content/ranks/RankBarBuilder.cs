using System.Numerics;
using MiraboltTools.Menus;
using Tundrels.Content.MatchMenus;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;
using static Tundrels.Content.MatchMenus.MatchMenuLook;

namespace Tundrels.Content.Ranks;

/// <summary>
/// The rank bar across the top middle of the screen, between the settings and the wallet: a star badge,
/// the rank's name over a fill bar with the experience on it, and a gift bubble at its end; plus the
/// "+XP" label that flies into it from the middle of the screen.
/// </summary>
internal static class RankBarBuilder
{
    private static readonly Vector2 TrackSize = new(470f, 60f);

    public static Menus.Rank Build(RectTransform root)
    {
        var menu = MenuBuilder.CreateMenu<Menus.Rank>(root, "Rank");
        menu.Body.CanvasGroup.BlocksPointer = false;
        var body = menu.Body.RectTransform;
        var safe = HudBuilder.SafeLayer(body);

        var panel = Pin(safe, "Rank Bar", new Vector2(0.5f, 1f), new Vector2(640f, 140f), new Vector2(0f, -96f));

        // In a portrait window the top row is short: smaller, and between the settings and the wallet.
        var narrow = panel.SceneObject.AddComponent<MiraboltTools.Menus.Utils.NarrowLayout>();
        narrow.narrowOffset = new Vector2(-125f, -96f);
        narrow.narrowScale = 0.7f;

        // A soft backing keeps the white words readable over a bright sky or sand.
        var backing = Pin(panel, "Backing", new Vector2(0.5f), new Vector2(600f, 128f), new Vector2(20f, 0f));
        Face(backing, Ink.WithAlpha(0.4f), 64f, outline: 0f).HighlightColor = Color.Clear;
        var badge = Circle(panel, "Badge", 128f, Gold, new Vector2(-262f, 0f));
        badge.OutlineColor = Ink;
        badge.OutlineWidth = 7f;
        var star = Pin(RectTransform.Of(badge.SceneObject), "Star", new Vector2(0.5f), new Vector2(96f));
        star.SceneObject.AddComponent<Image>().Sprite = GiftSprites.Get("star", GiftSprites.SmallPixels);

        var title = Pin(panel, "Title", new Vector2(0.5f), new Vector2(TrackSize.X, 60f), new Vector2(20f, 36f));
        menu.rankText = Text(title, "ROOKIE", 50f, Color.White);
        menu.rankText.Alignment = TextAlignment.Left;

        var track = Pin(panel, "Track", new Vector2(0.5f), TrackSize, new Vector2(20f, -26f));
        Face(track, Ink.WithAlpha(0.6f), TrackSize.Y / 2f, outline: 5f).HighlightColor = Color.Clear;
        var fill = Pin(track, "Fill", new Vector2(0f, 0.5f), TrackSize - new Vector2(10f, 14f), new Vector2(5f, 0f));
        fill.Pivot = new Vector2(0f, 0.5f);
        Face(fill, Green, (TrackSize.Y - 14f) / 2f, outline: 0f).ShadowColor = Color.Clear;
        menu.progressionRectTransform = fill;
        var amount = Pin(track, "Amount", new Vector2(0.5f), TrackSize - new Vector2(20f, 4f));
        menu.progressionText = Text(amount, "0/100XP", 40f, Color.White);

        var bubble = Pin(panel, "Gift Bubble", new Vector2(0.5f), new Vector2(112f), new Vector2(300f, -14f));
        var round = Circle(bubble, "Round", 112f, Cream);
        round.OutlineColor = Ink;
        round.OutlineWidth = 6f;
        Pin(bubble, "Gift", new Vector2(0.5f), new Vector2(80f)).SceneObject.AddComponent<Image>().Sprite = GiftSprites.Get("present", GiftSprites.SmallPixels);
        menu.giftBubbleRectTransform = bubble;
        menu.giftBubbleCanvasGroup = bubble.SceneObject.AddComponent<CanvasGroup>();

        menu.endPosition = Pin(track, "XP Lands", new Vector2(0.5f), Vector2.Zero);
        menu.startPosition = Pin(body, "XP Starts", new Vector2(0.5f, 0.45f), Vector2.Zero);
        menu.xpPoint = FlyingLabel(body);
        return menu;
    }

    private static Menus.Ranks.XPPoint FlyingLabel(RectTransform body)
    {
        var rect = Pin(body, "XP Point", new Vector2(0.5f), new Vector2(420f, 150f));
        var point = rect.SceneObject.AddComponent<Menus.Ranks.XPPoint>();
        point.rectTransform = rect;
        point.canvasGroup = rect.SceneObject.AddComponent<CanvasGroup>();
        point.canvasGroup.BlocksPointer = false;

        // The outline copy sits a little lower, a chunky drop under the bright text.
        var under = Pin(rect, "Outline", new Vector2(0.5f), rect.SizeDelta, new Vector2(0f, -8f));
        point.textOutline = Text(under, "+0XP", 110f, Ink);
        point.text = Text(Fill(rect, "Text"), "+0XP", 110f, Gold);
        return point;
    }
}
