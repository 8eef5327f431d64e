using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Input;
using Tundrels.Engine.Mathematics;

namespace MiraboltTools.TouchInput;

/// <summary>How two fingers spread and turned this frame. Results hold until the next calculation.</summary>
public static class PinchDetector
{
    /// <summary>A smaller change of distance, in pixels, is no pinch.</summary>
    public const float minPinchDistance = 0.1f;

    /// <summary>A smaller turn, in degrees, is no turn.</summary>
    public const float minTurnAngle = 0.1f;

    /// <summary>Gain on a reported turn.</summary>
    public const float pinchTurnRatio = MathF.PI / 2f;

    private static readonly WorldLocal<float> PinchDistancePerWorld = new(static () => default);
    private static readonly WorldLocal<float> PinchDistanceDeltaPerWorld = new(static () => default);
    private static readonly WorldLocal<float> TurnAnglePerWorld = new(static () => default);
    private static readonly WorldLocal<float> TurnAngleDeltaPerWorld = new(static () => default);

    /// <summary>Distance between the fingers, in pixels, when it changed enough; else 0.</summary>
    public static float PinchDistance => PinchDistancePerWorld.Value;

    /// <summary>How much further apart the fingers are than a frame ago; 0 below <see cref="minPinchDistance"/>.</summary>
    public static float PinchDistanceDelta => PinchDistanceDeltaPerWorld.Value;

    /// <summary>Direction from the first finger to the second, counter-clockwise from +x in 0..360, when it turned enough; else 0.</summary>
    public static float TurnAngle => TurnAnglePerWorld.Value;

    /// <summary>Counter-clockwise turn since a frame ago times <see cref="pinchTurnRatio"/>; 0 below <see cref="minTurnAngle"/>.</summary>
    public static float TurnAngleDelta => TurnAngleDeltaPerWorld.Value;

    /// <summary>Measures the frame's two touches; all results are 0 unless exactly two are down and one moved.</summary>
    public static void CalculatePinch(IReadOnlyList<Touch> touches)
    {
        PinchDistancePerWorld.Value = 0f;
        PinchDistanceDeltaPerWorld.Value = 0f;
        TurnAnglePerWorld.Value = 0f;
        TurnAngleDeltaPerWorld.Value = 0f;
        if (touches.Count != 2 || (touches[0].Phase != TouchPhase.Moved && touches[1].Phase != TouchPhase.Moved))
        {
            return;
        }

        var a = touches[0].Position;
        var b = touches[1].Position;
        var previousA = a - touches[0].DeltaPosition;
        var previousB = b - touches[1].DeltaPosition;

        PinchDistancePerWorld.Value = Vector2.Distance(a, b);
        PinchDistanceDeltaPerWorld.Value = PinchDistancePerWorld.Value - Vector2.Distance(previousA, previousB);
        if (MathF.Abs(PinchDistanceDeltaPerWorld.Value) <= minPinchDistance)
        {
            PinchDistancePerWorld.Value = 0f;
            PinchDistanceDeltaPerWorld.Value = 0f;
        }

        TurnAnglePerWorld.Value = Angle(a, b);
        TurnAngleDeltaPerWorld.Value = MathX.DeltaAngle(Angle(previousA, previousB), TurnAnglePerWorld.Value);
        if (MathF.Abs(TurnAngleDeltaPerWorld.Value) > minTurnAngle)
        {
            TurnAngleDeltaPerWorld.Value *= pinchTurnRatio;
        }
        else
        {
            TurnAnglePerWorld.Value = 0f;
            TurnAngleDeltaPerWorld.Value = 0f;
        }
    }

    // Counter-clockwise angle of to − from, from +x, in degrees 0..360.
    private static float Angle(Vector2 from, Vector2 to)
    {
        var degrees = MathF.Atan2(to.Y - from.Y, to.X - from.X) * MathX.Rad2Deg;
        return degrees < 0f ? degrees + 360f : degrees;
    }
}
