using Tundrels.Engine;

namespace MiraboltTools.TouchInput;

/// <summary>A component that hears the touch manager's finger events while it is enabled.</summary>
public abstract class BaseTouchInput : Component
{
    // The manager subscribed to, so leaving always unsubscribes from the same one.
    private TouchManager? manager;

    protected override void OnEnable()
    {
        manager = TouchInputHandler.TOUCH_MANAGER;
        manager.OnTouchDown += OnDown;
        manager.OnTouchUp += OnUp;
        manager.OnTap += OnTap;
        manager.OnTouchHeld += OnHeld;
    }

    protected override void OnDisable()
    {
        if (manager is null)
        {
            return;
        }

        manager.OnTouchDown -= OnDown;
        manager.OnTouchUp -= OnUp;
        manager.OnTap -= OnTap;
        manager.OnTouchHeld -= OnHeld;
        manager = null;
    }

    protected virtual void OnDown(FingerTouch finger)
    {
    }

    protected virtual void OnHeld(FingerTouch finger)
    {
    }

    protected virtual void OnUp(FingerTouch finger)
    {
    }

    protected virtual void OnTap(FingerTouch finger)
    {
    }
}
