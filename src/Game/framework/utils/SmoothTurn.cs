using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Mathematics;

namespace Utils;

/// <summary>
/// Turning a body about the vertical toward a heading: quickly for small corrections, over the full
/// smoothing time for a half turn.
/// </summary>
public static class SmoothTurn
{
    /// <summary>
    /// Turns <paramref name="transform"/> part of the way toward <paramref name="heading"/> over one step and
    /// returns the direction it now faces; a heading without length leaves it as it is.
    /// </summary>
    public static Vector3 Toward(Transform transform, Vector3 heading, float halfTurnSeconds, ref float velocity, float deltaTime)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var forward = transform.Forward with { Y = 0f };
        heading = heading with { Y = 0f };
        if (heading.LengthSquared() < 1e-12f)
        {
            return forward;
        }

        var angle = MathX.SignedAngle(forward, heading, Vector3.UnitY);
        var smoothTime = halfTurnSeconds * Math.Clamp(MathF.Abs(angle) / 180f, 0f, 1f);
        var left = MathX.SmoothDamp(angle, 0f, ref velocity, smoothTime, deltaTime);
        var facing = Vector3.Transform(forward, Rotations.AngleAxis(angle - left, Vector3.UnitY));
        transform.Rotation = Rotations.LookRotation(facing, Vector3.UnitY);
        return facing;
    }
}
