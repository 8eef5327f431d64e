using Tundrels.Engine.Rendering;

namespace MiraboltTools.TouchInput;

/// <summary>How the touch manager reads fingers: accepted zone, finger count, two-finger, swipe and tap rules.</summary>
[Serializable]
public sealed class TouchManagerSettings
{
    /// <summary>Only touches inside <see cref="touchRectArea"/> are accepted.</summary>
    public bool useRectZone = true;

    /// <summary>Accept only touches outside the zone instead.</summary>
    public bool touchZoneInverse;

    /// <summary>The accepted zone as fractions of the screen, from the bottom left.</summary>
    public Rect touchRectArea = Rect.Unit;

    /// <summary>Fingers 0 to this minus one are tracked; others are ignored.</summary>
    public int MaxSimultaneousTouch = 1;

    /// <summary>Two or more fingers are still read one by one; when false they go to pinch and turn instead.</summary>
    public bool overrideDoubleTouchMode = true;

    /// <summary>Reports pinch and turn while two fingers are down (with <see cref="overrideDoubleTouchMode"/> off).</summary>
    public bool useTwoFingerTouch;

    /// <summary>Reports one swipe direction per touch.</summary>
    public bool useMoveType;

    /// <summary>0 to 1; a swipe is faster than (1 − this) screen widths or heights per second.</summary>
    public float moveTypeSensitivity = 0.5f;

    /// <summary>Splits the up event into after-drag and no-drag.</summary>
    public bool useDragRestriction;

    /// <summary>A finger that moved further than this fraction of the screen width or height was dragged.</summary>
    public float dragTreshold = 0.1f;

    /// <summary>The longest hold, in seconds, that is still a tap.</summary>
    public float TapTreshold = 0.1f;

    internal TouchManagerSettings Copy() => (TouchManagerSettings)MemberwiseClone();
}
