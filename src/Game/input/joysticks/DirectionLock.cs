using System.Numerics;
using static MiraboltTools.VirtualJoysticks.VirtualJoystick;

namespace MiraboltTools.VirtualJoysticks;

internal static class DirectionLock
{
    /// <summary><paramref name="value"/> with the suppressed axis taken from <paramref name="anchor"/>.</summary>
    public static Vector2 Apply(Vector2 value, Vector2 anchor, DirectionTypes type) => type switch
    {
        DirectionTypes.Horizontal => value with { Y = anchor.Y },
        DirectionTypes.Vertical => value with { X = anchor.X },
        _ => value,
    };
}
