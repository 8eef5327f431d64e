using System.Numerics;

namespace Tundrels.Engine.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One finger this frame. Positions are in pixels from the bottom-left corner, y up.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase)
{
    public bool IsActive => Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
}
