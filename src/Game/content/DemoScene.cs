/*
 * Builds a fixed scene in one pass: ambient light, camera and sun first, then the ground, the
 * props, the ball and a title. Nothing here runs per frame; the ball's tween carries the only
 * motion once Build returns.
 */
using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Content;

/// <summary>
/// A small shaded still life on a patch of grass with one bobbing ball: proves the window, the
/// camera conventions, lighting, text and tweens end to end until the real game scenes exist.
/// </summary>
public static class DemoScene
{
    public static void Build(Scene scene)
    {
        var world = World.Current;
        world.Rendering.Settings.AmbientColor = new Color(0.38f, 0.42f, 0.52f);

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 7.5f, -12.5f);
        camera.Transform.LookAt(new Vector3(0f, 0.6f, 0.5f));
        var view = camera.AddComponent<Camera>();
        view.FieldOfView = 55f;
        view.ClearColor = Color.FromHex("#8FD3F4");

        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(50f, -30f, 0f);
        sun.AddComponent<DirectionalLight>().Intensity = 1.05f;

        SceneShapes.Add("Sea", Primitives.Plane(60f, 60f), "#3FA7D6", new Vector3(0f, -0.3f, 0f));
        // Shapes are centred on their position, so the 0.6 high island has its top at 0.3. The
        // beach tops out at 0.05 and is 0.7 wider in radius, which leaves a lower rim of sand
        // around the grass.
        SceneShapes.Add("Island", Primitives.Cylinder(4.5f, 0.6f, 40), "#7BC96F", Vector3.Zero);
        SceneShapes.Add("Beach", Primitives.Cylinder(5.2f, 0.4f, 40), "#F3E3A3", new Vector3(0f, -0.15f, 0f));

        // Props stand on the grass at 0.3: the 1.2 crate is centred at 0.3 + 0.6 = 0.9. The tower
        // ends at 1.4 + 1.1 = 2.5, where the roof, 1 high and centred at 3, begins.
        SceneShapes.Add("Crate", Primitives.Cube(1.2f), "#E4572E", new Vector3(2.2f, 0.9f, 0.5f)).Transform.Rotation = Rotations.Euler(0f, 25f, 0f);
        SceneShapes.Add("Tower", Primitives.Cylinder(0.55f, 2.2f), "#F2A541", new Vector3(-2.3f, 1.4f, 1.2f));
        SceneShapes.Add("Roof", Primitives.Cone(0.8f, 1f), "#9C3D54", new Vector3(-2.3f, 3f, 1.2f));
        SceneShapes.Add("Buddy", Primitives.Capsule(0.45f, 1.5f), "#6C5CE7", new Vector3(0.4f, 1.05f, 2.4f));

        var ball = SceneShapes.Add("Ball", Primitives.Sphere(0.6f), "#FFD23F", new Vector3(0f, 1f, 0f));
        // The ball rises from 1 to 2.6 in 0.8 seconds, slowing towards the top, then returns the
        // same way.
        ball.Transform.TweenPosition(new Vector3(0f, 2.6f, 0f), 0.8f)
            .SetEase(Ease.OutQuad)
            .SetLoops(-1, LoopType.Yoyo);

        OverlayText.Add("Tundrels", new Vector2(0.5f, 0.88f), 150f);
    }


}
