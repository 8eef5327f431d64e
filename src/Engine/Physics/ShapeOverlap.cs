using System.Numerics;

namespace Tundrels.Engine.Physics;

/// <summary>Whether two shapes share any point (touching counts). Exact for every pair.</summary>
internal static class ShapeOverlap
{
    /// <summary>Separating axes of two boxes: the three face normals of each and the nine crossings of their edges.</summary>
    public const int BoxAxisCount = 15;

    // Edge pairs closer to parallel than this give no separating axis of their own; the face axes cover them.
    private const float ParallelEdges = 1e-6f;

    public static bool Overlaps(in ColliderShape a, in ColliderShape b) => (a.Kind, b.Kind) switch
    {
        (ShapeKind.Capsule, ShapeKind.Capsule) => CapsulesOverlap(a.Capsule, b.Capsule),
        (ShapeKind.Capsule, ShapeKind.Box) => CapsuleOverlapsBox(a.Capsule, b.Box),
        (ShapeKind.Box, ShapeKind.Capsule) => CapsuleOverlapsBox(b.Capsule, a.Box),
        _ => BoxesOverlap(a.Box, b.Box),
    };

    /// <summary>Separating axis <paramref name="index"/> of two boxes (not of unit length); false for crossings of parallel edges.</summary>
    public static bool TryBoxAxis(in OrientedBox a, in OrientedBox b, int index, out Vector3 axis)
    {
        if (index < 3)
        {
            axis = a.Axis(index);
            return true;
        }

        if (index < 6)
        {
            axis = b.Axis(index - 3);
            return true;
        }

        var pair = index - 6;
        axis = Vector3.Cross(a.Axis(pair / 3), b.Axis(pair % 3));
        return axis.LengthSquared() > ParallelEdges;
    }

    private static bool CapsulesOverlap(in Capsule a, in Capsule b)
    {
        var reach = a.Radius + b.Radius;
        return ShapeDistance.SegmentSegmentSquared(a.A, a.B, b.A, b.B, out _, out _) <= reach * reach;
    }

    private static bool CapsuleOverlapsBox(in Capsule capsule, in OrientedBox box) =>
        ShapeDistance.SegmentBox(capsule.A, capsule.B, box, out _, out _) <= capsule.Radius;

    private static bool BoxesOverlap(in OrientedBox a, in OrientedBox b)
    {
        var offset = b.Center - a.Center;
        for (var i = 0; i < BoxAxisCount; i++)
        {
            if (TryBoxAxis(a, b, i, out var axis) &&
                MathF.Abs(Vector3.Dot(offset, axis)) > a.ProjectedRadius(axis) + b.ProjectedRadius(axis))
            {
                return false;
            }
        }

        return true;
    }
}
