using System.Numerics;
using MiraboltTools.Menus.Foundations;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;

namespace Menus.Match;

/// <summary>
/// Gives an interface spot a place in the 3D scene: each frame its object moves to the point
/// <see cref="depth"/> in front of the main camera that the camera sees at the spot. Scene code that
/// frames something "where the menu leaves room" aims at that point.
/// </summary>
public sealed class SceneDepthAnchor : Component
{
    public float depth = 10f;

    // Update, before the cameras read it late in the frame; the camera then still stands where it drew the last frame.
    protected override void Update()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        var screen = RectTransform.Of(SceneObject).ScreenPosition();
        Transform.Position = camera.ScreenToWorldPoint(new Vector3(screen, depth));
    }
}
