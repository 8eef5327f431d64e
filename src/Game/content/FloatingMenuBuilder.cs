using System.Numerics;
using Menus;
using Menus.Floatings;
using MiraboltTools.Menus;
using MiraboltTools.Menus.Foundations;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;

namespace Tundrels.Content;

/// <summary>
/// The floating-indicator layer and the look of its elements: white names in an ink outline over a
/// chevron, a white speech bubble with a tail, a breathing tap ring, a filling progress ring and a
/// ground marker. Each element is a point at its pivot, which sits on the followed object; the
/// visuals hang around it.
/// </summary>
public static class FloatingMenuBuilder
{
    public const string MenuId = "Floating";

    private static readonly Color Ink = Color.FromHex("#1B3A4B");
    private static readonly Color Shadow = new(0f, 0f, 0f, 0.3f);

    /// <summary>
    /// The menu under the manager's canvas, shown from its registration and listed in the manager's
    /// menu list. Build it before the other menus so that they draw over the indicators.
    /// </summary>
    public static Floating Build(MenuManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var root = manager.GetComponent<Canvas>()?.RectTransform
            ?? throw new InvalidOperationException("The menu manager has no canvas.");
        var menu = MenuBuilder.CreateMenu<Floating>(root, MenuId);
        menu.showAtInit = true;
        var layer = menu.Body.RectTransform;

        // Indicators are for looking at: touches go through to the game and the menus.
        menu.Body.CanvasGroup.BlocksPointer = false;

        menu.floatingName = Name(layer);
        menu.floatingBubble = Bubble(layer);
        menu.floatingTap = Tap(layer);
        menu.floatingProgression = Progression(layer);
        menu.floatingMovementIndicator = Marker(layer);
        manager.menuList.floating = menu;
        return menu;
    }

    private static FloatingName Name(RectTransform layer)
    {
        var (name, view) = Element<FloatingName>(layer, "Floating Name");

        var arrow = view.CreateChild("Arrow");
        Pin(arrow, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(56f, 34f));
        Chevron(arrow, Color.White);
        name.arrowCanvasGroup = arrow.SceneObject.AddComponent<CanvasGroup>();

        var text = view.CreateChild("Name");
        Pin(text, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(720f, 78f));
        var label = text.SceneObject.AddComponent<Label>();
        label.Color = Color.White;
        label.OutlineColor = Ink;
        label.OutlineWidth = 5f;
        label.ShadowColor = Shadow;
        label.AutoShrink = true;
        name.nameText = label;
        name.textCanvasGroup = text.SceneObject.AddComponent<CanvasGroup>();
        return name;
    }

    private static FloatingBubble Bubble(RectTransform layer)
    {
        const float tail = 28f;
        var (bubble, view) = Element<FloatingBubble>(layer, "Floating Bubble");
        var tailCentre = new Vector2(0f, tail * 0.7071f);

        // The tail's ink goes under the bubble and its white over the bubble's outline, so the two join without a seam.
        Diamond(view, "Tail Outline", tailCentre, tail, Ink);
        var body = view.CreateChild("Bubble");
        Pin(body, new Vector2(0.5f, 0.5f), new Vector2(0f, tailCentre.Y + 65f), new Vector2(340f, 130f));
        var image = body.SceneObject.AddComponent<Image>();
        image.CornerRadius = 24f;
        image.OutlineWidth = 5f;
        image.OutlineColor = Ink;
        image.ShadowColor = Shadow;
        image.ShadowOffset = new Vector2(0f, -8f);
        image.RaycastTarget = false;
        Diamond(view, "Tail", tailCentre, tail - 10f, Color.White);

        var text = body.CreateChild("Text");
        text.FillParent(18f);
        var label = text.SceneObject.AddComponent<Label>();
        label.Color = Ink;
        label.FontSize = 60f;

        // Shouts are short: big words in a small bubble. Centred lines would shift sideways with every letter typed.
        label.Alignment = TextAlignment.Left;
        label.AutoShrink = true;
        label.MinFontSize = 24f;
        bubble.bubbleRectTransform = body;
        bubble.textText = label;
        return bubble;
    }

    private static FloatingTap Tap(RectTransform layer)
    {
        var (tap, view) = Element<FloatingTap>(layer, "Floating Tap");

        var ring = view.CreateChild("Ripple");
        ring.FillParent();
        Circle(ring, "Ring Outline", 176f, Color.Clear, Ink, 16f);
        Circle(ring, "Ring", 170f, Color.Clear, Color.White, 10f);
        var ripple = ring.SceneObject.AddComponent<Pulse>();
        ripple.transform = ring;
        ripple.canvasGroup = ring.SceneObject.AddComponent<CanvasGroup>();
        ripple.scaleDelta = 0.3f;
        ripple.fadeDelta = 0.8f;
        ripple.frequency = 1f;

        var dot = Circle(view, "Dot", 84f, Color.White, Ink, 6f);
        dot.SceneObject.GetComponent<Image>()!.ShadowColor = Shadow;
        var press = dot.SceneObject.AddComponent<Pulse>();
        press.transform = dot;
        press.scaleDelta = 0.15f;
        press.frequency = 1f;
        return tap;
    }

