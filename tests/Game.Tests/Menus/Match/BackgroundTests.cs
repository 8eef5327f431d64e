/*
 * Tests the full-screen Background cover: how its fades advance, when it wears the splash look,
 * and where its icon goes as it hides. The constructor builds the cover by hand from bare
 * interface parts and keeps references to the group, icon and logo, so the tests read results
 * straight off them. Animations report their end through a callback, which the tests wait for
 * within 60 frames.
 */
using System.Numerics;
using Menus;
using MiraboltTools.Menus.Foundations;
using SmartKiln;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;

namespace Tundrels.Tests.Menus.Match;

public sealed class BackgroundTests : MenuWorld
{
    private static readonly Color Splash = Color.FromHex("#FFFFFF");
    private static readonly Color Default = Color.FromHex("#3FA7F5");

    private readonly Background cover;
    private readonly CanvasGroup group;
    private readonly RectTransform icon;
    private readonly SceneObject logo;

    public BackgroundTests()
    {
        new SceneObject("Clock").AddComponent<SmartTime>();
        cover = AddMenu<Background>("Background");
        // Chained assignments give the cover and the test the same object, so what the cover
        // changes is visible through the test's own field.
        group = cover.backgroundCanvasGroup = cover.Body.CanvasGroup;
        cover.backgroundImage = cover.Body.RectTransform.AddChild<Image>("Colour");
        cover.backgroundColorSplashScreen = Splash;
        cover.backgroundColorDefault = Default;
        icon = cover.iconRectTransform = cover.Body.RectTransform.CreateChild("Icon");
        icon.SizeDelta = new Vector2(200f);
        logo = cover.iconSplashScreen = cover.Body.RectTransform.CreateChild("Logo").SceneObject;
        // Comes last, when every field the cover uses has been filled in.
        Start();
    }

    [Theory]
    [InlineData(0.2f, 0.05f)]
    [InlineData(0.02f, 0.02f)]
    public void AnimationsAdvanceByTheFrameTimeButNeverMoreThanTheLargestStep(float frame, float advance)
    {
        Host.FrameDeltaTime = frame;
        Host.Step();
        var done = false;
        cover.AnimateShowFade(0.5f, () => done = true);
        var before = group.Alpha;
        Host.Step();
        // The fade lasts 0.5 s, so alpha gains the advance divided by 0.5 in one frame. A 0.2 s
        // frame is cut to 0.05 s and gives 0.1; a 0.02 s frame counts in full and gives 0.04.
        AssertNear(advance / 0.5f, group.Alpha - before);

        Assert.True(Host.RunUntil(() => done, 60));
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(0f, icon.Scale.X);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyTheFirstShowOfARunWearsTheSplashLook(bool autoSplashScreen)
    {
        cover.autoSplashScreen = autoSplashScreen;
        cover.SetSplashScreen(false);
        var looks = new List<(Color Colour, bool Logo)>();
        // Looks are recorded after each show and each hide, four in all. Only the first may be the
        // splash, and only with autoSplashScreen on; the first hide already restores the default
        // look.
        for (var show = 0; show < 2; show++)
        {
            cover.ShowImmediately();
            looks.Add((cover.backgroundImage!.Color, logo.ActiveSelf));
            cover.HideImmediately();
            looks.Add((cover.backgroundImage.Color, logo.ActiveSelf));
        }

        var first = autoSplashScreen ? (Splash, true) : (Default, false);
        Assert.Equal([first, (Default, false), (Default, false), (Default, false)], looks);
    }

    /// <summary>
    /// A null spot stands for the middle of the 1080×1920 screen, (540, 960).
    /// </summary>
    public static TheoryData<Vector2?, Vector2> IconSpots => new()
    {
        { new Vector2(300f, 1400f), new Vector2(300f, 1400f) },
        { null, new Vector2(540f, 960f) },
    };

    [Theory]
    [MemberData(nameof(IconSpots))]
    public void TheIconGrowsOutOfTheGivenScreenPointOrTheMiddle(Vector2? spot, Vector2 expected)
    {
        cover.ShowImmediately();
        cover.SetSplashScreen(false);
        // Puts the cover fully up without the splash look, the starting point from which the icon
        // is allowed to appear.
        cover.SetBackgroundShown();
        var done = false;
        cover.AnimateHideIcon(spot, 0.25f, () => done = true);
        Assert.True(Host.RunUntil(() => done, 60));

        AssertNear(expected, icon.ScreenPosition());
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(1f, icon.Scale.X);
    }

    [Fact]
    public void OverTheSplashNoSecondEmblemPops()
    {
        cover.ShowImmediately();
        cover.SetSplashScreen(true);
        cover.SetBackgroundShown();
        var largest = 0f;
        var done = false;
        cover.AnimateHideIcon(null, 0.25f, () => done = true);
        // The scale is sampled on every check, because an icon that popped up and shrank again
        // would go unnoticed if only its final scale were read.
        Assert.True(Host.RunUntil(() => { largest = MathF.Max(largest, icon.Scale.X); return done; }, 60));

        Assert.Equal(0f, largest);
    }
}
