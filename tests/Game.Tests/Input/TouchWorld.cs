using System.Numerics;
using MiraboltTools.TouchInput;
using Tundrels.Engine;
using Tundrels.Tests.Framework;

namespace Tundrels.Tests.Input;

/// <summary>
/// A headless 540×960 world with a touch handler and a log of the events its manager raises. Frames
/// last 0.05 s, so a finger held for two frames after its down is held exactly the 0.1 s tap limit.
/// The manager belongs to the world, so its listeners go with it.
/// </summary>
public abstract class TouchWorld : HostedWorld
{
    protected const float FrameTime = 0.05f;

    protected TouchWorld() => Host.FrameDeltaTime = FrameTime;

    protected List<string> Events { get; } = [];

    protected static TouchManager Manager => TouchInputHandler.TOUCH_MANAGER;

    /// <summary>A handler with these settings, switched on, its manager logged.</summary>
    protected TouchInputHandler StartInput(TouchManagerSettings? settings = null)
    {
        var handler = AddHandler(settings ?? new TouchManagerSettings());
        handler.SetActive(true);
        Listen(Manager);
        return handler;
    }

    protected static TouchInputHandler AddHandler(TouchManagerSettings settings, bool autoEnabledOnStart = false)
    {
        var owner = new SceneObject("touch input");
        owner.SetActive(false);
        var handler = owner.AddComponent<TouchInputHandler>();
        handler.Settings = settings;
        handler.autoEnabledOnStart = autoEnabledOnStart;
        owner.SetActive(true);
        return handler;
    }

    protected void Listen(TouchManager manager)
    {
        manager.OnTouchDown += finger => Events.Add($"down {finger.id}");
        manager.OnTouchHeld += finger => Events.Add($"held {finger.id}");
        manager.OnTouchUpNoDrag += finger => Events.Add($"no drag {finger.id}");
        manager.OnTouchUpAfterDrag += finger => Events.Add($"after drag {finger.id}");
        manager.OnTap += finger => Events.Add($"tap {finger.id}");
        manager.OnTouchUp += finger => Events.Add($"up {finger.id}");
        manager.OnMove += move => Events.Add($"move {move}");
        manager.OnPinchHeld += delta => Events.Add($"pinch {delta:0.##}");
        manager.OnTurnHeld += delta => Events.Add($"turn {delta:0.##}");
    }

    /// <summary>Puts the finger down (one frame), moves it through <paramref name="path"/> a frame a point.</summary>
    protected void Press(int finger, Vector2 at, params Vector2[] path)
    {
        Host.Touch(finger, at);
        Host.Step();
        foreach (var point in path)
        {
            Host.Touch(finger, point);
            Host.Step();
        }
    }

    protected void Lift(int finger)
    {
        Host.Release(finger);
        Host.Step();
    }
}
