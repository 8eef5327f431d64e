using System.Numerics;

namespace Tundrels.Engine.Mathematics;

/// <summary>
/// Quaternion helpers in the engine's convention: y up, +z forward, +x right, and a positive angle about
/// an axis turns the way <see cref="Quaternion.CreateFromAxisAngle"/> does (+90 about up takes forward to
/// right). Euler angles are degrees applied z first, then x, then y, so positive x pitches forward down.
/// </summary>
public static class Rotations
{
    // Below this cos(pitch) the yaw and roll axes line up and only their sum (or difference) is defined.
    private const double GimbalCosine = 1e-4;

    /// <summary>Rotation by the given degrees about each axis, applied z first, then x, then y.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * MathX.Deg2Rad, x * MathX.Deg2Rad, z * MathX.Deg2Rad);

    /// <inheritdoc cref="Euler(float, float, float)"/>
    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>
    /// Euler angles in degrees, each in [0, 360), that <see cref="Euler(float, float, float)"/> turns back
    /// into the same rotation. Pitch comes out within ±90 (as 0..90 or 270..360); straight up or down the
    /// roll is folded into the yaw.
    /// </summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        var q = Quaternion.Normalize(rotation);
        double x = q.X, y = q.Y, z = q.Z, w = q.W;

        // Matrix entries of the rotation: images of the right (c0) and forward (c2) axes, and up.y.
        var forwardX = 2 * (x * z + y * w);
        var forwardY = 2 * (y * z - x * w);
        var forwardZ = 1 - 2 * (x * x + y * y);
        var rightX = 1 - 2 * (y * y + z * z);
        var rightY = 2 * (x * y + z * w);
        var rightZ = 2 * (x * z - y * w);
        var upY = 1 - 2 * (x * x + z * z);

        var cosPitch = Math.Sqrt(forwardX * forwardX + forwardZ * forwardZ);
        var pitch = Math.Atan2(-forwardY, cosPitch);
        double yaw, roll;
        if (cosPitch > GimbalCosine)
        {
            yaw = Math.Atan2(forwardX, forwardZ);
            roll = Math.Atan2(rightY, upY);
        }
        else
        {
            yaw = Math.Atan2(-rightZ, rightX);
            roll = 0;
        }

        return new Vector3(WrapDegrees(pitch), WrapDegrees(yaw), WrapDegrees(roll));
    }

    /// <summary>
    /// Rotation taking +z to <paramref name="forward"/> with its up as close to <paramref name="up"/> as
    /// possible. Looking along <paramref name="up"/> falls back to the shortest turn from +z; a zero
    /// forward gives identity.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = forward.Normalized();
        if (f == Vector3.Zero)
        {
            return Quaternion.Identity;
        }

        var right = Vector3.Cross(up, f);
        if (right.LengthSquared() < MathX.DirectionEpsilon * MathX.DirectionEpsilon * up.LengthSquared()
            || up.LengthSquared() < MathX.DirectionEpsilon * MathX.DirectionEpsilon)
        {
            return FromToRotation(Vector3.UnitZ, f);
        }

        right = Vector3.Normalize(right);
        var trueUp = Vector3.Cross(f, right);

        // System.Numerics matrices are row-vector: each row is where that basis axis goes.
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            trueUp.X, trueUp.Y, trueUp.Z, 0f,
            f.X, f.Y, f.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <inheritdoc cref="LookRotation(Vector3, Vector3)"/>
    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>Angle in degrees of the turn between two rotations, in [0, 180].</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var delta = Quaternion.Conjugate(Quaternion.Normalize(a)) * Quaternion.Normalize(b);
        var sine = new Vector3(delta.X, delta.Y, delta.Z).Length();
        return 2f * MathF.Atan2(sine, MathF.Abs(delta.W)) * MathX.Rad2Deg;
    }

    /// <summary>Turns <paramref name="from"/> toward <paramref name="to"/> by at most <paramref name="maxDegrees"/>.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        if (angle <= maxDegrees || angle == 0f)
        {
            return Quaternion.Normalize(to);
        }

        return Quaternion.Normalize(Quaternion.Slerp(from, to, maxDegrees / angle));
    }

    /// <summary>Shortest rotation taking the direction of <paramref name="from"/> to that of <paramref name="to"/>.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        var a = from.Normalized();
        var b = to.Normalized();
        if (a == Vector3.Zero || b == Vector3.Zero)
        {
            return Quaternion.Identity;
        }

        var dot = Vector3.Dot(a, b);
        if (dot < -1f + 1e-6f)
        {
            return Quaternion.CreateFromAxisAngle(VectorExtensions.AnyPerpendicular(a), MathF.PI);
        }

        // (a x b, 1 + a.b) is the half-angle quaternion of the turn, before normalising.
        var axis = Vector3.Cross(a, b);
        return Quaternion.Normalize(new Quaternion(axis, 1f + dot));
    }

    /// <summary>Rotation of <paramref name="degrees"/> about <paramref name="axis"/> (any length; zero gives identity).</summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        var unit = axis.Normalized();
        return unit == Vector3.Zero ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(unit, degrees * MathX.Deg2Rad);
    }

    private static float WrapDegrees(double radians)
    {
        var degrees = radians * (180.0 / Math.PI) % 360.0;
        if (degrees < 0)
        {
            degrees += 360.0;
        }

        var wrapped = (float)degrees;
        return wrapped >= 360f ? 0f : wrapped;
    }
}
