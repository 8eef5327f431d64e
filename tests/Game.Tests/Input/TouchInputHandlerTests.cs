/*
 * Checks the life of the touch handler: switching input on and off, at once or after a delay, and
 * handing the manager from one handler to the next. Tests use AddHandler instead of StartInput
 * where the handler must begin switched off or auto-enabled, and call Listen themselves. The
 * manager is reached through a static property that needs a live handler first.
 */
using System.Numerics;
using MiraboltTools.TouchInput;

namespace Tundrels.Tests.Input;

public sealed class TouchInputHandlerTests : TouchWorld
{
    private static readonly Vector2 Centre = new(270f, 480f);

    [Fact]
    public void TouchesRaiseEventsOnlyWhileInputIsActive()
    {
        var handler = AddHandler(new TouchManagerSettings());
        Listen(Manager);

        Tap();
        handler.SetActive(true);
        Tap();
        handler.SetActive(false);
        Tap();

        Assert.Equal(["down 0", "no drag 0", "tap 0", "up 0"], Events);

        void Tap()
        {
            Press(0, Centre);
            Lift(0);
        }
    }

    [Fact]
    public void AutoEnabledInputIsActiveFromTheFirstFrame()
    {
        AddHandler(new TouchManagerSettings(), autoEnabledOnStart: true);
        Listen(Manager);

        Press(0, Centre);

        Assert.Equal(["down 0"], Events);
    }

    [Fact]
    public void DelayedActivationCountsRealTimeAndGivesWayToALaterSwitch()
    {
        var handler = AddHandler(new TouchManagerSettings());
        // Game time stands still, so the delays below can run out on real time alone.
        World.Time.TimeScale = 0f;

        handler.SetActiveWithDelay(true, 0.5f);
        // Nine frames are 0.45 s, short of the delay; two more make 0.55 s. The frame at exactly
        // 0.5 s is left unchecked.
        Host.RunFrames(9);
        Assert.False(handler.IsInputActive);
        Host.RunFrames(2);
        Assert.True(handler.IsInputActive);

        handler.SetActiveWithDelay(false, 0.2f);
        handler.SetActive(true);
        // Runs 0.5 s, well past the 0.2 s of the pending switch-off, which the direct call must
        // have dropped.
        Host.RunFrames(10);
        Assert.True(handler.IsInputActive);
    }

    [Fact]
    public void ANewHandlerTakesOverWhileTheManagerAndItsListenersStay()
    {
        var first = AddHandler(new TouchManagerSettings(), autoEnabledOnStart: true);
        var manager = Manager;
        Listen(manager);

        var second = AddHandler(new TouchManagerSettings { MaxSimultaneousTouch = 4 }, autoEnabledOnStart: true);
        Press(0, Centre);

        Assert.Same(second, TouchInputHandler.INSTANCE);
        Assert.True(first.IsDestroyed);
        Assert.True(first.SceneObject.IsDestroyed);
        Assert.Same(manager, TouchInputHandler.TOUCH_MANAGER);
        // The manager keeps the settings it was made with; the second handler's 4 does not reach
        // it.
        Assert.Equal(1, TouchInputHandler.TOUCH_MANAGER.Settings.MaxSimultaneousTouch);

        // Both handlers updated in that frame, yet the manager was driven once.
        Assert.Equal(["down 0"], Events);
    }

    [Fact]
    public void TheManagerCannotBeMadeBeforeAHandlerIsLive()
    {
        Assert.Throws<InvalidOperationException>(() => TouchInputHandler.TOUCH_MANAGER);
    }
}
