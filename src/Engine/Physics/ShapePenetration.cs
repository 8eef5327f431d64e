using System.Numerics;
using Tundrels.Engine.Mathematics;

namespace Tundrels.Engine.Physics;

/// <summary>Which way, and how far, a capsule must move to stop overlapping a shape.</summary>
internal static class ShapePenetration
{
    private const float Apart = 1e-6f;

    /// <summary>False when they do not meet; touching counts as meeting, with a depth of zero.</summary>
    public static bool Of(in Capsule capsule, in ColliderShape other, out Vector3 direction, out float depth)
    {
        if (other.Kind == ShapeKind.Capsule)
        {
            var still = other.Capsule;
            var distance = MathF.Sqrt(ShapeDistance.SegmentSegmentSquared(capsule.A, capsule.B, still.A, still.B, out var onCapsule, out var onOther));
            depth = capsule.Radius + still.Radius - distance;
            direction = distance > Apart ? (onCapsule - onOther) / distance : Sideways(still);
            return depth >= 0f;
        }

        var box = other.Box;
        var gap = ShapeDistance.SegmentBox(capsule.A, capsule.B, box, out var onSegment, out var onBox);
        if (gap > Apart)
        {
            depth = capsule.Radius - gap;
            direction = (onSegment - onBox) / gap;
            return depth >= 0f;
        }

        OutOfBox(capsule, box, out direction, out depth);
        return true;
    }

    /// <summary>With the core inside the box, out through the face that needs the shortest move.</summary>
    private static void OutOfBox(in Capsule capsule, in OrientedBox box, out Vector3 direction, out float depth)
    {
        var a = box.ToLocal(capsule.A);
        var b = box.ToLocal(capsule.B);
        depth = float.PositiveInfinity;
        direction = Vector3.UnitY;
        for (var axis = 0; axis < 3; axis++)
        {
            var reach = box.HalfExtents[axis] + capsule.Radius;
            var up = reach - MathF.Min(a[axis], b[axis]);
            var down = reach + MathF.Max(a[axis], b[axis]);
            if (up < depth)
            {
                depth = up;
                direction = box.Axis(axis);
            }

            if (down < depth)
            {
                depth = down;
                direction = -box.Axis(axis);
            }
        }
    }

    // Cores that cross give no direction of their own: leave sideways from the other's axis, or up from a ball.
    private static Vector3 Sideways(in Capsule other)
    {
        var axis = other.B - other.A;
        return axis.LengthSquared() > Apart ? VectorExtensions.AnyPerpendicular(Vector3.Normalize(axis)) : Vector3.UnitY;
    }
}
