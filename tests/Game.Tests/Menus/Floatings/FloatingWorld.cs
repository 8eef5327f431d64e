using System.Numerics;
using Menus;
using Tundrels.Content;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;

namespace Tundrels.Tests.Menus.Floatings;

/// <summary>
/// The game's floating layer on a 1080×1920 screen, a camera at the origin looking along +z and a
/// target ten units in front of it, so the target starts at the middle of the screen. Frames last
/// 1/40 s, so the times the tests look at fall on frames.
/// </summary>
public abstract class FloatingWorld : MenuWorld
{
    protected FloatingWorld()
    {
        Host.FrameDeltaTime = 0.025f;
        Floating = FloatingMenuBuilder.Build(Manager);
        Camera = new SceneObject("Camera").AddComponent<Camera>();
        Target = new SceneObject("Target").Transform;
        Target.Position = new Vector3(0f, 0f, 10f);
        Start();
    }

    protected Floating Floating { get; }

    protected Camera Camera { get; }

    protected Transform Target { get; }

    protected RectTransform Layer => Floating.Body.RectTransform;

    /// <summary>Runs the frames that make up <paramref name="seconds"/>.</summary>
    protected void Run(float seconds) => Host.RunFrames((int)MathF.Round(seconds / Host.FrameDeltaTime));

    /// <summary>Where a rect's pivot is drawn, in screen pixels.</summary>
    protected static Vector2 PivotOnScreen(RectTransform rect) => Vector2.Transform(Vector2.Zero, rect.LocalToScreen);

    protected static Vector2 ScreenPointOf(Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>A world point <paramref name="camera"/> shows at <paramref name="screen"/>, ten units in front of it.</summary>
    protected static Vector3 WorldAt(Camera camera, Vector2 screen) => camera.ScreenToWorldPoint(new Vector3(screen, 10f));
}
