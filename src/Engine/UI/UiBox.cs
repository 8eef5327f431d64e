using System.Numerics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Engine.UI;

/// <summary>
/// A rectangle on screen that may be turned or mirrored: its centre in pixels from the bottom-left,
/// the screen directions of its own x and y axes (unit length) and its half extents in pixels
/// along them.
/// </summary>
public readonly record struct UiBox(Vector2 Center, Vector2 Right, Vector2 Up, Vector2 HalfSize)
{
    /// <summary>A point given in pixels along the box's own axes from its centre, on screen.</summary>
    public Vector2 ToScreen(Vector2 local) => Center + (Right * local.X) + (Up * local.Y);

    /// <summary>The same box moved by a screen offset in pixels.</summary>
    public UiBox Moved(Vector2 offset) => this with { Center = Center + offset };

    /// <summary>
    /// Where <paramref name="local"/> (a rect in units around the pivot) lands under
    /// <paramref name="toScreen"/>, with the pixels per unit along each axis (0 for a collapsed axis).
    /// </summary>
    internal static UiBox From(Rect local, in Matrix3x2 toScreen, out Vector2 pixelsPerUnit)
    {
        var right = new Vector2(toScreen.M11, toScreen.M12);
        var up = new Vector2(toScreen.M21, toScreen.M22);
        pixelsPerUnit = new Vector2(right.Length(), up.Length());
        var center = Vector2.Transform(local.Center, toScreen);
        return new UiBox(
            center,
            pixelsPerUnit.X > 0f ? right / pixelsPerUnit.X : Vector2.UnitX,
            pixelsPerUnit.Y > 0f ? up / pixelsPerUnit.Y : Vector2.UnitY,
            new Vector2(local.Width, local.Height) * 0.5f * pixelsPerUnit);
    }
}
