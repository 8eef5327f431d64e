using System.Numerics;

namespace Tundrels.Engine.Rendering;

/// <summary>An axis-aligned box given by its smallest and largest corner.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    public Vector3 Extents => (Max - Min) * 0.5f;

    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.Y >= Min.Y && point.Z >= Min.Z &&
        point.X <= Max.X && point.Y <= Max.Y && point.Z <= Max.Z;

    /// <summary>The smallest box holding every point; a zero box at the origin for none.</summary>
    public static Bounds FromPoints(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
        {
            return default;
        }

        var min = points[0];
        var max = points[0];
        for (var i = 1; i < points.Length; i++)
        {
            min = Vector3.Min(min, points[i]);
            max = Vector3.Max(max, points[i]);
        }

        return new Bounds(min, max);
    }

    /// <summary>The axis-aligned box around this box after a transform (row-vector matrix).</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        var center = Vector3.Transform(Center, matrix);
        var e = Extents;
        var extents = new Vector3(
            (MathF.Abs(matrix.M11) * e.X) + (MathF.Abs(matrix.M21) * e.Y) + (MathF.Abs(matrix.M31) * e.Z),
            (MathF.Abs(matrix.M12) * e.X) + (MathF.Abs(matrix.M22) * e.Y) + (MathF.Abs(matrix.M32) * e.Z),
            (MathF.Abs(matrix.M13) * e.X) + (MathF.Abs(matrix.M23) * e.Y) + (MathF.Abs(matrix.M33) * e.Z));
        return new Bounds(center - extents, center + extents);
    }
}
