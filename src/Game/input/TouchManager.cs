using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;

namespace MiraboltTools.TouchInput;

/// <summary>
/// Turns the engine's touches into per-finger records and raises down, held, up and tap events, plus
/// one swipe direction per touch and two-finger pinch and turn. There is one per run, made and driven
/// by <see cref="TouchInputHandler"/>; listeners subscribe through <see cref="TouchInputHandler.TOUCH_MANAGER"/>.
/// </summary>
public sealed partial class TouchManager
{
    private readonly TouchManagerSettings settings;

    // Indexed by finger id and sized once, so a frame allocates nothing; a record is made only on a down.
    private readonly Vector2[] previousPos;
    private readonly FingerTouch?[] currentFinger;

    private Rect rectZone;
    private float moveTypeSensitivity;
    private bool oneMoveTypePerTouch;

    public TouchManager(TouchManagerSettings settings, World world)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(settings.MaxSimultaneousTouch);

        // A copy: switching swipes on and off writes to the settings, and authored assets never change.
        this.settings = settings.Copy();
        World = world;
        SetRectZone(this.settings.touchRectArea);

        // Swipe speeds are set from the start, so authored swipes on never meet a zero threshold.
        SetSensitivity(this.settings.moveTypeSensitivity);
        previousPos = new Vector2[this.settings.MaxSimultaneousTouch];
        currentFinger = new FingerTouch?[this.settings.MaxSimultaneousTouch];
    }

    public enum TouchState
    {
        NONE = 0,
        SINGLE = 1,
        DOUBLE = 2,
    }

    public enum TouchMoveType
    {
        None = 0,
        Up = 1,
        Down = 2,
        Right = 3,
        Left = 4,
    }

    public event Action<TouchMoveType>? OnMove;

    public event Action<FingerTouch>? OnTouchDown;

    public event Action<FingerTouch>? OnTouchHeld;

    public event Action<FingerTouch>? OnTouchUp;

    public event Action<FingerTouch>? OnTouchUpNoDrag;

    public event Action<FingerTouch>? OnTouchUpAfterDrag;

    public event Action<FingerTouch>? OnTap;

    /// <summary>Change of the distance between two fingers this frame, in pixels.</summary>
    public event Action<float>? OnPinchHeld;

    /// <summary>Turn of the line between two fingers this frame, counter-clockwise positive.</summary>
    public event Action<float>? OnTurnHeld;

    /// <summary>The run's own copy of the settings; changes to it apply from the next frame.</summary>
    public TouchManagerSettings Settings => settings;

    /// <summary>The world whose touches this manager reads.</summary>
    public World World { get; }

    /// <summary>
    /// Says whether a finger is over an interface element, for <see cref="FingerTouch.isOverUI"/>;
    /// without one, no finger ever is.
    /// </summary>
    public Func<int, bool>? PointerOverElement { get; set; }

    /// <summary>The accepted zone in pixels; it follows the screen when the window is resized.</summary>
    public Rect InputRect
    {
        get
        {
            var screen = World.Screen;
            return new Rect(
                rectZone.X * screen.Width,
                rectZone.Y * screen.Height,
                rectZone.Width * screen.Width,
                rectZone.Height * screen.Height);
        }
    }

    public TouchState CurrentTouchState { get; private set; }

    /// <summary>True from a finger's down until its first swipe.</summary>
    public bool OneMoveTypePerTouch => oneMoveTypePerTouch;

    public TouchMoveType LastMoveType { get; private set; }

    /// <summary>The speeds, in pixels per second across and up the screen, above which a move is a swipe.</summary>
    public Vector2 MoveTypeTresholds => (1f - moveTypeSensitivity) * new Vector2(World.Screen.Width, World.Screen.Height);

    /// <summary>Sets the accepted zone, as fractions of the screen.</summary>
    public void SetRectZone(Rect rect) => rectZone = rect;

    public bool IsTouchInRectZone(Vector2 position)
    {
        if (!settings.useRectZone)
        {
            return true;
        }

        // Edges included: the top row of a full-screen zone sits exactly on its edge.
        var zone = InputRect;
        var inside = position.X >= zone.X && position.X <= zone.XMax && position.Y >= zone.Y && position.Y <= zone.YMax;
        return inside != settings.touchZoneInverse;
    }

    /// <summary>Sets how readily a move counts as a swipe, from 0 (a full screen per second) to 1 (any move).</summary>
    public void SetSensitivity(float sensitivity) => moveTypeSensitivity = Math.Clamp(sensitivity, 0f, 1f);

    public void ActivateMoveTypes()
    {
        settings.useMoveType = true;
        SetSensitivity(settings.moveTypeSensitivity);
    }

    public void DeactivateMoveTypes() => settings.useMoveType = false;

    public void OnDown(FingerTouch finger)
    {
        OnTouchDown?.Invoke(finger);
        oneMoveTypePerTouch = true;
    }

    public void OnPinch(float distanceDelta) => OnPinchHeld?.Invoke(distanceDelta);

    public void OnTurn(float angleDelta) => OnTurnHeld?.Invoke(angleDelta);
}
