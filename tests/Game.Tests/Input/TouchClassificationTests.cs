/*
 * Checks how one finger's frames become events: tap or long hold, drag or no drag, swipes, tracked
 * ids, cancels and the interface flag. A test starts the input, moves fingers through Press and
 * Lift at 0.05 s a frame, then compares the log kept by TouchWorld. The order in the log matters:
 * on a lift the drag verdict comes first, then the tap if there is one, then the up.
 */
using System.Numerics;
using MiraboltTools.TouchInput;
using Tundrels.Engine.Input;

namespace Tundrels.Tests.Input;

public sealed class TouchClassificationTests : TouchWorld
{
    private static readonly Vector2 Centre = new(270f, 480f);

    // Held frames after the down: each adds one frame of real time, whatever the time scale.
    [Theory]
    [InlineData(0, 1f, true)]
    [InlineData(2, 1f, true)]
    [InlineData(3, 1f, false)]
    [InlineData(3, 0f, false)]
    public void ALiftWithinTheTapLimitIsATap(int heldFrames, float timeScale, bool tap)
    {
        StartInput();
        World.Time.TimeScale = timeScale;

        // Three held frames make 0.15 s, past the 0.1 s limit. A time scale of 0 must not turn
        // that into a tap.
        Press(0, Centre, Enumerable.Repeat(Centre, heldFrames).ToArray());
        Lift(0);

        string[] expected = ["down 0", .. Enumerable.Repeat("held 0", heldFrames), "no drag 0", .. tap ? ["tap 0"] : Array.Empty<string>(), "up 0"];
        Assert.Equal(expected, Events);
    }

    // The drag limit is 0.1 of the screen: 54 px across, 96 px up. The finger moves in two equal
    // frames, so only the distance from the start can tell a drag; two frames are still a tap.
    [Theory]
    [InlineData(true, 54f, 0f, 0, "no drag", true)]
    [InlineData(true, 56f, 0f, 0, "after drag", true)]
    [InlineData(true, 0f, -98f, 1, "after drag", false)]
    [InlineData(true, -30f, 96f, 1, "no drag", false)]
    [InlineData(false, 200f, 200f, 1, "no drag", false)]
    public void DragRestrictionSplitsTheUpByTheDistanceFromTheStart(bool restriction, float dx, float dy, int stillFrames, string up, bool tap)
    {
        StartInput(new TouchManagerSettings { useDragRestriction = restriction });
        var end = Centre + new Vector2(dx, dy);

        // For 56 px across, a frame moves 28 px, under the 54 px limit, yet the total is a drag.
        // The axes are judged apart: (-30, 96) stays at or under both limits and is no drag. A
        // still frame adds a third held frame, which rules out the tap.
        Press(0, Centre, [(Centre + end) / 2f, end, .. Enumerable.Repeat(end, stillFrames)]);
        Lift(0);

        string[] ending = [$"{up} 0", .. tap ? ["tap 0"] : Array.Empty<string>(), "up 0"];
        // Just the end of the log is compared, since the number of held events before it varies by
        // row.
        Assert.Equal(ending, Events.Skip(Events.Count - ending.Length));
    }

    [Fact]
    public void OneRecordFollowsTheFingerFromDownToUp()
    {
        StartInput();
        var seen = new List<(FingerTouch Finger, Vector2 Previous, Vector2 Delta, Vector2 Diff, float Hold)>();
        // The values are copied during the event because the same FingerTouch object is updated
        // from frame to frame; read later, the entries would all show its last state.
        Manager.OnTouchHeld += finger => seen.Add((finger, finger.previous, finger.delta, finger.diff, finger.holdDuration));
        FingerTouch? lifted = null;
        Manager.OnTouchUp += finger => lifted = finger;

        Press(0, new Vector2(100f, 100f), new Vector2(110f, 120f), new Vector2(130f, 120f), new Vector2(130f, 120f));
        Lift(0);

        Assert.All(seen, entry => Assert.Same(lifted, entry.Finger));
        Assert.Equal(new Vector2(100f, 100f), lifted!.start);
        // The second held frame goes from (110, 120) to (130, 120): 20 px since the frame before,
        // and (30, 20) since the start at (100, 100).
        Assert.Equal((new Vector2(110f, 120f), new Vector2(20f, 0f), new Vector2(30f, 20f)), (seen[1].Previous, seen[1].Delta, seen[1].Diff));
        Assert.Equal(Vector2.Zero, seen[2].Delta);
        Assert.Equal([0.05f, 0.1f, 0.15f], seen.Select(entry => entry.Hold), new FloatTolerance(1e-6f));
    }

