using System.Numerics;

namespace Utils;

/// <summary>Start points for a group of participants.</summary>
public static class SpawnHelper
{
    /// <summary>
    /// <paramref name="count"/> points on a circle about <paramref name="center"/>: the first straight ahead along
    /// the rotation's forward, each next one turned a further 360° ÷ count about the vertical.
    /// </summary>
    public static List<Vector3> InCircle(Vector3 center, Quaternion rotation, float radius, int count)
    {
        var points = new List<Vector3>(count);
        for (var i = 0; i < count; i++)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Tau * i / count);
            points.Add(center + Vector3.Transform(Vector3.UnitZ * radius, rotation * turn));
        }

        return points;
    }

    /// <summary><paramref name="count"/> (at least 2) points evenly spaced along the rotation's right, both ends included.</summary>
    public static List<Vector3> InLine(Vector3 center, Quaternion rotation, float halfSize, int count)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 2);
        var right = Vector3.Transform(Vector3.UnitX, rotation) * halfSize;
        var points = new List<Vector3>(count);
        for (var i = 0; i < count; i++)
        {
            points.Add(Vector3.Lerp(center - right, center + right, i / (count - 1f)));
        }

        return points;
    }
}
