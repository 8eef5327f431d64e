using System.Numerics;
using MiraboltTools.Menus;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;

namespace Tundrels.LocalServices.UI;

/// <summary>The shared look of the platform's pop-up panels: a dimmed screen, a cream card, labels and chunky buttons.</summary>
internal static class PanelLook
{
    // Above every menu canvas and the menus' touch blocker: these panels belong to the system, not to
    // the screen they open on, and callers block the menus while a panel waits for its answer.
    private const int SortOrder = MenuManager.BlockerSortOrder + 1;

    public static readonly Color Ink = Color.FromHex("#1B3A4B");
    public static readonly Color Cream = Color.FromHex("#FFF8E7");
    public static readonly Color Green = Color.FromHex("#5CCB5F");

    /// <summary>
    /// Creates the inactive root (kept across scene loads), its fading group and a centred card of
    /// <paramref name="size"/>; the caller adds its content and activates the root.
    /// </summary>
    public static (SceneObject Root, RectTransform Group, RectTransform Card) Overlay(World world, string name, Vector2 size)
    {
        var root = new SceneObject(name);
        root.SetActive(false);
        world.Scenes.DontDestroyOnLoad(root);
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var canvas = RectTransform.Of(root);
        var group = canvas.CreateChild("Group");
        group.FillParent();

        // The dim catches every touch, so nothing under the panel reacts while it is open.
        var dim = group.SceneObject.AddComponent<Image>();
        dim.Color = new Color(0.05f, 0.1f, 0.2f, 0.55f);

        var card = group.CreateChild("Card");
        card.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        card.SizeDelta = size;
        var face = card.SceneObject.AddComponent<Image>();
        face.Color = Cream;
        face.CornerRadius = 64f;
        face.OutlineWidth = 8f;
        face.OutlineColor = Ink;
        face.ExtrusionHeight = 24f;
        face.ShadowColor = new Color(0f, 0f, 0f, 0.3f);
        return (root, group, card);
    }

    public static Button Button(RectTransform card, string text, Color colour, float x, float y)
    {
        var rect = card.CreateChild(text);
        var anchor = new Vector2(x, y);
        rect.SetAnchors(anchor, anchor);
        rect.SizeDelta = new Vector2(360f, 150f);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = colour;
        image.CornerRadius = 48f;
        image.OutlineWidth = 6f;
        image.OutlineColor = Ink;
        image.ExtrusionHeight = 16f;
        image.ShadowColor = new Color(0f, 0f, 0f, 0.25f);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var label = Text(rect, text, 60f, 0.5f, Color.White);
        label.OutlineColor = Ink;
        label.OutlineWidth = 5f;
        return button;
    }

    public static Label Text(RectTransform parent, string text, float size, float y, Color colour)
    {
        var rect = parent.CreateChild($"Text {text}");
        var anchor = new Vector2(0.5f, y);
        rect.SetAnchors(anchor, anchor);
        rect.SizeDelta = new Vector2(parent.SizeDelta.X - 80f, size * 1.4f);
        var label = rect.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = colour;
        label.AutoShrink = true;
        return label;
    }
}
