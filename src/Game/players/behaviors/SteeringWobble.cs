using System.Numerics;
using SmartKiln;
using Tundrels.Engine.Mathematics;

namespace Tundrels.Players.Behaviors;

/// <summary>
/// Sways a wanted direction from side to side about the vertical, so opponents walk less like robots:
/// by sin(phase + now × π × frequency) × factor degrees. A factor of 0 leaves it straight.
/// </summary>
public static class SteeringWobble
{
    /// <summary>A phase of its own for each move, so opponents sway out of step.</summary>
    public static float DrawPhase(RandomSource random) => random.Range(0f, 100f);

    public static Vector3 Apply(Vector3 direction, float phase, float frequency, float factor)
    {
        var degrees = MathF.Sin(phase + (SmartTime.Current * MathF.PI * frequency)) * factor;
        return degrees == 0f ? direction : Vector3.Transform(direction, Rotations.AngleAxis(degrees, Vector3.UnitY));
    }
}
