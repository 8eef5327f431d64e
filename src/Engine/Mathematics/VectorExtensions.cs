using System.Numerics;

namespace Tundrels.Engine.Mathematics;

public static class VectorExtensions
{
    /// <summary>Unit vector in the same direction, or zero when the vector is (nearly) zero.</summary>
    public static Vector3 Normalized(this Vector3 vector)
    {
        var length = vector.Length();
        return length > MathX.DirectionEpsilon ? vector / length : Vector3.Zero;
    }

    /// <inheritdoc cref="Normalized(Vector3)"/>
    public static Vector2 Normalized(this Vector2 vector)
    {
        var length = vector.Length();
        return length > MathX.DirectionEpsilon ? vector / length : Vector2.Zero;
    }

    /// <summary>The vector shortened to <paramref name="maxLength"/> if it is longer.</summary>
    public static Vector3 ClampMagnitude(this Vector3 vector, float maxLength)
    {
        var lengthSquared = vector.LengthSquared();
        return lengthSquared > maxLength * maxLength ? vector * (maxLength / MathF.Sqrt(lengthSquared)) : vector;
    }

    /// <summary>The vector with its y component dropped, for movement on the ground plane.</summary>
    public static Vector3 Flattened(this Vector3 vector) => new(vector.X, 0f, vector.Z);

    /// <summary>Some unit vector perpendicular to a unit <paramref name="direction"/>.</summary>
    internal static Vector3 AnyPerpendicular(Vector3 direction)
    {
        // Crossing with the axis least aligned with the direction keeps the result well conditioned.
        var reference = MathF.Abs(direction.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY;
        return Vector3.Normalize(Vector3.Cross(direction, reference));
    }
}
