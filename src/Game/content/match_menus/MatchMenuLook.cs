using System.Numerics;
using MiraboltTools.Menus.Foundations;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;

namespace Tundrels.Content.MatchMenus;

/// <summary>
/// The shared look of the match screens: bright colours, ink outlines, chunky pills and buttons,
/// bold outlined text and sparkle bursts. Sizes are canvas units of the 1080×1920 reference.
/// </summary>
internal static class MatchMenuLook
{
    public static readonly Color Ink = Color.FromHex("#1B3A4B");
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.28f);
    public static readonly Color Gold = Color.FromHex("#FFC93C");
    public static readonly Color GoldDeep = Color.FromHex("#F29E1F");
    public static readonly Color GoldLight = Color.FromHex("#FFE9A3");
    public static readonly Color Green = Color.FromHex("#5CCB5F");
    public static readonly Color Red = Color.FromHex("#FF6B6B");
    public static readonly Color Orange = Color.FromHex("#FF9F1C");
    public static readonly Color Purple = Color.FromHex("#8A6CF0");
    public static readonly Color Sky = Color.FromHex("#3FA7F5");
    public static readonly Color SkyDeep = Color.FromHex("#2C6FD8");
    public static readonly Color Ice = Color.FromHex("#4FD8F0");
    public static readonly Color Cream = Color.FromHex("#FFF8E7");

    public static readonly Color[] Confetti =
    [
        Color.FromHex("#FF6B6B"), Color.FromHex("#FFC93C"), Color.FromHex("#5CCB5F"),
        Color.FromHex("#3FA7F5"), Color.FromHex("#A77BF3"), Color.FromHex("#FF8FC7"),
    ];

    /// <summary>A rect of <paramref name="size"/> pinned by its centre at <paramref name="anchor"/> of the parent, moved by <paramref name="offset"/>.</summary>
    public static RectTransform Pin(RectTransform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var rect = parent.CreateChild(name);
        rect.SetAnchors(anchor, anchor);
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return rect;
    }

    /// <summary>A rect stretched over the parent.</summary>
    public static RectTransform Fill(RectTransform parent, string name)
    {
        var rect = parent.CreateChild(name);
        rect.FillParent();
        return rect;
    }

    /// <summary>Bold text filling <paramref name="rect"/>, outlined in ink unless it is ink itself.</summary>
    public static Label Text(RectTransform rect, string text, float size, Color colour)
    {
        var label = rect.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = colour;
        label.OutlineColor = Ink;
        label.OutlineWidth = colour == Ink ? 0f : MathF.Min(size * 0.11f, size / 6f);
        label.ShadowColor = colour == Ink ? Color.Clear : Shadow;
        label.ShadowOffset = new Vector2(0f, -size * 0.06f);
        label.AutoShrink = true;
        label.MinFontSize = size * 0.5f;
        return label;
    }

    /// <summary>A rounded face with an ink outline, a drop shadow and, when <paramref name="extrusion"/> is set, a chunky edge.</summary>
    public static Image Face(RectTransform rect, Color colour, float radius, float extrusion = 0f, float outline = 7f)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = colour;
        image.CornerRadius = radius;
        image.OutlineColor = Ink;
        image.OutlineWidth = outline;
        image.ExtrusionHeight = extrusion;
        image.ShadowColor = Shadow;
        image.ShadowOffset = new Vector2(0f, -10f);
        image.HighlightColor = new Color(1f, 1f, 1f, 0.28f);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A circle of <paramref name="diameter"/> centred at <paramref name="offset"/> from the parent's middle.</summary>
    public static Image Circle(RectTransform parent, string name, float diameter, Color colour, Vector2 offset = default)
    {
        var rect = Pin(parent, name, new Vector2(0.5f), new Vector2(diameter), offset);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = colour;
        image.CornerRadius = diameter / 2f;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Keeps a button's label <paramref name="room"/> units clear of the icon at its left end (a token, an advert badge).</summary>
    public static Label LabelClearOfIcon(Button button, float room)
    {
        ArgumentNullException.ThrowIfNull(button);
        var label = button.GetComponentInChildren<Label>(includeInactive: true)!;
        RectTransform.Of(label.SceneObject).OffsetMin += new Vector2(room, 0f);
        return label;
    }

    /// <summary>A chunky button with its label; the click is the caller's to wire.</summary>
    public static Button Button(RectTransform parent, string name, string text, Color colour, Vector2 anchor, Vector2 size, float fontSize)
    {
        var rect = Pin(parent, name, anchor, size);
        var button = Pressable(rect, colour, size.Y * 0.36f, extrusion: 18f, out _);
        var label = Fill(rect, "Label");
        label.OffsetMin = new Vector2(24f, 18f);
        label.OffsetMax = new Vector2(-24f, 0f);
        Text(label, text, fontSize, Color.White);
        return button;
    }

    /// <summary>A chunky face on <paramref name="rect"/> that takes presses; the click is the caller's to wire.</summary>
    public static Button Pressable(RectTransform rect, Color colour, float radius, float extrusion, out Image face)
    {
        ArgumentNullException.ThrowIfNull(rect);
        face = Face(rect, colour, radius, extrusion, outline: 7f);
        face.RaycastTarget = true;
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }

    /// <summary>Just an outlined word to tap, for the quiet choice beside a big button.</summary>
    public static Button TextButton(RectTransform parent, string name, string text, Vector2 anchor, Vector2 size, float fontSize)
    {
        var rect = Pin(parent, name, anchor, size);
        var hit = rect.SceneObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = hit;
        var label = Fill(rect, "Label");
        Text(label, text, fontSize, Color.White).Color = new Color(1f, 1f, 1f, 0.92f);
        return button;
    }

    /// <summary>A burst of round sparkles from the middle of <paramref name="parent"/>.</summary>
    public static UiParticles Sparkles(RectTransform parent, string name, params Color[] colours)
    {
        var rect = Pin(parent, name, new Vector2(0.5f), Vector2.Zero);
        var burst = rect.SceneObject.AddComponent<UiParticles>();
        burst.colours = [.. colours];
        return burst;
    }
}
