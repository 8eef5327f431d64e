using System.Numerics;

namespace Tundrels.Engine.Input;

/// <summary>
/// This frame's touches and keys, filled by the host before the world ticks. Game code reads it;
/// only hosts and tests write it.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] down = new bool[KeyCount];
    private readonly bool[] pressed = new bool[KeyCount];
    private readonly bool[] released = new bool[KeyCount];
    private readonly List<Touch> touches = [];

    public IReadOnlyList<Touch> Touches => touches;

    public int TouchCount => touches.Count;

    public Vector2 PointerPosition { get; private set; }

    public float ScrollDelta { get; private set; }

    /// <summary>The first gamepad's left stick, x right and y up, each -1 to 1; zero without a gamepad.</summary>
    public Vector2 LeftStick { get; private set; }

    public Touch GetTouch(int index) => touches[index];

    public bool IsKeyDown(Key key) => down[(int)key];

    public bool WasKeyPressed(Key key) => pressed[(int)key];

    public bool WasKeyReleased(Key key) => released[(int)key];

    public void SetTouches(IReadOnlyList<Touch> frameTouches)
    {
        touches.Clear();
        for (var i = 0; i < frameTouches.Count; i++)
        {
            touches.Add(frameTouches[i]);
        }
    }

    public void SetKey(Key key, bool isDown)
    {
        var index = (int)key;
        if (down[index] == isDown)
        {
            return;
        }

        down[index] = isDown;
        if (isDown)
        {
            pressed[index] = true;
        }
        else
        {
            released[index] = true;
        }
    }

    /// <summary>A press and its release that both fell between two frames: the edges without the hold.</summary>
    public void TapKey(Key key)
    {
        var index = (int)key;
        pressed[index] = true;
        released[index] = true;
        down[index] = false;
    }

    public void SetPointer(Vector2 position, float scrollDelta)
    {
        PointerPosition = position;
        ScrollDelta = scrollDelta;
    }

    public void SetLeftStick(Vector2 stick) =>
        LeftStick = new Vector2(Math.Clamp(stick.X, -1f, 1f), Math.Clamp(stick.Y, -1f, 1f));

    /// <summary>Clears the one-frame edges once the frame has run.</summary>
    internal void EndFrame()
    {
        Array.Clear(pressed);
        Array.Clear(released);
        ScrollDelta = 0f;
    }
}
