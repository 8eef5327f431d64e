using System.Numerics;

namespace Tundrels.Engine.Mathematics;

/// <summary>
/// Scalar and vector helpers for gameplay code. Angles are in degrees unless a name says otherwise.
/// </summary>
public static class MathX
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    // Below this a direction is treated as zero: normalising it would only amplify rounding noise.
    internal const float DirectionEpsilon = 1e-6f;

    public static float Clamp01(float value) => value < 0f ? 0f : value > 1f ? 1f : value;

    /// <summary>Interpolates from <paramref name="a"/> to <paramref name="b"/> with t clamped to [0, 1].</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Where <paramref name="value"/> lies between a and b, clamped to [0, 1]; 0 when a == b.</summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0f : Clamp01((value - a) / (b - a));

    /// <summary>Wraps <paramref name="t"/> into [0, length). A non-positive length gives 0.</summary>
    public static float Repeat(float t, float length)
    {
        if (!(length > 0f))
        {
            return 0f;
        }

        var wrapped = t - MathF.Floor(t / length) * length;

        // Rounding can land a tiny negative input exactly on length; that is the start of the next lap.
        return wrapped >= length || wrapped < 0f ? 0f : wrapped;
    }

    /// <summary>Bounces <paramref name="t"/> back and forth between 0 and <paramref name="length"/>.</summary>
    public static float PingPong(float t, float length)
    {
        var wrapped = Repeat(t, length * 2f);
        return length - MathF.Abs(wrapped - length);
    }

    /// <summary>Shortest signed turn from <paramref name="current"/> to <paramref name="target"/>, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        var delta = Repeat(target - current, 360f);
        return delta > 180f ? delta - 360f : delta;
    }

    /// <summary>Interpolates along the shortest turn; the result is not wrapped into [0, 360).</summary>
    public static float LerpAngle(float a, float b, float t) => a + DeltaAngle(a, b) * Clamp01(t);

    /// <summary>Steps toward the target by at most <paramref name="maxDelta"/>; a negative step moves away.</summary>
    public static float MoveTowards(float current, float target, float maxDelta)
    {
        var delta = target - current;
        return MathF.Abs(delta) <= maxDelta ? target : current + MathF.Sign(delta) * maxDelta;
    }

    /// <inheritdoc cref="MoveTowards(float, float, float)"/>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        var delta = target - current;
        var distance = delta.Length();
        if (distance <= maxDistanceDelta || distance == 0f)
        {
            return target;
        }

        return current + delta * (maxDistanceDelta / distance);
    }

    /// <summary>
    /// Turns toward the target along the shortest way by at most <paramref name="maxDelta"/> degrees.
    /// Once within reach it returns <paramref name="target"/> exactly, so callers can compare for arrival.
    /// </summary>
    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        var delta = DeltaAngle(current, target);
        return MathF.Abs(delta) <= maxDelta ? target : current + MathF.Sign(delta) * maxDelta;
    }

    /// <summary>True when the values differ by at most one part in a million (absolute near zero).</summary>
    public static bool Approximately(float a, float b)
    {
        var scale = MathF.Max(1f, MathF.Max(MathF.Abs(a), MathF.Abs(b)));
        return MathF.Abs(a - b) <= 1e-6f * scale;
    }

    /// <summary>
    /// Eases toward a target like a critically damped spring, carrying <paramref name="velocity"/> between
    /// frames. Never passes a target it was approaching; it lands on it and stops instead.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime) =>
        SmoothDamp(current, target, ref velocity, smoothTime, float.PositiveInfinity, deltaTime);

    /// <inheritdoc cref="SmoothDamp(float, float, ref float, float, float)"/>
    /// <param name="maxSpeed">Caps how far from the target the spring may pull from, in units per second.</param>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        if (!(deltaTime > 0f))
        {
            return current;
        }

        smoothTime = MathF.Max(1e-4f, smoothTime);
        var omega = 2f / smoothTime;
        var decay = SpringDecay(omega * deltaTime);

        var maxChange = MathF.Max(0f, maxSpeed) * smoothTime;
        var change = MathF.Min(MathF.Max(current - target, -maxChange), maxChange);
        var goal = target;
        target = current - change;

        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var output = target + (change + temp) * decay;

        if (goal - current > 0f == output > goal)
        {
            output = goal;
            velocity = 0f;
        }

        return output;
    }

    /// <inheritdoc cref="SmoothDamp(float, float, ref float, float, float)"/>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime) =>
        SmoothDamp(current, target, ref velocity, smoothTime, float.PositiveInfinity, deltaTime);

    /// <inheritdoc cref="SmoothDamp(float, float, ref float, float, float, float)"/>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        if (!(deltaTime > 0f))
        {
            return current;
        }

        smoothTime = MathF.Max(1e-4f, smoothTime);
        var omega = 2f / smoothTime;
        var decay = SpringDecay(omega * deltaTime);

        var maxChange = MathF.Max(0f, maxSpeed) * smoothTime;
        var change = current - target;
        var changeLength = change.Length();
        if (changeLength > maxChange)
        {
            change *= maxChange / changeLength;
        }

        var goal = target;
        target = current - change;

        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var output = target + (change + temp) * decay;

        if (Vector3.Dot(goal - current, output - goal) > 0f)
        {
            output = goal;
            velocity = Vector3.Zero;
        }

        return output;
    }

    /// <summary>
    /// <see cref="SmoothDamp(float, float, ref float, float, float)"/> for angles in degrees: takes the
    /// shortest turn, so the result approaches an equivalent of the target that may lie outside [0, 360).
    /// </summary>
    public static float SmoothDampAngle(float current, float target, ref float velocity, float smoothTime, float deltaTime) =>
        SmoothDampAngle(current, target, ref velocity, smoothTime, float.PositiveInfinity, deltaTime);

    /// <inheritdoc cref="SmoothDampAngle(float, float, ref float, float, float)"/>
    public static float SmoothDampAngle(float current, float target, ref float velocity, float smoothTime, float maxSpeed, float deltaTime) =>
        SmoothDamp(current, current + DeltaAngle(current, target), ref velocity, smoothTime, maxSpeed, deltaTime);

    /// <summary>Unsigned angle between two vectors in degrees, 0 if either is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        // atan2 of |cross| and dot stays accurate for nearly parallel vectors, where acos does not.
        var cross = Vector3.Cross(from, to).Length();
        var dot = Vector3.Dot(from, to);
        return cross == 0f && dot == 0f ? 0f : MathF.Atan2(cross, dot) * Rad2Deg;
    }

    /// <summary>
    /// Angle from <paramref name="from"/> to <paramref name="to"/> in degrees, positive when the turn is a
    /// positive rotation about <paramref name="axis"/> (forward to right about up is +90).
    /// </summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        var angle = Angle(from, to);
        return Vector3.Dot(axis, Vector3.Cross(from, to)) < 0f ? -angle : angle;
    }

    /// <summary>Removes the part of <paramref name="vector"/> along <paramref name="planeNormal"/> (any length).</summary>
    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal)
    {
        var normalLengthSquared = planeNormal.LengthSquared();
        if (normalLengthSquared < DirectionEpsilon * DirectionEpsilon)
        {
            return vector;
        }

        return vector - planeNormal * (Vector3.Dot(vector, planeNormal) / normalLengthSquared);
    }

    /// <summary>
    /// Turns <paramref name="a"/> toward <paramref name="b"/> along the great circle while blending their
    /// lengths, with t clamped to [0, 1].
    /// </summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        t = Clamp01(t);
        var lengthA = a.Length();
        var lengthB = b.Length();
        if (lengthA < DirectionEpsilon || lengthB < DirectionEpsilon)
        {
            return Vector3.Lerp(a, b, t);
        }

        var directionA = a / lengthA;
        var directionB = b / lengthB;
        var axis = Vector3.Cross(directionA, directionB);
        var angle = MathF.Atan2(axis.Length(), Vector3.Dot(directionA, directionB));
        if (axis.LengthSquared() < DirectionEpsilon * DirectionEpsilon)
        {
            if (angle < MathF.PI / 2f)
            {
                return directionA * LerpUnclamped(lengthA, lengthB, t);
            }

            // Opposite directions: any perpendicular axis is as short as any other.
            axis = VectorExtensions.AnyPerpendicular(directionA);
        }

        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * t);
        return Vector3.Transform(directionA, turn) * LerpUnclamped(lengthA, lengthB, t);
    }

    private static float SpringDecay(float x) => 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
}