    private static FloatingProgression Progression(RectTransform layer)
    {
        var (progression, view) = Element<FloatingProgression>(layer, "Floating Progression");
        Circle(view, "Back", 150f, Ink.WithAlpha(0.75f), Color.White, 5f);
        var fill = Circle(view, "Fill", 126f, Color.Clear, Color.FromHex("#7CE07F"), 18f);
        progression.progressionImage = fill.SceneObject.GetComponent<Image>();
        return progression;
    }

    private static FloatingMovementIndicator Marker(RectTransform layer)
    {
        var (marker, view) = Element<FloatingMovementIndicator>(layer, "Floating Movement Indicator");
        var gold = Color.FromHex("#FFC93C");
        var ring = view.CreateChild("Ring");
        Pin(ring, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150f, 70f));
        var image = ring.SceneObject.AddComponent<Image>();
        image.Color = Color.Clear;
        image.CornerRadius = 35f;
        image.OutlineWidth = 10f;
        image.OutlineColor = gold;
        image.RaycastTarget = false;

        var arrow = view.CreateChild("Arrow");
        Pin(arrow, new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(56f, 34f));
        Chevron(arrow, gold);
        return marker;
    }

    /// <summary>
    /// An inactive element of the layer: a point with the animated group, and under it the
    /// visuals' group, which goes clear while the followed point is behind the camera.
    /// </summary>
    private static (T Element, RectTransform View) Element<T>(RectTransform layer, string name)
        where T : FloatingIndicator<T>, new()
    {
        var rect = layer.CreateChild(name);
        rect.SceneObject.SetActive(false);
        rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        rect.SizeDelta = Vector2.Zero;
        var element = rect.SceneObject.AddComponent<T>();
        element.rectTransform = rect;
        element.canvasGroup = rect.SceneObject.AddComponent<CanvasGroup>();
        element.canvasGroup.BlocksPointer = false;

        var view = rect.CreateChild("View");
        view.FillParent();
        element.facingGroup = view.SceneObject.AddComponent<CanvasGroup>();
        return (element, view);
    }

    /// <summary>Places <paramref name="rect"/> by <paramref name="pivot"/> at <paramref name="offset"/> from the element's point.</summary>
    private static void Pin(RectTransform rect, Vector2 pivot, Vector2 offset, Vector2 size)
    {
        rect.SetAnchors(new Vector2(0.5f), new Vector2(0.5f));
        rect.Pivot = pivot;
        rect.AnchoredPosition = offset;
        rect.SizeDelta = size;
    }

    /// <summary>A "V" pointing down at the bottom middle of <paramref name="arrow"/>: two ink strokes under two coloured ones.</summary>
    private static void Chevron(RectTransform arrow, Color colour)
    {
        foreach (var (layer, length, thickness, tint) in new[] { ("Outline", 42f, 20f, Ink), ("Face", 34f, 12f, colour) })
        {
            foreach (var side in new[] { -1f, 1f })
            {
                var stroke = arrow.CreateChild($"{layer} {(side < 0f ? "Left" : "Right")}");
                Pin(stroke, new Vector2(0.5f), new Vector2(12f * side, 0f), new Vector2(length, thickness));
                stroke.Rotation = 40f * side;
                var image = stroke.SceneObject.AddComponent<Image>();
                image.Color = tint;
                image.CornerRadius = thickness / 2f;
                image.RaycastTarget = false;
            }
        }
    }

    private static void Diamond(RectTransform parent, string name, Vector2 centre, float side, Color colour)
    {
        var rect = parent.CreateChild(name);
        Pin(rect, new Vector2(0.5f), centre, new Vector2(side));
        rect.Rotation = 45f;
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = colour;
        image.CornerRadius = 3f;
        image.RaycastTarget = false;
    }

    private static RectTransform Circle(RectTransform parent, string name, float diameter, Color fill, Color outline, float outlineWidth)
    {
        var rect = parent.CreateChild(name);
        Pin(rect, new Vector2(0.5f), Vector2.Zero, new Vector2(diameter));
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = fill;
        image.CornerRadius = diameter / 2f;
        image.OutlineColor = outline;
        image.OutlineWidth = outlineWidth;
        image.RaycastTarget = false;
        return rect;
    }
}
