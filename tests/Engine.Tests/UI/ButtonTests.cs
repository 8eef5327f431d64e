/*
 * Checks how a button answers a finger: when a press becomes a click, which states refuse it, and
 * how the press looks and unwinds. xUnit builds the class anew for each case, so the fixture, both
 * buttons and the clicks list start fresh. Tests move a finger through the fixture, then read the
 * clicks list, a recorder's journal or the drawn items.
 */
using System.Numerics;
using Tundrels.Engine.UI;

namespace Tundrels.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// The buttons are 300 by 200 and centred on these points, so A spans x 150 to 450 and B 630 to
    /// 930, both at y 860 to 1060. Off, at y 300, misses both.
    /// </summary>
    private static readonly Vector2 OnA = new(300f, 960f);
    private static readonly Vector2 OnB = new(780f, 960f);
    private static readonly Vector2 Off = new(540f, 300f);

    private readonly UiFixture fixture = new();
    private readonly Button a;
    private readonly Button b;
    private readonly List<string> clicks = [];

    public ButtonTests()
    {
        var root = fixture.AddCanvas().RectTransform;
        a = AddButton(root, "a", OnA);
        b = AddButton(root, "b", OnB);
    }

    /// <summary>
    /// The first and last points decide the click, not the way between: "b a b" leaves B and
    /// returns, so B clicks once and A, merely crossed, does not.
    /// </summary>
    [Theory]
    [InlineData("a a", "a")]
    [InlineData("a", "a")]
    [InlineData("a off", "")]
    [InlineData("off a", "")]
    [InlineData("a off a", "a")]
    [InlineData("a b", "")]
    [InlineData("b a b", "b")]
    public void AClickNeedsTheFingerToGoDownAndLiftOverTheSameButton(string path, string expected)
    {
        fixture.Gesture(Array.ConvertAll(path.Split(' '), Where));

        Assert.Equal(expected, string.Join(",", clicks));
    }

    [Theory]
    [InlineData("button off")]
    [InlineData("group not interactable")]
    [InlineData("switched off while pressed")]
    [InlineData("disabled while pressed")]
    public void ButtonsThatCannotBeUsedNeverClickButStillCatchTheFinger(string how)
    {
        if (how == "button off")
        {
            a.Interactable = false;
        }
        else if (how == "group not interactable")
        {
            a.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        }

        // The first two setups are in place before the finger lands; the other two change the
        // button under a finger already down. No frame runs between that change and the checks, so
        // IsPressed must drop at once.
        fixture.Touch(OnA);
        if (how == "switched off while pressed")
        {
            a.Interactable = false;
        }
        else if (how == "disabled while pressed")
        {
            a.Enabled = false;
        }

        Assert.True(fixture.Events.IsPointerOverElement(0));
        Assert.False(a.IsPressed);
        fixture.Release();
        Assert.Empty(clicks);
    }

    [Fact]
    public void EventsFollowTheFingerOnAndOffTheElement()
    {
        var recorder = a.SceneObject.AddComponent<PointerRecorder>();
        a.Enabled = false;

        fixture.Gesture(OnA, Off, OnA);
        // This gesture starts off the button, so crossing it gives enter and exit but no down, up
        // or click.
        fixture.Gesture(Off, OnA, Off);

        Assert.Equal(["enter0", "down0", "exit0", "enter0", "up0", "click0", "exit0", "enter0", "exit0"], recorder.Journal);
    }

    [Fact]
    public void PressFeedbackShrinksDarkensAndSinksTheFaceThenSpringsBack()
    {
        var image = a.GetComponent<Image>()!;
        image.ExtrusionHeight = 20f;
        var label = a.GetComponent<RectTransform>()!.AddChild<Label>("Label");
        var width = a.GetComponent<RectTransform>()!.ScreenRect.Width;
        var labelY = label.RectTransform.ScreenRect.Y;

        // The band under the face draws first, then the face.
        Assert.Equal(1f, fixture.Draw().Items[1].Color.R);

        fixture.Touch(OnA);
        fixture.Host.RunFrames(10);
        Assert.True(a.IsPressed);
        Assert.Equal(width * a.PressedScale, a.GetComponent<RectTransform>()!.ScreenRect.Width, 2);
        Assert.Equal(1f, image.PressDepth);
        // Y grows upwards, so a sunk label has a smaller Y. The drop must exceed half of the
        // 20-unit extrusion.
        Assert.True(label.RectTransform.ScreenRect.Y < labelY - 10f);
        Assert.True(fixture.Draw().Items[1].Color.R < 0.9f);

        // Sliding off lifts the button though the finger still holds it.
        fixture.Touch(Off);
        fixture.Host.RunFrames(30);
        Assert.False(a.IsPressed);
        Assert.Equal(width, a.GetComponent<RectTransform>()!.ScreenRect.Width, 2);
        Assert.Equal(0f, image.PressDepth);
        Assert.Equal(1f, fixture.Draw().Items[1].Color.R);
    }

    [Fact]
    public void ACopyOfAPressedButtonStartsUnpressedAndWorksOnItsOwn()
    {
        fixture.Touch(OnA);
        fixture.Host.RunFrames(10);
        // Copying ten frames into the press catches the button while shrunk, so the width of 300
        // checked below shows that the copy takes neither the press nor its scale.
        var copy = fixture.World.Instantiate(a.SceneObject, a.Transform.Parent).GetComponent<Button>()!;
        var copyRect = copy.GetComponent<RectTransform>()!;
        copyRect.AnchoredPosition = Off;
        copy.Click += () => clicks.Add("copy");
        fixture.Host.Step();

        Assert.True(a.IsPressed);
        Assert.False(copy.IsPressed);
        Assert.Equal(300f, copyRect.ScreenRect.Width, 2);

        // This lift clicks the original and adds the first "a"; the next lift runs both handlers
        // of the copy and adds "a" and "copy".
        fixture.Release();
        fixture.Touch(Off);
        Assert.True(copy.IsPressed);
        fixture.Release();

        // The copy keeps its original's handler (bound outside the copied objects) and adds its own.
        Assert.Equal("a,a,copy", string.Join(",", clicks));
    }

    private Vector2 Where(string name) => name switch
    {
        "a" => OnA,
        "b" => OnB,
        _ => Off,
    };

    private Button AddButton(RectTransform root, string name, Vector2 at)
    {
        var image = UiFixture.AddImage(root, name, at, new Vector2(300f, 200f));
        var button = image.SceneObject.AddComponent<Button>();
        button.Click += () => clicks.Add(name);
        return button;
    }
}
