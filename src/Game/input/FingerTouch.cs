using System.Numerics;

namespace MiraboltTools.TouchInput;

/// <summary>
/// One finger from its down to its up, in screen pixels. The touch manager keeps it up to date while
/// the finger stays down and hands the same instance to every listener; listeners only read it.
/// </summary>
public sealed class FingerTouch
{
    /// <summary>The engine's finger id; the mouse is finger 0.</summary>
    public readonly int id;

    /// <summary>Where the finger went down.</summary>
    public readonly Vector2 start;

    public Vector2 current;
    public Vector2 previous;

    /// <summary>Seconds of real time since the finger went down.</summary>
    public float holdDuration;

    /// <summary>The finger was over an interface element when last seen.</summary>
    public bool isOverUI;

    internal FingerTouch(int id, Vector2 position, bool isOverUI)
    {
        this.id = id;
        start = position;
        current = position;
        previous = position;
        this.isOverUI = isOverUI;
    }

#pragma warning disable IDE1006 // the touch record's own lower-case names, read by every touch handler
    /// <summary>Movement since the previous frame.</summary>
    public Vector2 delta => current - previous;

    /// <summary>Movement since the finger went down.</summary>
    public Vector2 diff => current - start;
#pragma warning restore IDE1006
}
