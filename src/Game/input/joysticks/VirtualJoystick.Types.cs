namespace MiraboltTools.VirtualJoysticks;

public sealed partial class VirtualJoystick
{
    public enum JoystickTypes
    {
        /// <summary>The base goes where the finger lands and shows only while touched.</summary>
        Default = 0,

        /// <summary>As <see cref="Default"/>, and the base is dragged behind a finger that goes past the rim.</summary>
        Follow = 1,

        /// <summary>The base stays at its resting place and always shows; only a touch within reach grabs it.</summary>
        Fixed = 2,

        /// <summary>The base goes where the finger lands, always shows, and returns to its resting place on release.</summary>
        Reset = 3,
    }

    public enum DirectionTypes
    {
        Both = 0,

        /// <summary>Vertical movement is suppressed.</summary>
        Horizontal = 1,

        /// <summary>Horizontal movement is suppressed.</summary>
        Vertical = 2,
    }

    public enum DeadZoneTypes
    {
        /// <summary>Valid from the first movement until release.</summary>
        None = 0,

        /// <summary>Valid once the stick first passes the dead zone, until release.</summary>
        First = 1,

        /// <summary>Valid only while the stick is beyond the dead zone.</summary>
        Every = 2,
    }

    /// <summary>What steers this frame.</summary>
    public enum InputSources
    {
        None = 0,
        Finger = 1,
        Keyboard = 2,
        Gamepad = 3,
    }
}
