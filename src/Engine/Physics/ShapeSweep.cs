using System.Numerics;

namespace Tundrels.Engine.Physics;

/// <summary>
/// The first contact of a shape moving in a straight line (no turning) with a still one. Box against box
/// is exact (the separating axes, each giving the span of travel during which the shadows meet). The other
/// pairs step forward by the gap divided by how fast the gap closes: the gap along a straight move is
/// convex, so such a step never passes the first contact, and it lands on flat faces in one step. They stop
/// once the gap is at most <see cref="ContactTolerance"/>, so passing that close counts as a touch.
/// </summary>
internal static class ShapeSweep
{
    public const float ContactTolerance = 1e-4f;

    private const int MaxSteps = 32;
    private const float Parallel = 1e-9f;

    /// <summary>Casts <paramref name="moving"/> along the unit <paramref name="direction"/> for up to <paramref name="maxDistance"/>.</summary>
    public static bool Cast(in ColliderShape moving, Vector3 direction, float maxDistance, in ColliderShape target, out SweepHit hit)
    {
        if (moving.Kind == ShapeKind.Box && target.Kind == ShapeKind.Box)
        {
            return BoxAgainstBox(moving.Box, direction, maxDistance, target.Box, out hit);
        }

        // A ray touching a box has no gap left to take the normal from, so it is clipped against the faces instead.
        if (moving.Kind == ShapeKind.Capsule && moving.Capsule.IsPoint && target.Kind == ShapeKind.Box)
        {
            return RayAgainstBox(moving.Capsule.A, direction, maxDistance, target.Box, out hit);
        }

        return Advance(moving, direction, maxDistance, target, out hit);
    }

    private static bool Advance(in ColliderShape moving, Vector3 direction, float maxDistance, in ColliderShape target, out SweepHit hit)
    {
        var travelled = 0f;
        var normal = -direction;
        var point = moving.Center;
        for (var step = 0; step < MaxSteps; step++)
        {
            var gap = Gap(moving.Translated(direction * travelled), target, direction, out normal, out point);
            if (step == 0 && gap <= 0f)
            {
                hit = StartedInside(moving, direction);
                return true;
            }

            var closing = -Vector3.Dot(direction, normal);
            if (gap <= ContactTolerance && (step > 0 || closing > 0f))
            {
                hit = new SweepHit(travelled, point, normal, StartedInside: false);
                return true;
            }

            // Not closing: the gap is convex along the move, so it only grows from here.
            if (closing <= Parallel)
            {
                break;
            }

            travelled += gap / closing;
            if (travelled > maxDistance)
            {
                break;
            }

            if (step == MaxSteps - 1)
            {
                // Still closing in after every step: take the last safe place rather than risk a miss.
                hit = new SweepHit(travelled, point, normal, StartedInside: false);
                return true;
            }
        }

        hit = default;
        return false;
    }

    /// <summary>
    /// The distance between the two surfaces (negative when they overlap), the unit normal from the target
    /// towards the moving shape, and the target's surface point that is closest.
    /// </summary>
    private static float Gap(in ColliderShape moving, in ColliderShape target, Vector3 direction, out Vector3 normal, out Vector3 point)
    {
        if (target.Kind == ShapeKind.Box)
        {
            var mover = moving.Capsule;
            var distance = ShapeDistance.SegmentBox(mover.A, mover.B, target.Box, out var onMover, out point);
            normal = Away(onMover - point, distance, direction);
            return distance - mover.Radius;
        }

        var still = target.Capsule;
        Vector3 onTarget;
        float coreDistance;
        Vector3 onMoving;
        if (moving.Kind == ShapeKind.Box)
        {
            coreDistance = ShapeDistance.SegmentBox(still.A, still.B, moving.Box, out onTarget, out onMoving);
            normal = Away(onMoving - onTarget, coreDistance, direction);
            point = onTarget + (normal * still.Radius);
            return coreDistance - still.Radius;
        }

        var capsule = moving.Capsule;
        coreDistance = MathF.Sqrt(ShapeDistance.SegmentSegmentSquared(capsule.A, capsule.B, still.A, still.B, out onMoving, out onTarget));
        normal = Away(onMoving - onTarget, coreDistance, direction);
        point = onTarget + (normal * still.Radius);
        return coreDistance - capsule.Radius - still.Radius;
    }

    private static Vector3 Away(Vector3 offset, float length, Vector3 direction) =>
        length > 1e-7f ? offset / length : -direction;

    private static bool RayAgainstBox(Vector3 origin, Vector3 direction, float maxDistance, in OrientedBox box, out SweepHit hit)
    {
        var start = box.ToLocal(origin);
        var step = box.ToLocalDirection(direction);
        var half = box.HalfExtents;
        var enter = 0f;
        var exit = maxDistance;
        var face = Vector3.Zero;
        for (var axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(step[axis]) <= Parallel)
            {
                if (MathF.Abs(start[axis]) > half[axis])
                {
                    hit = default;
                    return false;
                }

                continue;
            }

            var near = (-MathF.CopySign(half[axis], step[axis]) - start[axis]) / step[axis];
            var far = (MathF.CopySign(half[axis], step[axis]) - start[axis]) / step[axis];
            if (near > enter)
            {
                enter = near;
                face = -MathF.Sign(step[axis]) * box.Axis(axis);
            }

            exit = MathF.Min(exit, far);
            if (enter > exit)
            {
                hit = default;
                return false;
            }
        }

        hit = face == Vector3.Zero
            ? new SweepHit(0f, origin, -direction, StartedInside: true)
            : new SweepHit(enter, origin + (direction * enter), face, StartedInside: false);
        return true;
    }

    private static bool BoxAgainstBox(in OrientedBox moving, Vector3 direction, float maxDistance, in OrientedBox target, out SweepHit hit)
    {
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var normal = -direction;
        var offset = moving.Center - target.Center;
        for (var i = 0; i < ShapeOverlap.BoxAxisCount; i++)
        {
            if (!ShapeOverlap.TryBoxAxis(moving, target, i, out var axis))
            {
                continue;
            }

            var separation = Vector3.Dot(offset, axis);
            var speed = Vector3.Dot(direction, axis);
            var reach = moving.ProjectedRadius(axis) + target.ProjectedRadius(axis);
            if (MathF.Abs(speed) <= Parallel)
            {
                if (MathF.Abs(separation) > reach)
                {
                    hit = default;
                    return false;
                }

                continue;
            }

            var first = (-MathF.CopySign(reach, speed) - separation) / speed;
            var last = (MathF.CopySign(reach, speed) - separation) / speed;
            if (first > enter)
            {
                enter = first;
                normal = speed > 0f ? -axis : axis;
            }

            exit = MathF.Min(exit, last);
        }

        if (enter > exit || exit < 0f || enter > maxDistance)
        {
            hit = default;
            return false;
        }

        if (enter <= 0f)
        {
            hit = StartedInside(ColliderShape.Of(moving), direction);
            return true;
        }

        normal = Vector3.Normalize(normal);
        var corner = moving.Translated(direction * enter).Support(-normal);
        hit = new SweepHit(enter, target.ClosestPoint(corner), normal, StartedInside: false);
        return true;
    }

    private static SweepHit StartedInside(in ColliderShape moving, Vector3 direction) =>
        new(0f, moving.Center, -direction, StartedInside: true);
}
