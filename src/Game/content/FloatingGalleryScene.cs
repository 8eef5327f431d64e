/*
 * Sets up a stage of moving and still targets, builds the floating menu over it, and starts three
 * routines that drive the indicators. Names, Speech and Hints run independently, sharing only the
 * menu and the camera they are given. Each waits before its first use of the menu, since the menus
 * are not registered while Build runs. The indicators follow transforms, so the wandering blocks
 * carry their names along without further code here.
 */
using System.Collections;
using System.Numerics;
using Menus;
using Menus.Floatings;
using MiraboltTools.Menus;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.Scheduling;

namespace Tundrels.Content;

/// <summary>
/// The floating indicators at work over a few wandering blocks: names with their arrows, a speech
/// bubble typing in, a tap hint, a progress ring filling up and a ground marker.
/// </summary>
public static class FloatingGalleryScene
{
    public static void Build(Scene scene)
    {
        var world = World.Current;
        world.Rendering.Settings.AmbientColor = new Color(0.4f, 0.44f, 0.54f);

        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 4.5f, -6.5f);
        cameraObject.Transform.LookAt(new Vector3(0f, 0.6f, 3.5f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearColor = Color.FromHex("#8FD3F4");

        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(50f, -30f, 0f);
        sun.AddComponent<DirectionalLight>();
        SceneShapes.Add("Sea", Primitives.Plane(80f, 80f), "#3FA7D6", new Vector3(0f, -0.2f, 20f));
        SceneShapes.Add("Ice", Primitives.Plane(7f, 14f), "#8FC6DD", new Vector3(0f, 0f, 4f));

        // These are the points above the blocks, not the blocks themselves. The travels differ in
        // length and time, so the three drift out of step: "You" goes from x -1.4 to 1.4 in 2.2
        // seconds, "Pebble" from 1.5 to -1.5 in 2.8.
        var you = Wanderer("You", "#E4572E", new Vector3(-1.4f, 0.4f, 0.3f), 2.8f, 2.2f);
        var pebble = Wanderer("Pebble", "#6C5CE7", new Vector3(1.5f, 0.4f, 3f), -3f, 2.8f);
        var floe = Wanderer("Floe", "#2EC4B6", new Vector3(-2f, 0.4f, 6f), 2.5f, 3.4f);
        // The ice lies at height 0, so each shape is placed at half its height to stand on it: 0.8
        // for the 1.6 walrus, 0.35 for the 0.7 chest.
        var walrus = SceneShapes.Add("Walrus", Primitives.Capsule(0.5f, 1.6f), "#A0522D", new Vector3(0.2f, 0.8f, 8.5f)).Transform;
        var chest = SceneShapes.Add("Chest", Primitives.Cube(0.7f), "#F2A541", new Vector3(2.3f, 0.35f, 5f)).Transform;
        var well = SceneShapes.Add("Well", Primitives.Cylinder(0.5f, 0.5f), "#9AA5B1", new Vector3(-2.2f, 0.25f, 1.2f)).Transform;

        var manager = MenuBuilder.CreateManager();
        // The manager must exist first, because the floating menu is built under its canvas.
        var floating = FloatingMenuBuilder.Build(manager);
        OverlayText.Add("Floating indicators", new Vector2(0.5f, 0.94f), 80f);

        world.Routines.Start(Names(floating, camera, you, pebble, floe));
        world.Routines.Start(Speech(floating, camera, walrus));
        world.Routines.Start(Hints(floating, camera, chest, well));
    }

    private static IEnumerator Names(Floating floating, Camera camera, Transform you, Transform pebble, Transform floe)
    {
        // The menus register on the first frame.
        yield return null;
        // Kept so that the second pass can show the arrows on these same names after the pause.
        var names = new List<FloatingName>();
        foreach (var (target, text, size) in new[] { (you, "YOU", 60f), (pebble, "Pebble", 30f), (floe, "Floe", 30f) })
        {
            var name = floating.GetFloatingName();
            name.Initialize(text, size, target, camera);
            name.PopAnimation();
            names.Add(name);
        }

        yield return new WaitForSeconds(0.8f);
        foreach (var name in names)
        {
            name.ShowArrow(0.25f);
        }
    }

    private static IEnumerator Speech(Floating floating, Camera camera, Transform speaker)
    {
        // The pause also takes this routine past the first frame, so it needs no separate wait for
        // the menus.
        yield return new WaitForSeconds(0.4f);
        string[] lines = ["Brr! Who left\nthe igloo open?", "Race you\nto the chest!", "I can see my\nhouse from here."];
        // Paired with the lines by index, and the loop wraps at the number of lines, so a line
        // added above needs a type here.
        var types = new[] { FloatingBubble.BubbleTypes.Left, FloatingBubble.BubbleTypes.Middle, FloatingBubble.BubbleTypes.Right };
        for (var i = 0; ; i = (i + 1) % lines.Length)
        {
            // The walrus is centred at 0.8 and reaches 1.6, so a point 1 above its centre puts the
            // bubble at 1.8, just over its head.
            floating.GetFloatingBubble().Show(Above(speaker, 1f), camera, lines[i], 2f, 1f, 1.5f, null, types[i]);
            yield return new WaitForSeconds(4.5f);
        }
    }

    private static IEnumerator Hints(Floating floating, Camera camera, Transform chest, Transform well)
    {
        yield return null;
        floating.GetFloatingTap().Show(chest, camera);

        var ring = floating.GetFloatingProgression();
        ring.Initialize(well, camera);
        // Feeds the ring values from 0 to 1 over 3 seconds, then jumps back to 0 and fills again.
        Tweens.Value(0f, 1f, 3f, ring.UpdateProgression).SetLoops(-1, LoopType.Restart);

        var marker = floating.GetFloatingMovementIndicator();
        marker.Initialize(camera);
        // The marker is given a fixed spot on the ice instead of a transform to follow.
        marker.UpdatePosition(new Vector3(0.3f, 0f, 4.6f));
        marker.Show();
    }

    /// <summary>
    /// The point is a child of the parent, so it moves with it; the height counts from the parent's
    /// centre, not its top.
    /// </summary>
    private static Transform Above(Transform parent, float height)
    {
        var point = new SceneObject($"{parent.SceneObject.Name} Top", parent);
        point.Transform.LocalPosition = new Vector3(0f, height, 0f);
        return point.Transform;
    }

    /// <summary>A block that slides to and fro along x; its name floats over a point above it.</summary>
    private static Transform Wanderer(string name, string colour, Vector3 start, float travel, float seconds)
    {
        var block = SceneShapes.Add(name, Primitives.Cube(0.8f), colour, start);
        // The tween's target is a position, not an offset, hence start plus travel; a negative
        // travel slides towards lower x.
        block.Transform.TweenPosition(start + new Vector3(travel, 0f, 0f), seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        // The block reaches 0.4 above its centre, so 0.6 leaves a gap of 0.2 under the name.
        return Above(block.Transform, 0.6f);
    }

}
