using Tundrels.Engine;
using Tundrels.Engine.UI;

namespace MiraboltTools.VirtualJoysticks;

/// <summary>
/// How a <see cref="VirtualJoystick"/> looks. The joystick calls these as it goes; a skin only shows
/// what the joystick decided and never changes its outputs.
/// </summary>
public abstract class Skin : Component
{
    private VirtualJoystick? virtualJoystick;

    /// <summary>The joystick shown; set by <see cref="Initialize"/>.</summary>
    protected VirtualJoystick VirtualJoystick =>
        virtualJoystick ?? throw new InvalidOperationException($"The skin on '{Name}' has no joystick yet.");

    public void Initialize(VirtualJoystick joystick)
    {
        virtualJoystick = joystick;
        OnInitialize();
    }

    protected internal abstract void OnInitialize();

    protected internal abstract void OnActivate();

    /// <summary>A finger took the stick.</summary>
    protected internal abstract void OnDown();

    /// <summary>Each frame, after the joystick's outputs are final.</summary>
    protected internal abstract void OnUpdate();

    /// <summary>A finger let go.</summary>
    protected internal abstract void OnUp();

    protected internal abstract void OnDeactivate();

    /// <summary>The keyboard or a gamepad started steering: the on-screen stick gets out of the way.</summary>
    protected internal abstract void OnDirectSteer();

    /// <summary>The rectangle whose place is the stick's resting place.</summary>
    protected internal abstract RectTransform InitialPosition();
}
