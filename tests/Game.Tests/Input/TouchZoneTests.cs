/*
 * Checks which touches the manager accepts when input is limited to a part of the screen. The zone
 * is given in fractions of the screen and tested against finger positions in pixels, so it has to
 * follow the window's size. Where the finger goes down decides whether it is tracked at all;
 * leaving the zone later affects its held events but not its up.
 */
using System.Numerics;
using MiraboltTools.TouchInput;
using Tundrels.Engine.Rendering;

namespace Tundrels.Tests.Input;

public sealed class TouchZoneTests : TouchWorld
{
    /// <summary>
    /// The columns are zone on, zone, inverse, finger position and accepted. On the 540×960 screen
    /// (0.5, 0.25, 0.5, 0.5) spans 270 to 540 across and 240 to 720 up, so (400, 200) is below it
    /// and (400, 300) inside. The last row has an empty zone that is switched off and so rejects
    /// nothing.
    /// </summary>
    public static TheoryData<bool, Rect, bool, Vector2, bool> Zones => new()
    {
        // The top row of the window sits exactly on the edge of a full-screen zone.
        { true, Rect.Unit, false, new Vector2(270f, 960f), true },
        { true, Rect.Unit, false, new Vector2(540f, 0f), true },
        { true, Rect.Unit, false, new Vector2(541f, 10f), false },
        { true, new Rect(0f, 0f, 0.5f, 1f), false, new Vector2(200f, 100f), true },
        { true, new Rect(0f, 0f, 0.5f, 1f), false, new Vector2(300f, 100f), false },
        { true, new Rect(0f, 0f, 0.5f, 1f), true, new Vector2(300f, 100f), true },
        { true, new Rect(0f, 0f, 0.5f, 1f), true, new Vector2(200f, 100f), false },
        { true, new Rect(0.5f, 0.25f, 0.5f, 0.5f), false, new Vector2(400f, 200f), false },
        { true, new Rect(0.5f, 0.25f, 0.5f, 0.5f), false, new Vector2(400f, 300f), true },
        { false, new Rect(0f, 0f, 0f, 0f), false, new Vector2(400f, 300f), true },
    };

    [Theory]
    [MemberData(nameof(Zones))]
    public void OnlyTouchesInTheAcceptedZoneGoDown(bool useRectZone, Rect zone, bool inverse, Vector2 at, bool accepted)
    {
        StartInput(new TouchManagerSettings { useRectZone = useRectZone, touchRectArea = zone, touchZoneInverse = inverse });

        Press(0, at, at);
        Lift(0);

        Assert.Equal(accepted ? ["down 0", "held 0", "no drag 0", "tap 0", "up 0"] : [], Events);
    }

    [Fact]
    public void AFingerOutsideTheZoneIsNotHeldButItsUpStillComes()
    {
        StartInput(new TouchManagerSettings { touchRectArea = new Rect(0f, 0f, 0.5f, 1f) });

        // The zone ends at x = 270; both moves are beyond it.
        Press(0, new Vector2(100f, 100f), new Vector2(400f, 100f), new Vector2(400f, 120f));
        Lift(0);

        Assert.Equal("down 0", Events[0]);
        Assert.DoesNotContain("held 0", Events);
        // What comes between the down and the up is left open, apart from the held events.
        Assert.Equal("up 0", Events[^1]);
    }

    [Fact]
    public void AFingerThatWentDownOutsideStaysIgnoredInside()
    {
        StartInput(new TouchManagerSettings { touchRectArea = new Rect(0f, 0f, 0.5f, 1f) });

        // The down at x = 400 is outside and the later points are inside; even the up must stay
        // out of the log.
        Press(0, new Vector2(400f, 100f), new Vector2(100f, 100f), new Vector2(110f, 100f));
        Lift(0);

        Assert.Empty(Events);
    }

    [Fact]
    public void AFingerOutsideTheZoneDoesNotHoldBackTheOthers()
    {
        StartInput(new TouchManagerSettings { MaxSimultaneousTouch = 2, touchRectArea = new Rect(0f, 0f, 0.5f, 1f) });

        // Touch steps no frame, so both fingers land together, and finger 0 stays down outside the
        // zone throughout.
        Host.Touch(0, new Vector2(400f, 100f));
        Press(1, new Vector2(100f, 100f));
        Lift(1);

        Assert.Equal(["down 1", "no drag 1", "tap 1", "up 1"], Events);
    }

    [Fact]
    public void TheZoneFollowsAResizedWindow()
    {
        StartInput(new TouchManagerSettings { touchRectArea = new Rect(0f, 0f, 0.5f, 1f) });
        Host.SetScreenSize(1080, 1920);

        // Half of the new width is 540, so x = 500 is inside; with the old limit of 270 the touch
        // would be refused.
        Press(0, new Vector2(500f, 1800f));

        Assert.Equal(["down 0"], Events);
        Assert.Equal(new Rect(0f, 0f, 540f, 1920f), Manager.InputRect);
    }
}
