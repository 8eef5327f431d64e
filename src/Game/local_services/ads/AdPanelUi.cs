using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;

namespace Tundrels.LocalServices.Ads;

/// <summary>The look shared by the placeholder adverts and the cover shown while one plays.</summary>
internal static class AdPanelUi
{
    public static readonly Color Backdrop = new(0.06f, 0.08f, 0.11f);

    /// <summary>The cover's: the game shows faintly through while an advert loads.</summary>
    public static readonly Color Dim = new(0.06f, 0.08f, 0.11f, 0.88f);
    public static readonly Color Accent = Color.FromHex("#FFC93C");
    public static readonly Color Muted = Color.FromHex("#9AA5B1");
    public static readonly Color Ink = Color.FromHex("#1B3A4B");

    /// <summary>A dark panel over the whole of <paramref name="parent"/> that keeps touches from the game below.</summary>
    public static RectTransform FullScreen(RectTransform parent, string name, Color colour)
    {
        var rect = parent.CreateChild(name);
        rect.FillParent();
        rect.SceneObject.AddComponent<Image>().Color = colour;
        return rect;
    }

    public static Label Text(RectTransform parent, string text, float size, Vector2 anchor, Color colour)
    {
        var rect = Place(parent.CreateChild($"Text {text}"), anchor, new Vector2(1000f, size * 1.4f));
        var label = rect.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = colour;
        label.AutoShrink = true;
        return label;
    }

    /// <summary>A rounded button with a label; a height-wide size makes it round.</summary>
    public static Button Button(RectTransform parent, string text, Color colour, Vector2 anchor, Vector2 size)
    {
        var rect = Place(parent.CreateChild(text), anchor, size);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = colour;
        image.CornerRadius = size.Y * 0.5f;
        image.OutlineWidth = 5f;
        image.OutlineColor = Ink;
        image.ExtrusionHeight = 10f;
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        Text(rect, text, size.Y * 0.45f, new Vector2(0.5f, 0.5f), Ink).RectTransform.SizeDelta = new Vector2(size.X * 0.9f, size.Y);
        return button;
    }

    /// <summary>A ring of <paramref name="diameter"/>: a faint full track under a coloured arc whose <see cref="Image.FillAmount"/> shows what is left.</summary>
    public static Image Ring(RectTransform parent, Vector2 anchor, float diameter, float thickness)
    {
        var track = Place(parent.CreateChild("Ring"), anchor, new Vector2(diameter, diameter));
        RingImage(track, Muted.WithAlpha(0.35f), diameter, thickness);
        var arc = track.CreateChild("Arc");
        arc.FillParent();
        return RingImage(arc, Accent, diameter, thickness);
    }

    private static Image RingImage(RectTransform rect, Color colour, float diameter, float thickness)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = Color.Clear;
        image.CornerRadius = diameter * 0.5f;
        image.OutlineWidth = thickness;
        image.OutlineColor = colour;
        image.RaycastTarget = false;
        return image;
    }

    private static RectTransform Place(RectTransform rect, Vector2 anchor, Vector2 size)
    {
        rect.SetAnchors(anchor, anchor);
        rect.SizeDelta = size;
        return rect;
    }
}
