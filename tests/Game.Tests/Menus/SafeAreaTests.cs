/*
 * Checks that a SafeArea component fits its rect to the screen's safe area, above the ad banner
 * when it is told to use the banner's height. Each test builds the rect with SafeRect, steps
 * frames so that the component can refit, and compares the result in canvas units. The banner
 * height and the change event belong to the SafeArea type and outlive a test, so both are put back
 * afterwards.
 */
using System.Numerics;
using MiraboltTools.Menus.Utils;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;

namespace Tundrels.Tests.Menus;

public sealed class SafeAreaTests : MenuWorld, IDisposable
{
    /// <summary>
    /// Insets and banner are screen pixels, the expected rect canvas units. In the second row y is
    /// 40 + 120 = 160 and the height 1920 - 40 - 80 - 120 = 1680. On the half-size screen the same
    /// sums are doubled: (20 + 60) × 2 = 160. The two rows that differ only in pivot must give the
    /// same rect.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, 0f, 0f, 0f, 0f, true, 0.5f, 0f, 0f, 1080f, 1920f)]
    [InlineData(1080, 1920, 0f, 40f, 0f, 80f, 120f, true, 0.5f, 0f, 160f, 1080f, 1680f)]
    [InlineData(1080, 1920, 0f, 40f, 0f, 80f, 120f, false, 0.5f, 0f, 40f, 1080f, 1800f)]
    [InlineData(1080, 1920, 60f, 0f, 30f, 0f, 0f, true, 0f, 60f, 0f, 990f, 1920f)]
    [InlineData(1080, 1920, 60f, 0f, 30f, 0f, 0f, true, 1f, 60f, 0f, 990f, 1920f)]
    // Half-size screen: the canvas is still 1080×1920 units, two per pixel.
    [InlineData(540, 960, 0f, 20f, 0f, 40f, 60f, true, 0.5f, 0f, 160f, 1080f, 1680f)]
    public void TheRectCoversTheSafeAreaAboveTheBanner(
        int width, int height, float left, float bottom, float right, float top, float ads, bool usingAds, float pivot,
        float x, float y, float w, float h)
    {
        Host.SetScreenSize(width, height);
        World.Screen.SetSafeAreaInsets(left, bottom, right, top);
        SafeArea.AdsHeightChanged(ads);
        var rect = SafeRect(usingAds, new Vector2(pivot));

        Start();

        AssertCovers(new Rect(x, y, w, h), rect);
    }

    [Fact]
    public void ItRefitsWhenTheBannerOrTheScreenChanges()
    {
        var rect = SafeRect(usingAds: true, new Vector2(0.5f));
        var changes = 0;
        void Changed() => changes++;
        SafeArea.OnSafeAreaChanged += Changed;
        try
        {
            Start();
            AssertCovers(new Rect(0f, 0f, 1080f, 1920f), rect);
            // A frame in which nothing changed must not raise the event again, so the count stays
            // at the one from the first fit.
            Host.Step();
            Assert.Equal(1, changes);

            SafeArea.AdsHeightChanged(120f);
            Host.Step();
            AssertCovers(new Rect(0f, 120f, 1080f, 1800f), rect);

            World.Screen.SetSafeAreaInsets(0f, 0f, 0f, 100f);
            Host.Step();
            // A top inset only shortens the rect: y stays at 120 and the height becomes 1920 - 120
            // - 100 = 1700.
            AssertCovers(new Rect(0f, 120f, 1080f, 1700f), rect);
            Assert.Equal(3, changes);
        }
        finally
        {
            SafeArea.OnSafeAreaChanged -= Changed;
        }
    }

    /// <summary>
    /// Listing IDisposable again on the class makes a call through the interface arrive here. The
    /// banner height is reset first, then the inherited Dispose has to be called by hand.
    /// </summary>
    void IDisposable.Dispose()
    {
        SafeArea.AdsHeightChanged(0f);
        Dispose();
    }

    private RectTransform SafeRect(bool usingAds, Vector2 pivot)
    {
        var rect = Root.CreateChild("Safe");
        rect.Pivot = pivot;
        rect.SceneObject.AddComponent<SafeArea>().usingAdsHeight = usingAds;
        return rect;
    }

    private static void AssertCovers(Rect expected, RectTransform rect)
    {
        var actual = rect.CanvasRect;
        AssertNear(new Vector2(expected.X, expected.Y), new Vector2(actual.X, actual.Y), 0.01f);
        AssertNear(new Vector2(expected.Width, expected.Height), new Vector2(actual.Width, actual.Height), 0.01f);
    }
}
