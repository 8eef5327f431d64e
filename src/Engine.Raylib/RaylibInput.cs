using System.Numerics;
using Raylib_cs;
using Tundrels.Engine.Input;

namespace Tundrels.Engine.RaylibBackend;

/// <summary>
/// Copies raylib's mouse, touch, keyboard and gamepad state into our <see cref="InputState"/> once a frame.
/// The left mouse button is finger 0; real touch points are fingers 1 and up. raylib counts from
/// the top-left with y down, we from the bottom-left with y up.
/// </summary>
internal sealed class RaylibInput
{
    private static readonly (Key Key, KeyboardKey Native)[] Keys = BuildKeyMap();

    private readonly TouchTracker touches = new();

    public void Feed(InputState input, int renderWidth, int renderHeight)
    {
        // Mouse and touch come in window coordinates; the game works in rendered pixels.
        var scale = new Vector2(
            renderWidth / (float)Math.Max(1, Raylib.GetScreenWidth()),
            renderHeight / (float)Math.Max(1, Raylib.GetScreenHeight()));
        var mouse = Raylib.GetMousePosition();
        var pointer = ToBottomLeft(mouse * scale, renderHeight);
        var mouseDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (mouseDown)
        {
            touches.SetFinger(0, pointer);
        }

        var count = Raylib.GetTouchPointCount();
        for (var i = 0; i < count; i++)
        {
            var position = Raylib.GetTouchPosition(i);

            // On desktops raylib mirrors the mouse as touch point 0; that one is finger 0 already.
            if (mouseDown && position == mouse)
            {
                continue;
            }

            touches.SetFinger(1 + Raylib.GetTouchPointId(i), ToBottomLeft(position * scale, renderHeight));
        }

        touches.Resolve();
        input.SetTouches(touches.Touches);
        input.SetPointer(pointer, Raylib.GetMouseWheelMove());
        var gamepad = Raylib.IsGamepadAvailable(0);
        foreach (var (key, native) in Keys)
        {
            var down = Raylib.IsKeyDown(native) || (gamepad && IsGamepadButtonFor(key, Raylib.IsGamepadButtonDown));
            var tapped = Raylib.IsKeyPressed(native) || (gamepad && IsGamepadButtonFor(key, Raylib.IsGamepadButtonPressed));

            // A quick tap can go down and up between two frames; it still counts as a press.
            if (!down && tapped && !input.IsKeyDown(key))
            {
                input.TapKey(key);
            }
            else
            {
                input.SetKey(key, down);
            }
        }

        // Gamepads report y down like the window; the game's stick is y up.
        input.SetLeftStick(gamepad
            ? new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY))
            : Vector2.Zero);
    }

    /// <summary>The pad's buttons stand in for the menu keys: the d-pad for arrows, A for Enter, B and Start for Esc.</summary>
    private static bool IsGamepadButtonFor(Key key, Func<int, GamepadButton, CBool> state) => key switch
    {
        Key.Up => state(0, GamepadButton.LeftFaceUp),
        Key.Down => state(0, GamepadButton.LeftFaceDown),
        Key.Left => state(0, GamepadButton.LeftFaceLeft),
        Key.Right => state(0, GamepadButton.LeftFaceRight),
        Key.Enter => state(0, GamepadButton.RightFaceDown),
        Key.Escape => state(0, GamepadButton.RightFaceRight) || state(0, GamepadButton.MiddleRight),
        _ => false,
    };

    internal static Vector2 ToBottomLeft(Vector2 topLeft, int height) => new(topLeft.X, height - topLeft.Y);

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>();
        foreach (var key in Enum.GetValues<Key>())
        {
            var native = key switch
            {
                >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
                >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
                >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
                Key.Space => KeyboardKey.Space,
                Key.Enter => KeyboardKey.Enter,
                Key.Escape => KeyboardKey.Escape,
                Key.Tab => KeyboardKey.Tab,
                Key.Backspace => KeyboardKey.Backspace,
                Key.Delete => KeyboardKey.Delete,
                Key.Left => KeyboardKey.Left,
                Key.Right => KeyboardKey.Right,
                Key.Up => KeyboardKey.Up,
                Key.Down => KeyboardKey.Down,
                Key.LeftShift => KeyboardKey.LeftShift,
                Key.RightShift => KeyboardKey.RightShift,
                Key.LeftControl => KeyboardKey.LeftControl,
                Key.RightControl => KeyboardKey.RightControl,
                Key.LeftAlt => KeyboardKey.LeftAlt,
                Key.RightAlt => KeyboardKey.RightAlt,
                _ => KeyboardKey.Null,
            };

            if (native != KeyboardKey.Null)
            {
                map.Add((key, native));
            }
        }

        return [.. map];
    }
}
