using System.Numerics;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;
using static Tundrels.Content.MatchMenus.MatchMenuLook;

namespace Tundrels.Content.MatchMenus;

/// <summary>
/// The match screens' icons, drawn from rounded shapes: a gold coin with its rim, the token key, a
/// little person for the players left, the game's round emblem, the advert badge and a pointing hand. Each fills a
/// square rect (of the given side) centred in its parent; draw order is back to front.
/// </summary>
internal static class MatchIcons
{
    public static RectTransform Coin(RectTransform parent, string name, float side, Vector2 offset = default)
    {
        var coin = Pin(parent, name, new Vector2(0.5f), new Vector2(side), offset);
        var rim = Circle(coin, "Rim", side, GoldDeep);
        rim.OutlineColor = Ink;
        rim.OutlineWidth = side * 0.07f;
        rim.ShadowColor = Shadow;
        rim.ShadowOffset = new Vector2(0f, -side * 0.06f);

        var face = Circle(coin, "Face", side * 0.7f, Gold);
        face.BottomColor = Color.FromHex("#FFB52E");
        face.OutlineColor = Color.FromHex("#E58A12");
        face.OutlineWidth = side * 0.035f;
        face.HighlightColor = new Color(1f, 1f, 1f, 0.55f);

        var mark = Pin(coin, "Star", new Vector2(0.5f), new Vector2(side * 0.6f), new Vector2(0f, -side * 0.02f));
        var star = mark.SceneObject.AddComponent<Label>();
        star.Text = "★";
        star.FontSize = side * 0.44f;
        star.Color = Color.FromHex("#E58A12");
        return coin;
    }

    /// <summary>The token: a chunky ice-blue key lying flat, ring to the left; all in <paramref name="silhouette"/> when given.</summary>
    public static RectTransform Key(RectTransform parent, string name, float side, Vector2 offset = default, Color? silhouette = null)
    {
        var key = Pin(parent, name, new Vector2(0.5f), new Vector2(side), offset);
        var outline = side * 0.06f;

        // Ink shapes first, then the same shapes in colour a little smaller: one outline round the whole key.
        var layers = silhouette is { } shade ? new[] { ("Shade", shade, outline) } : new[] { ("Ink", Ink, outline), ("Face", Ice, 0f) };
        foreach (var (layer, colour, grow) in layers)
        {
            Bar(key, $"{layer} Shaft", new Vector2(side * 0.56f + grow, side * 0.15f + grow), new Vector2(side * 0.17f, 0f), colour);
            Bar(key, $"{layer} Tooth A", new Vector2(side * 0.1f + grow, side * 0.22f + grow), new Vector2(side * 0.32f, -side * 0.1f), colour);
            Bar(key, $"{layer} Tooth B", new Vector2(side * 0.1f + grow, side * 0.16f + grow), new Vector2(side * 0.14f, -side * 0.07f), colour);
            var ring = Circle(key, $"{layer} Ring", side * 0.46f + grow, Color.Clear, new Vector2(-side * 0.22f, 0f));
            ring.OutlineColor = colour;
            ring.OutlineWidth = side * 0.13f + (grow / 2f);
        }

        if (silhouette is null)
        {
            Circle(key, "Shine", side * 0.08f, new Color(1f, 1f, 1f, 0.8f), new Vector2(-side * 0.3f, side * 0.1f));
        }

        return key;
    }

    /// <summary>A head and shoulders in white, outlined in ink.</summary>
    public static RectTransform Person(RectTransform parent, string name, float side, Color colour, Vector2 offset = default)
    {
        var person = Pin(parent, name, new Vector2(0.5f), new Vector2(side), offset);
        var body = Pin(person, "Body", new Vector2(0.5f), new Vector2(side * 0.78f, side * 0.46f), new Vector2(0f, -side * 0.25f));
        var shoulders = Face(body, colour, side * 0.22f, outline: side * 0.07f);
        shoulders.ShadowColor = Color.Clear;
        shoulders.HighlightColor = Color.Clear;
        var head = Circle(person, "Head", side * 0.46f, colour, new Vector2(0f, side * 0.2f));
        head.OutlineColor = Ink;
        head.OutlineWidth = side * 0.07f;
        return person;
    }

