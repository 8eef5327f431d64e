using System.Numerics;

namespace Tundrels.Engine.UI;

/// <summary>
/// Keeps its rect on the screen's <see cref="ScreenState.SafeArea"/>, clear of notches and rounded
/// corners. Put it on a child of the canvas's root (or of another full-screen rect) and the
/// buttons and counters under it; backgrounds stay outside it so they still reach the edges.
/// </summary>
public sealed class SafeAreaFitter : Component
{
    private RectTransform? rect;

    private RectTransform RectTransform => rect ??= RectTransform.Of(SceneObject);

    protected override void OnEnable() => RectTransform.Fitter = this;

    protected override void OnDisable()
    {
        if (RectTransform.Fitter == this)
        {
            RectTransform.Fitter = null;
        }
    }

    /// <summary>Sets the anchors from the safe area; a rect only changes when the safe area did.</summary>
    internal void Apply()
    {
        var target = RectTransform;
        var screen = World.Screen;
        var safe = screen.SafeArea;
        var size = new Vector2(screen.Width, screen.Height);
        target.SetAnchors(new Vector2(safe.X, safe.Y) / size, new Vector2(safe.XMax, safe.YMax) / size);
        target.SizeDelta = Vector2.Zero;
        target.AnchoredPosition = Vector2.Zero;
    }
}
