using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;

namespace Tundrels.Content;

/// <summary>Outlined lines of text over a 3D scene, on one shared overlay canvas.</summary>
public static class OverlayText
{
    private static readonly Color Ink = Color.FromHex("#1B3A4B");

    /// <summary>A line centred at <paramref name="anchor"/> (fractions of the screen), in canvas units.</summary>
    public static Label Add(string text, Vector2 anchor, float fontSize)
    {
        var rect = CanvasOf(World.Current).RectTransform.CreateChild(text);
        rect.SetAnchors(anchor, anchor);
        rect.SizeDelta = new Vector2(1040f, fontSize * 1.5f);
        var label = rect.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = Color.White;
        label.OutlineColor = Ink;
        label.OutlineWidth = fontSize * 0.07f;
        label.AutoShrink = true;
        return label;
    }

    private static Canvas CanvasOf(World world) =>
        world.FindObjectOfType<OverlayCanvas>()?.GetComponent<Canvas>()
        ?? new SceneObject("Overlay").AddComponent<OverlayCanvas>().SceneObject.AddComponent<Canvas>();

    /// <summary>Marks the overlay's canvas so later texts find it.</summary>
    private sealed class OverlayCanvas : Component
    {
    }
}