    /// <summary>
    /// The game's emblem: a round sky badge with a white rim and a tundra critter's face, round eyes
    /// with glints, an orange beak and pink cheeks.
    /// </summary>
    public static RectTransform Emblem(RectTransform parent, string name, float side, Vector2 offset = default)
    {
        var emblem = Pin(parent, name, new Vector2(0.5f), new Vector2(side), offset);
        var back = Circle(emblem, "Ink", side, Ink);
        back.ShadowColor = Shadow;
        back.ShadowOffset = new Vector2(0f, -side * 0.04f);
        back.ShadowSoftness = side * 0.05f;
        var badge = Circle(emblem, "Badge", side * 0.9f, Sky);
        badge.BottomColor = SkyDeep;
        badge.OutlineColor = Color.White;
        badge.OutlineWidth = side * 0.055f;
        badge.HighlightColor = new Color(1f, 1f, 1f, 0.3f);

        var face = Pin(emblem, "Face", new Vector2(0.5f), new Vector2(side * 0.62f, side * 0.54f), new Vector2(0f, -side * 0.07f));
        var skin = face.SceneObject.AddComponent<Image>();
        skin.Color = Color.White;
        skin.BottomColor = Color.FromHex("#DDF0FF");
        skin.CornerRadius = side * 0.26f;
        skin.RaycastTarget = false;

        foreach (var x in new[] { -1f, 1f })
        {
            Circle(emblem, x < 0f ? "Cheek L" : "Cheek R", side * 0.1f, Color.FromHex("#FF9BB0").WithAlpha(0.85f), new Vector2(x * side * 0.21f, -side * 0.13f));
            Circle(emblem, x < 0f ? "Eye L" : "Eye R", side * 0.12f, Ink, new Vector2(x * side * 0.12f, -side * 0.01f));
            Circle(emblem, x < 0f ? "Glint L" : "Glint R", side * 0.04f, Color.White, new Vector2((x * side * 0.12f) + (side * 0.02f), side * 0.02f));
        }

        var beak = Pin(emblem, "Beak", new Vector2(0.5f), new Vector2(side * 0.11f), new Vector2(0f, -side * 0.12f));
        beak.Rotation = 45f;
        var orange = beak.SceneObject.AddComponent<Image>();
        orange.Color = Orange;
        orange.CornerRadius = side * 0.025f;
        orange.OutlineColor = Color.FromHex("#D9700A");
        orange.OutlineWidth = side * 0.012f;
        orange.RaycastTarget = false;

        // Two tufts on top of the head, the badge's one bit of mischief.
        foreach (var (x, tilt) in new[] { (-0.07f, 20f), (0.07f, -20f) })
        {
            var tuft = Pin(emblem, "Tuft", new Vector2(0.5f), new Vector2(side * 0.09f, side * 0.16f), new Vector2(x * side, side * 0.25f));
            tuft.Rotation = tilt;
            var white = tuft.SceneObject.AddComponent<Image>();
            white.Color = Color.White;
            white.CornerRadius = side * 0.045f;
            white.RaycastTarget = false;
        }

        return emblem;
    }

    /// <summary>The little "watch an advert" badge of a rewarded button: a play mark on a white disc.</summary>
    public static RectTransform VideoBadge(RectTransform parent, string name, float side, Vector2 anchor, Vector2 offset = default)
    {
        var badge = Pin(parent, name, anchor, new Vector2(side), offset);
        var disc = Circle(badge, "Disc", side, Color.White);
        disc.OutlineColor = Ink;
        disc.OutlineWidth = side * 0.08f;
        var mark = Pin(badge, "Play", new Vector2(0.5f), new Vector2(side), new Vector2(side * 0.05f, 0f));
        var play = mark.SceneObject.AddComponent<Label>();
        play.Text = "▶";
        play.FontSize = side * 0.55f;
        play.Color = Green;
        return badge;
    }

    /// <summary>A white pointing hand, index finger up, tilted as if about to tap; its fingertip is the rect's top middle.</summary>
    public static RectTransform Hand(RectTransform parent, string name, float side, Vector2 offset = default)
    {
        var hand = Pin(parent, name, new Vector2(0.5f), new Vector2(side), offset);
        hand.Rotation = 20f;
        Part(hand, "Finger", new Vector2(side * 0.26f, side * 0.62f), new Vector2(-side * 0.08f, side * 0.16f));
        Part(hand, "Thumb", new Vector2(side * 0.4f, side * 0.2f), new Vector2(-side * 0.3f, -side * 0.12f));
        Part(hand, "Palm", new Vector2(side * 0.56f, side * 0.5f), new Vector2(side * 0.06f, -side * 0.22f));
        return hand;

        static void Part(RectTransform hand, string name, Vector2 size, Vector2 offset)
        {
            var rect = Pin(hand, name, new Vector2(0.5f), size, offset);
            var face = Face(rect, Color.White, MathF.Min(size.X, size.Y) * 0.5f, outline: size.X * 0.06f + 3f);
            face.HighlightColor = Color.Clear;
        }
    }

    private static void Bar(RectTransform parent, string name, Vector2 size, Vector2 offset, Color colour)
    {
        var rect = Pin(parent, name, new Vector2(0.5f), size, offset);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = colour;
        image.CornerRadius = MathF.Min(size.X, size.Y) * 0.35f;
        image.RaycastTarget = false;
    }
}