    // Thresholds at sensitivity 0.5: 270 px/s across and 480 px/s up, so 13.5 and 24 px a frame.
    [Theory]
    [InlineData(14f, 0f, TouchManager.TouchMoveType.Right)]
    [InlineData(-14f, 0f, TouchManager.TouchMoveType.Left)]
    [InlineData(0f, 25f, TouchManager.TouchMoveType.Up)]
    [InlineData(13f, -25f, TouchManager.TouchMoveType.Down)]
    [InlineData(14f, 100f, TouchManager.TouchMoveType.Right)]
    [InlineData(13f, 23f, TouchManager.TouchMoveType.None)]
    public void ATouchSwipesOnceInTheDirectionOfItsFirstFastMove(float dx, float dy, TouchManager.TouchMoveType expected)
    {
        StartInput(new TouchManagerSettings { useMoveType = true });
        var step = new Vector2(dx, dy);

        // The finger repeats the same fast step three times, so a swipe raised per frame would be
        // logged three times. With (14, 100) both axes pass their thresholds and the horizontal
        // one wins.
        Press(0, Centre, Centre + step, Centre + (2f * step), Centre + (3f * step));

        var moves = Events.Where(entry => entry.StartsWith("move", StringComparison.Ordinal)).ToList();
        Assert.Equal(expected == TouchManager.TouchMoveType.None ? [] : [$"move {expected}"], moves);
        Assert.Equal(expected, Manager.LastMoveType);
    }

    [Fact]
    public void SwipesSwitchOnAndOffWithoutTouchingTheAuthoredSettings()
    {
        var authored = new TouchManagerSettings { moveTypeSensitivity = 0.9f };
        StartInput(authored);
        Manager.ActivateMoveTypes();
        Assert.False(authored.useMoveType);

        // Sensitivity 0.9: 54 px/s across, so 3 px a frame is a swipe.
        Press(0, Centre, Centre + new Vector2(3f, 0f));
        Lift(0);
        Manager.DeactivateMoveTypes();
        // 40 px in a frame is far above the 2.7 px threshold (54 px/s × 0.05 s), so a second swipe
        // would be logged if the switch-off had failed.
        Press(0, Centre, Centre + new Vector2(40f, 0f));

        Assert.Single(Events, "move Right");
    }

    [Fact]
    public void TrackedFingersAreReadOneByOneAndOthersAreIgnored()
    {
        StartInput(new TouchManagerSettings { MaxSimultaneousTouch = 2 });

        Press(0, new Vector2(100f, 100f));
        // Just one other finger is down here, yet this one is ignored: with a maximum of 2, ids 0
        // and 1 are tracked, whatever the number of fingers down. Its frame still logs a held for
        // finger 0.
        Press(2, new Vector2(200f, 200f));
        Press(1, new Vector2(300f, 300f));
        Lift(0);
        Lift(1);

        Assert.Equal(
            ["down 0", "held 0", "held 0", "down 1", "no drag 0", "tap 0", "up 0", "held 1", "no drag 1", "tap 1", "up 1"],
            Events);
    }

    [Fact]
    public void ACancelledFingerIsLetGoOnceWithoutATap()
    {
        StartInput();
        Press(0, Centre);

        // No host reports cancels yet; the platform's touch list is set by hand.
        World.Input.SetTouches([new Touch(0, Centre, Vector2.Zero, TouchPhase.Canceled)]);
        // Called directly so that the manager reads the list set above without a host frame in
        // between.
        Manager.UpdateTouch();
        // The host still has the finger down; letting it go must not raise a second up.
        Lift(0);

        Assert.Equal(["down 0", "up 0"], Events);
    }

    [Fact]
    public void EachFrameAsksWhetherTheFingerIsOverAnInterfaceElement()
    {
        StartInput();
        var overElement = true;
        Manager.PointerOverElement = finger => finger == 0 && overElement;
        var seen = new List<bool>();
        Manager.OnTouchDown += finger => seen.Add(finger.isOverUI);
        Manager.OnTouchHeld += finger => seen.Add(finger.isOverUI);

        Press(0, Centre);
        // The delegate reads this variable when asked, so the held frame sees the new answer if
        // the manager asks again instead of keeping the one from the down.
        overElement = false;
        Press(0, Centre);

        Assert.Equal([true, false], seen);
    }

    private sealed class FloatTolerance(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// A constant hash keeps the comparer's contract: values equal within the tolerance must
        /// not hash differently.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
