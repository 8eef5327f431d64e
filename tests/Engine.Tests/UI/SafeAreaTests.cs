/*
 * Checks the screen's safe area, first as plain arithmetic on the insets and then through a fitter
 * component that keeps a rect on it. The second test changes insets and screen size between frames
 * and reads the resulting screen rects after each step.
 */
using System.Numerics;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;

namespace Tundrels.Engine.Tests.UI;

public class SafeAreaTests
{
    [Fact]
    public void TheSafeAreaIsTheWholeScreenUntilInsetsAreSet()
    {
        var screen = new UiFixture(540, 960).World.Screen;
        Assert.Equal(new Rect(0f, 0f, 540f, 960f), screen.SafeArea);

        screen.SetSafeAreaInsets(10f, 40f, 20f, 80f);
        // The first two insets move the origin to (10, 40). The size loses both sides: 540 - 10 -
        // 20 = 510 and 960 - 40 - 80 = 840.
        Assert.Equal(new Rect(10f, 40f, 510f, 840f), screen.SafeArea);
        Assert.Throws<ArgumentOutOfRangeException>(() => screen.SetSafeAreaInsets(0f, -1f, 0f, 0f));
    }

    [Fact]
    public void AFitterKeepsItsRectOnTheSafeAreaAsItChanges()
    {
        var fixture = new UiFixture(540, 960);
        var root = fixture.AddCanvas().RectTransform;
        var safe = root.CreateChild("Safe");
        safe.SceneObject.AddComponent<SafeAreaFitter>();
        var corner = safe.CreateChild("Top right");
        corner.SetAnchors(Vector2.One, Vector2.One);
        corner.Pivot = Vector2.One;
        corner.SizeDelta = new Vector2(100f);

        fixture.World.Screen.SetSafeAreaInsets(10f, 40f, 20f, 80f);
        fixture.Host.Step();
        UiFixture.Near(new Rect(10f, 40f, 510f, 840f), safe.ScreenRect);
        // At this screen size 100 units cover 50 pixels. The safe area ends at (520, 880), so a
        // child pinned to its top right starts at (470, 830).
        UiFixture.Near(new Rect(470f, 830f, 50f, 50f), corner.ScreenRect);

        fixture.Host.SetScreenSize(1080, 1920);
        fixture.World.Screen.SetSafeAreaInsets(0f, 0f, 0f, 0f);
        fixture.Host.Step();
        UiFixture.Near(new Rect(0f, 0f, 1080f, 1920f), safe.ScreenRect);
    }
}
