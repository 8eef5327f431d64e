/*
 * Checks where rects land, from anchors, pivot, offsets and size to canvas units and on to screen
 * pixels. Canvas units start at the lower-left corner and y grows upwards. Expected numbers are
 * worked out by hand, except in the cache test, which compares a rect read before a change with a
 * new one laid out the same way. Outside that test the rects are read without running a frame.
 */
using System.Numerics;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;

namespace Tundrels.Engine.Tests.UI;

public class LayoutTests
{
    // Both screens give a 1080-unit wide canvas: 1920 units tall on 1080x1920, 2400 units tall on
    // 540x1200 (half a pixel per unit).
    public static TheoryData<int, int, string, Rect> Layouts()
    {
        var data = new TheoryData<int, int, string, Rect>();
        // The third value is the canvas height in units. The width is 1080 on both screens, so
        // only the vertical figures use it.
        foreach (var (width, height, h) in new[] { (1080, 1920, 1920f), (540, 1200, 2400f) })
        {
            data.Add(width, height, "centred", new Rect(440f, (h / 2f) - 50f, 200f, 100f));
            data.Add(width, height, "top-right corner", new Rect(960f, h - 80f, 100f, 50f));
            data.Add(width, height, "stretched with offsets", new Rect(10f, 20f, 1040f, h - 60f));
            data.Add(width, height, "bottom bar", new Rect(50f, 15f, 980f, 120f));
            data.Add(width, height, "middle half", new Rect(270f, (h / 2f) - 40f, 540f, 80f));
            data.Add(width, height, "inset in a panel", new Rect(250f, (h / 2f) - 190f, 580f, 380f));
            data.Add(width, height, "corner of an inset", new Rect(250f, (h / 2f) + 140f, 50f, 50f));
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void RectsFollowAnchorsPivotAndSizeOnEveryScreen(int width, int height, string layout, Rect expected)
    {
        var fixture = new UiFixture(width, height);
        var root = fixture.AddCanvas().RectTransform;
        var rect = root.CreateChild("Element");
        switch (layout)
        {
            case "centred":
                rect.SizeDelta = new Vector2(200f, 100f);
                break;
            case "top-right corner":
                rect.SetAnchors(Vector2.One, Vector2.One);
                rect.Pivot = Vector2.One;
                // The rect's top-right corner sits at (1080 - 20, h - 30), so its lower-left one
                // is at (960, h - 80).
                rect.AnchoredPosition = new Vector2(-20f, -30f);
                rect.SizeDelta = new Vector2(100f, 50f);
                break;
            case "stretched with offsets":
                rect.SetAnchors(Vector2.Zero, Vector2.One);
                rect.OffsetMin = new Vector2(10f, 20f);
                // Negative values pull the upper corner inwards: the right edge is 1080 - 30 =
                // 1050 and the width 1050 - 10 = 1040.
                rect.OffsetMax = new Vector2(-30f, -40f);
                break;
            case "bottom bar":
                rect.SetAnchors(Vector2.Zero, Vector2.UnitX);
                rect.Pivot = new Vector2(0.5f, 0f);
                rect.AnchoredPosition = new Vector2(0f, 15f);
                // SizeDelta adds to the span between the anchors, so -100 gives a width of 980.
                // Vertically the anchors coincide and 120 is the height itself.
                rect.SizeDelta = new Vector2(-100f, 120f);
                break;
            case "middle half":
                // A quarter and three quarters of 1080 are 270 and 810, so a width delta of 0
                // leaves 540.
                rect.SetAnchors(new Vector2(0.25f, 0.5f), new Vector2(0.75f, 0.5f));
                rect.Pivot = new Vector2(0f, 0.5f);
                rect.SizeDelta = new Vector2(0f, 80f);
                break;
            default:
                // A 600x400 panel in the middle; an inset of 10 inside it; a 50-unit square in the inset's top-left corner.
                rect.SizeDelta = new Vector2(600f, 400f);
                rect.Pivot = new Vector2(0.2f, 0.7f);
                // The pivot lands at (540 - 180, h / 2 + 80). With 0.2 x 600 to its left and 0.7 x
                // 400 below it, the panel starts at (240, h / 2 - 200), and the inset adds 10 to
                // each.
                rect.AnchoredPosition = new Vector2(-180f, 80f);
                rect = rect.CreateChild("Inset");
                rect.FillParent(10f);
                if (layout == "corner of an inset")
                {
                    rect = rect.CreateChild("Corner");
                    rect.SetAnchors(Vector2.UnitY, Vector2.UnitY);
                    rect.Pivot = Vector2.UnitY;
                    rect.SizeDelta = new Vector2(50f);
                }

                break;
        }

        UiFixture.Near(expected, rect.CanvasRect);
        var scale = rect.Canvas!.ScaleFactor;
        UiFixture.Near(new Rect(expected.X * scale, expected.Y * scale, expected.Width * scale, expected.Height * scale), rect.ScreenRect);
    }

    [Fact]
    public void OffsetsAreTheCornersDistancesFromTheirAnchors()
    {
        var root = new UiFixture().AddCanvas().RectTransform;
        var rect = root.CreateChild("Element");
        rect.SetAnchors(new Vector2(0.1f, 0.2f), new Vector2(0.6f, 0.9f));
        rect.Pivot = new Vector2(0.3f, 0.8f);
        rect.AnchoredPosition = new Vector2(12f, -7f);
        rect.SizeDelta = new Vector2(40f, -60f);
        var (offsetMin, offsetMax) = (rect.OffsetMin, rect.OffsetMax);
        var bounds = rect.CanvasRect;

        // The anchors lie at (0.1 x 1080, 0.2 x 1920) = (108, 384) and (648, 1728). OffsetMin is
        // the position minus pivot x size: (12 - 12, -7 + 48) = (0, 41).
        Assert.Equal(new Vector2(108f, 384f) + offsetMin, new Vector2(bounds.X, bounds.Y));
        Assert.Equal(new Vector2(648f, 1728f) + offsetMax, new Vector2(bounds.XMax, bounds.YMax));

        // Setting the offsets back leaves the rect where it was.
        rect.OffsetMin = offsetMin;
        rect.OffsetMax = offsetMax;
        UiFixture.Near(bounds, rect.CanvasRect);
    }

    [Theory]
    [InlineData("parent resized")]
    [InlineData("parent moved")]
    [InlineData("reparented")]
    [InlineData("screen resized")]
    [InlineData("canvas rematched")]
    public void CachedRectsCatchUpWithWhatTheyDependOn(string change)
    {
        var fixture = new UiFixture();
        var canvas = fixture.AddCanvas();
        var panel = canvas.RectTransform.CreateChild("Panel");
        panel.SizeDelta = new Vector2(400f, 400f);
        var other = canvas.RectTransform.CreateChild("Other");
        other.SetAnchors(Vector2.Zero, Vector2.Zero);
        other.SizeDelta = new Vector2(200f, 200f);
        var child = panel.CreateChild("Child");
        child.FillParent(20f);
        fixture.Host.Step();
        // Reading the rect here gives it a cached value, which the change below must make stale.
        var before = child.ScreenRect;

        switch (change)
        {
            case "parent resized":
                panel.SizeDelta = new Vector2(600f, 400f);
                break;
            case "parent moved":
                panel.AnchoredPosition = new Vector2(50f, 0f);
                break;
            case "reparented":
                // With worldPositionStays off the child keeps its offsets of 20, so it shrinks to
                // 160 inside the 200-unit Other.
                child.Transform.SetParent(other.Transform, worldPositionStays: false);
                break;
            case "screen resized":
                fixture.Host.SetScreenSize(720, 1600);
                break;
            default:
                // Mode and screen change first and the rect is read again, so the last step tests
                // the match alone: the scale goes from 1200 / 1920 = 0.625 to 540 / 1080 = 0.5.
                canvas.ScaleMode = CanvasScaleMode.MatchWidthOrHeight;
                canvas.MatchWidthOrHeight = 1f;
                fixture.Host.SetScreenSize(540, 1200);
                fixture.Host.Step();
                before = child.ScreenRect;
                canvas.MatchWidthOrHeight = 0f;
                break;
        }

        fixture.Host.Step();
        var after = child.ScreenRect;
        var fresh = panel.CreateChild("Fresh");
        // Takes the child's present parent, which after reparenting is Other, not Panel.
        fresh.Transform.SetParent(child.Transform.Parent, worldPositionStays: false);
        fresh.FillParent(20f);

        // Guards against a change that moves nothing, which would let a stale rect pass.
        Assert.NotEqual(before, after);
        UiFixture.Near(fresh.ScreenRect, after);
    }

    [Fact]
    public void ScaleAndRotationTurnTheRectAboutItsPivot()
    {
        var root = new UiFixture().AddCanvas().RectTransform;
        var rect = root.CreateChild("Bar");
        rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.AnchoredPosition = new Vector2(100f, 100f);
        rect.SizeDelta = new Vector2(200f, 20f);
        rect.Scale = new Vector2(0.5f, 2f);
        rect.Rotation = 90f;

        // 100 units long and 40 wide, pointing up from the pivot.
        UiFixture.Near(new Rect(80f, 100f, 40f, 100f), rect.CanvasRect);
        // Local points are measured from the pivot, before scaling: 200 becomes 100, then turns
        // upwards from (100, 100). Turning before scaling would stretch the length by 2 instead.
        var tip = Vector2.Transform(new Vector2(200f, 0f), rect.LocalToCanvas);
        Assert.True(Vector2.Distance(new Vector2(100f, 200f), tip) < 1e-3f);
    }
}
