/*
 * Checks that two fingers are read as a pinch and a turn, and that their own down, held and up
 * events stay out of the log. Both fingers are put down in the same frame, since a frame with one
 * finger alone would log its down. The whole log is compared, so an extra event fails a case as
 * surely as a missing one.
 */
using System.Numerics;
using MiraboltTools.TouchInput;

namespace Tundrels.Tests.Input;

public sealed class PinchTurnTests : TouchWorld
{
    private static readonly Vector2 Pivot = new(100f, 100f);

    // Finger 0 stays on the pivot while finger 1 moves one frame. Turns come in degrees × π/2.
    public static TheoryData<bool, Vector2, Vector2, string[]> Gestures => new()
    {
        { true, new Vector2(200f, 100f), new Vector2(250f, 100f), ["pinch 50"] },
        { true, new Vector2(200f, 100f), new Vector2(150f, 100f), ["pinch -50"] },
        { true, new Vector2(200f, 100f), new Vector2(100f, 200f), ["turn 141.37"] },
        { true, new Vector2(200f, 100f), new Vector2(100f, 0f), ["turn -141.37"] },
        { true, new Vector2(200f, 100f), new Vector2(300f, 200f), ["pinch 123.61", "turn 41.73"] },

        // 350° to 10° is a 20° turn counter-clockwise, not 340° back.
        { true, Pivot + (100f * Direction(-10f)), Pivot + (100f * Direction(10f)), ["turn 31.42"] },
        { true, new Vector2(200f, 100f), new Vector2(200.05f, 100f), [] },
        { false, new Vector2(200f, 100f), new Vector2(250f, 100f), [] },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void TwoFingersPinchAndTurnInsteadOfRaisingFingerEvents(bool useTwoFingerTouch, Vector2 from, Vector2 to, string[] expected)
    {
        // The last row switches the two-finger reading off and still expects an empty log, so the
        // fingers must not fall back to single events.
        StartInput(TwoFingerSettings(useTwoFingerTouch));

        // Touch does not step a frame; Press does, so finger 1 lands together with this one.
        Host.Touch(0, Pivot);
        Press(1, from, to);
        Lift(1);
        Lift(0);

        Assert.Equal(expected, Events);
    }

    [Fact]
    public void OneFingerIsReadAgainOnceBothAreUp()
    {
        StartInput(TwoFingerSettings(true));
        Host.Touch(0, Pivot);
        Press(1, new Vector2(200f, 100f), new Vector2(250f, 100f));
        // Release does not step either, so both fingers leave in the frame that Lift steps.
        Host.Release(0);
        Lift(1);
        Host.Step();

        Press(0, Pivot);

        Assert.Equal(["pinch 50", "down 0"], Events);
    }

    private static TouchManagerSettings TwoFingerSettings(bool useTwoFingerTouch) =>
        new() { MaxSimultaneousTouch = 2, overrideDoubleTouchMode = false, useTwoFingerTouch = useTwoFingerTouch };

    /// <summary>
    /// A unit vector, counter-clockwise from the right.
    /// </summary>
    private static Vector2 Direction(float degrees) => new(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f));
}
