using System.Numerics;
using Tundrels.Engine.Input;
using static MiraboltTools.VirtualJoysticks.VirtualJoystick;

namespace MiraboltTools.VirtualJoysticks;

/// <summary>Steering without a touch screen: arrows or WASD, else the first gamepad's left stick.</summary>
internal static class DirectSteering
{
    /// <summary>
    /// Stick lengths up to this read as rest: worn sticks rarely centre exactly. Beyond it the length is
    /// rescaled to start again from 0, so steering grows smoothly out of the dead zone.
    /// </summary>
    public const float GamepadDeadZone = 0.15f;

    /// <summary>
    /// Each axis −1, 0 or 1 with the lock applied; zero when no keys (or only opposites) are down. A
    /// diagonal is longer than 1 here, as a gamepad's corner is: holding the input to length 1 makes
    /// it no faster than a straight line.
    /// </summary>
    public static Vector2 Keyboard(InputState input, DirectionTypes lockType) =>
        DirectionLock.Apply(
            new Vector2(Axis(input, Key.Right, Key.D, Key.Left, Key.A), Axis(input, Key.Up, Key.W, Key.Down, Key.S)),
            Vector2.Zero,
            lockType);

    /// <summary>The stick with the lock and the dead zone applied; longer than 1 toward the corners of a square stick.</summary>
    public static Vector2 Gamepad(Vector2 stick, DirectionTypes lockType)
    {
        stick = DirectionLock.Apply(stick, Vector2.Zero, lockType);
        var length = stick.Length();
        return length <= GamepadDeadZone
            ? Vector2.Zero
            : stick * ((length - GamepadDeadZone) / (1f - GamepadDeadZone) / length);
    }

    private static float Axis(InputState input, Key positive, Key positiveAlt, Key negative, Key negativeAlt) =>
        (input.IsKeyDown(positive) || input.IsKeyDown(positiveAlt) ? 1f : 0f)
        - (input.IsKeyDown(negative) || input.IsKeyDown(negativeAlt) ? 1f : 0f);
}
