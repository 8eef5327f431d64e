/*
 * Pins how a canvas turns the screen's pixels into its scale and size, against a reference of 1080
 * by 1920. The first two tests build a canvas per row and check one scale mode each. The last
 * keeps one canvas and changes the window, the mode and the reference under it, reading the scale
 * with no frame run in between.
 */
using System.Numerics;
using Tundrels.Engine.UI;

namespace Tundrels.Engine.Tests.UI;

public class CanvasScaleTests
{
    /// <summary>
    /// The scale is the smaller of width / 1080 and height / 1920: 1200x800 gives min(1.1111,
    /// 0.4167) and a canvas of 2880x1920 units.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(540, 960, 0.5f)]
    [InlineData(1080, 2400, 1f)]
    [InlineData(1920, 1080, 0.5625f)]
    [InlineData(1200, 800, 0.416667f)]
    [InlineData(2160, 1920, 1f)]
    public void ExpandFitsTheWholeReferenceOnTheScreen(int width, int height, float expected)
    {
        var canvas = new UiFixture(width, height).AddCanvas();

        Assert.Equal(expected, canvas.ScaleFactor, 4);
        Assert.True(canvas.Size.X >= 1080f - 0.01f && canvas.Size.Y >= 1920f - 0.01f);
        // One axis must fit exactly, or the scale would be smaller than it needs to be.
        Assert.True(MathF.Min(canvas.Size.X - 1080f, canvas.Size.Y - 1920f) < 0.01f);
    }

    /// <summary>
    /// The blend is geometric, width ratio^(1 - match) times height ratio^match: 1080x2400 at 0.5
    /// gives sqrt(1 x 1.25) = 1.118, where a plain average would give 1.125.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(1080, 1920, 1f, 1f)]
    [InlineData(540, 960, 0.5f, 0.5f)]
    [InlineData(1080, 2400, 0f, 1f)]
    [InlineData(1080, 2400, 1f, 1.25f)]
    [InlineData(1080, 2400, 0.5f, 1.118034f)]
    [InlineData(1920, 1080, 0f, 1.777778f)]
    [InlineData(1920, 1080, 1f, 0.5625f)]
    [InlineData(1920, 1080, 0.5f, 1f)]
    [InlineData(1280, 1024, 0.5f, 0.795046f)]
    public void ScaleBlendsMatchingWidthAndHeight(int width, int height, float match, float expected)
    {
        var canvas = new UiFixture(width, height).AddCanvas(mode: CanvasScaleMode.MatchWidthOrHeight, match: match);

        Assert.Equal(expected, canvas.ScaleFactor, 4);
        Assert.Equal(width / expected, canvas.Size.X, 1);
        Assert.Equal(height / expected, canvas.Size.Y, 1);
    }

    [Fact]
    public void CanvasFollowsTheWindowAndTheReference()
    {
        var fixture = new UiFixture(540, 960);
        var canvas = fixture.AddCanvas();
        Assert.Equal(0.5f, canvas.ScaleFactor, 4);

        fixture.Host.SetScreenSize(1080, 1920);
        Assert.Equal(1f, canvas.ScaleFactor, 4);

        canvas.ScaleMode = CanvasScaleMode.MatchWidthOrHeight;
        fixture.Host.SetScreenSize(1080, 2400);
        Assert.Equal(1.118034f, canvas.ScaleFactor, 4);
        fixture.Host.SetScreenSize(1080, 1920);

        // Both ratios are now 2, so the match setting has no say.
        canvas.ReferenceResolution = new Vector2(540f, 960f);
        Assert.Equal(2f, canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(540f, 960f), canvas.RectTransform.Size);
    }
}
