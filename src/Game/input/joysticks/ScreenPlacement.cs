using System.Numerics;
using Tundrels.Engine.UI;

namespace MiraboltTools.VirtualJoysticks;

/// <summary>Rect pivots in screen pixels, for a stick that follows fingers across the canvas.</summary>
internal static class ScreenPlacement
{
    public static Vector2 PivotOnScreen(RectTransform rect) => Vector2.Transform(Vector2.Zero, rect.LocalToScreen);

    /// <summary>Moves the rect so its pivot lands on <paramref name="screenPoint"/>, whatever its anchors.</summary>
    public static void MovePivotTo(RectTransform rect, Vector2 screenPoint)
    {
        // The anchored position is in the parent's units, so the miss is measured there too.
        var miss = screenPoint - PivotOnScreen(rect);
        if (rect.Transform.Parent?.SceneObject.GetComponent<RectTransform>() is { } parent
            && Matrix3x2.Invert(parent.LocalToScreen, out var toParent))
        {
            miss = Vector2.TransformNormal(miss, toParent);
        }

        rect.AnchoredPosition += miss;
    }
}
