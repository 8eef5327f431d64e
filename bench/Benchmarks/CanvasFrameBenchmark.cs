/*
 * Times a whole interface frame: touch input, a world tick, then the draw list. Setup builds the
 * canvas once, with a button, a label and an icon in each cell under a safe area, and runs Frame
 * enough times to settle it. Frame then reuses the same touch list and draw list, and leaves the
 * touch ready for the next call.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tundrels.Engine;
using Tundrels.Engine.Input;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;

namespace Tundrels.Benchmarks;

/// <summary>
/// One frame of a busy menu: 300 elements (100 buttons with labels, 100 icons) on one canvas with
/// a finger held down: layout checks, hit tests and event routing, then building the draw list.
/// </summary>
[MemoryDiagnoser]
public class CanvasFrameBenchmark
{
    public const int ButtonCount = 100;

    private readonly UiDrawList drawList = new();
    private readonly List<Touch> touches = [new(0, new Vector2(120f, 200f), Vector2.Zero, TouchPhase.Began)];
    private World world = null!;
    private UiWorld ui = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        world = new World(seed: 1);
        world.Screen.SetSize(1080, 1920);
        var root = new SceneObject("Canvas").AddComponent<Canvas>().RectTransform;
        var safe = root.CreateChild("Safe");
        safe.SceneObject.AddComponent<SafeAreaFitter>();
        for (var i = 0; i < ButtonCount; i++)
        {
            var image = safe.AddChild<Image>($"Button {i}");
            image.RectTransform.SetAnchors(Vector2.Zero, Vector2.Zero);
            // Ten to a row: button 37 is in column 7 of row 3, at x = 60 + 735 = 795 and y = 100 +
            // 540 = 640.
            image.RectTransform.AnchoredPosition = new Vector2(60f + (i % 10 * 105f), 100f + (i / 10 * 180f));
            image.RectTransform.SizeDelta = new Vector2(100f, 150f);
            image.CornerRadius = 24f;
            image.OutlineWidth = 6f;
            image.ExtrusionHeight = 12f;
            image.SceneObject.AddComponent<Button>();

            var label = image.RectTransform.AddChild<Label>("Label");
            label.RectTransform.FillParent();
            label.Text = "Go";
            label.OutlineWidth = 4f;
            label.ShadowColor = Color.Black;

            var icon = image.RectTransform.AddChild<Image>("Icon");
            icon.RectTransform.SizeDelta = new Vector2(30f);
            icon.CornerRadius = 15f;
        }

        ui = UiWorld.Of(world);
        for (var i = 0; i < 30; i++)
        {
            Frame();
        }
    }

    [Benchmark]
    public void Frame()
    {
        world.Input.SetTouches(touches);
        world.Tick(1f / 60f);
        ui.BuildFrame(drawList);
        frame++;
        // The Began touch is used up by the first warm-up frame, so measured frames see only
        // Moved. The finger slides from x = 120 to 159 and jumps back, so its position changes on
        // every frame.
        touches[0] = touches[0] with { Phase = TouchPhase.Moved, Position = new Vector2(120f + (frame % 40), 200f) };
    }
}
