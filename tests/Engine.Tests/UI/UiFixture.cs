using System.Numerics;
using Tundrels.Engine.Hosting;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;

namespace Tundrels.Engine.Tests.UI;

/// <summary>A headless world with a screen size and helpers to build interfaces and drive fingers over them.</summary>
internal sealed class UiFixture
{
    public UiFixture(int width = 1080, int height = 1920)
    {
        Host = new HeadlessHost();
        Host.SetScreenSize(width, height);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public EventSystem Events => EventSystem.Of(World);

    public Canvas AddCanvas(string name = "Canvas", int sortOrder = 0, CanvasScaleMode mode = CanvasScaleMode.Expand, float match = 0.5f)
    {
        var canvas = new SceneObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        canvas.ScaleMode = mode;
        canvas.MatchWidthOrHeight = match;
        return canvas;
    }

    /// <summary>An image of <paramref name="size"/> units whose centre sits at <paramref name="center"/> of its parent's rect (its bottom-left corner as origin).</summary>
    public static Image AddImage(RectTransform parent, string name, Vector2 center, Vector2 size)
    {
        var image = parent.AddChild<Image>(name);
        image.RectTransform.SetAnchors(Vector2.Zero, Vector2.Zero);
        image.RectTransform.AnchoredPosition = center;
        image.RectTransform.SizeDelta = size;
        return image;
    }

    /// <summary>A full-canvas image, the kind that sits at the back of a menu.</summary>
    public static Image AddBackground(RectTransform parent, string name = "Background")
    {
        var image = parent.AddChild<Image>(name);
        image.RectTransform.FillParent();
        return image;
    }

    /// <summary>Puts the finger down (or moves it) and runs a frame.</summary>
    public void Touch(Vector2 position, int finger = 0)
    {
        Host.Touch(finger, position);
        Host.Step();
    }

    public void Release(int finger = 0)
    {
        Host.Release(finger);
        Host.Step();
    }

    /// <summary>Down at the first point, through the others a frame each, and up at the last.</summary>
    public void Gesture(params Vector2[] path)
    {
        foreach (var point in path)
        {
            Touch(point);
        }

        Release();
    }

    public UiDrawList Draw()
    {
        var list = new UiDrawList();
        UiWorld.Of(World).BuildFrame(list);
        return list;
    }

    public static void Near(Rect expected, Rect actual, float tolerance = 1e-3f)
    {
        if (MathF.Abs(expected.X - actual.X) > tolerance || MathF.Abs(expected.Y - actual.Y) > tolerance ||
            MathF.Abs(expected.Width - actual.Width) > tolerance || MathF.Abs(expected.Height - actual.Height) > tolerance)
        {
            Assert.Fail($"Expected {expected} but got {actual}.");
        }
    }
}
