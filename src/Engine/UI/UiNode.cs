using System.Numerics;

namespace Tundrels.Engine.UI;

/// <summary>One drawable element as laid out this frame, with what its canvas groups say about it.</summary>
internal readonly struct UiNode(RectTransform rect, Graphic graphic, in Matrix3x2 toScreen, float alpha, bool interactable, bool blocksPointer)
{
    public RectTransform Rect { get; } = rect;

    public Graphic Graphic { get; } = graphic;

    /// <summary>From the element's units (pivot at the origin) to screen pixels.</summary>
    public Matrix3x2 ToScreen { get; } = toScreen;

    /// <summary>The product of the alphas of the canvas groups around it.</summary>
    public float Alpha { get; } = alpha;

    public bool Interactable { get; } = interactable;

    public bool BlocksPointer { get; } = blocksPointer;

    public bool Contains(Vector2 screenPoint) =>
        Matrix3x2.Invert(ToScreen, out var inverse) && Rect.LaidOutRect.Contains(Vector2.Transform(screenPoint, inverse));
}
