using System.Numerics;
using Tundrels.Engine.UI;

namespace MiraboltTools.Menus.Foundations;

/// <summary>
/// Interface rects placed by screen points (pixels from the bottom-left), the positions that game
/// code hands the menus: where a coin was picked up, where a counter sits.
/// </summary>
public static class ScreenPositions
{
    /// <summary>Where the rect's pivot is on screen.</summary>
    public static Vector2 ScreenPosition(this RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Vector2.Transform(Vector2.Zero, rect.LocalToScreen);
    }

    /// <summary>The anchored position that puts the rect's pivot on <paramref name="screen"/>.</summary>
    public static Vector2 AnchoredPositionAt(this RectTransform rect, Vector2 screen)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (rect.Transform.Parent?.SceneObject.GetComponent<RectTransform>() is not { } parent)
        {
            return screen;
        }

        var area = parent.Rect;
        var min = new Vector2(area.X, area.Y);
        var size = new Vector2(area.Width, area.Height);
        var between = Vector2.Lerp(min + (rect.AnchorMin * size), min + (rect.AnchorMax * size), rect.Pivot);
        return parent.ScreenToLocal(screen) - between;
    }

    public static void SetScreenPosition(this RectTransform rect, Vector2 screen) =>
        rect.AnchoredPosition = rect.AnchoredPositionAt(screen);

    /// <summary>
    /// As <see cref="SetScreenPosition"/> for elements that follow a point every frame: nothing moves when
    /// the rect has no parent rect, or when the parent is scaled to nothing (a panel popping in) and so
    /// has no point to offer yet.
    /// </summary>
    public static bool TrySetScreenPosition(this RectTransform rect, Vector2 screen)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (rect.Transform.Parent?.SceneObject.GetComponent<RectTransform>() is null)
        {
            return false;
        }

        var anchored = rect.AnchoredPositionAt(screen);
        if (!float.IsFinite(anchored.X) || !float.IsFinite(anchored.Y))
        {
            return false;
        }

        rect.AnchoredPosition = anchored;
        return true;
    }
}
