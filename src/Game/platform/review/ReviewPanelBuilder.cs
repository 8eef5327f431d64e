/*
 * Builds the rating prompt entirely in code, as a canvas root holding a full-screen dimmed group
 * with a card centred in it. Build creates the hierarchy from the outside in, uses the Text and
 * Button helpers to fill the card, then hands the group, card and both buttons to a ReviewPanel
 * component and returns it. Nothing here reacts to presses; this code only makes and wires the
 * objects.
 */
using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;

namespace Tundrels.Platform.Reviews;

/// <summary>The look of the rating panel: a cream card with a title, stars, a line of text and two buttons.</summary>
internal static class ReviewPanelBuilder
{
    // Above every menu canvas: the prompt belongs to the system, not to the screen it opens on.
    private const int SortOrder = 1000;

    private static readonly Color Ink = Color.FromHex("#1B3A4B");
    private static readonly Color Cream = Color.FromHex("#FFF8E7");
    private static readonly Color Gold = Color.FromHex("#FFC93C");

    public static ReviewPanel Build(World world)
    {
        var root = new SceneObject("Review Prompt");
        // Kept inactive until the panel's references are filled in, so it is switched on only once
        // complete.
        root.SetActive(false);
        // The root outlives scene changes, so a scene load does not remove the prompt; it has to
        // be destroyed explicitly.
        world.Scenes.DontDestroyOnLoad(root);
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var canvas = RectTransform.Of(root);
        var group = canvas.CreateChild("Group");
        group.FillParent();

        // The dim catches every touch, so nothing under the prompt reacts while it is open.
        var dim = group.SceneObject.AddComponent<Image>();
        dim.Color = new Color(0.05f, 0.1f, 0.2f, 0.55f);

        var card = group.CreateChild("Card");
        card.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        card.SizeDelta = new Vector2(880f, 820f);
        var face = card.SceneObject.AddComponent<Image>();
        face.Color = Cream;
        face.CornerRadius = 64f;
        face.OutlineWidth = 8f;
        face.OutlineColor = Ink;
        face.ExtrusionHeight = 24f;
        face.ShadowColor = new Color(0f, 0f, 0f, 0.3f);

        Text(card, "Enjoying Tundrels?", 80f, 0.85f, Ink);
        var stars = Text(card, "★★★★★", 130f, 0.63f, Gold);
        stars.OutlineColor = Ink;
        stars.OutlineWidth = 8f;
        Text(card, "A quick rating helps the camp grow!", 46f, 0.43f, Ink);

        var panel = root.AddComponent<ReviewPanel>();
        // Placed on the parent of the card, which also carries the dim, so one group governs both.
        panel.Group = group.SceneObject.AddComponent<CanvasGroup>();
        panel.Card = card;
        // Anchors 0.27 and 0.73 put the buttons 0.46 × 880 = 404.8 apart; at 360 wide, that leaves
        // a gap of 44.8.
        panel.LaterButton = Button(card, "Not now", "#9AA5B1", 0.27f);
        panel.RateButton = Button(card, "Rate", "#5CCB5F", 0.73f);
        root.SetActive(true);
        return panel;
    }

    private static Button Button(RectTransform card, string text, string colour, float x)
    {
        var rect = card.CreateChild(text);
        var anchor = new Vector2(x, 0.17f);
        rect.SetAnchors(anchor, anchor);
        rect.SizeDelta = new Vector2(360f, 150f);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = Color.FromHex(colour);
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

    private static Label Text(RectTransform parent, string text, float size, float y, Color colour)
    {
        var rect = parent.CreateChild($"Text {text}");
        var anchor = new Vector2(0.5f, y);
        rect.SetAnchors(anchor, anchor);
        // Width comes from the parent's SizeDelta, so the parent must be sized first: 800 on the
        // card, 280 on a button. Height follows the font, so size 80 gives 112.
        rect.SizeDelta = new Vector2(parent.SizeDelta.X - 80f, size * 1.4f);
        var label = rect.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = colour;
        label.AutoShrink = true;
        return label;
    }
}
