using System.Numerics;

namespace Tundrels.Engine.Physics;

/// <summary>Exact closest points between the cores of shapes: segments and boxes.</summary>
internal static class ShapeDistance
{
    private const float Degenerate = 1e-12f;

    public static Vector3 ClosestPointOnSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var along = b - a;
        var lengthSquared = along.LengthSquared();
        if (lengthSquared <= Degenerate)
        {
            return a;
        }

        return a + (along * Math.Clamp(Vector3.Dot(point - a, along) / lengthSquared, 0f, 1f));
    }

    /// <summary>The squared distance between segments p1-q1 and p2-q2 and the closest point on each; either may be a point.</summary>
    public static float SegmentSegmentSquared(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 on1, out Vector3 on2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s;
        float t;
        if (a <= Degenerate && e <= Degenerate)
        {
            s = t = 0f;
        }
        else if (a <= Degenerate)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Degenerate)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = (a * e) - (b * b);

                // Parallel segments: any s works as a start, the clamping below finds the matching t.
                s = denominator > 1e-7f * a * e ? Math.Clamp(((b * f) - (c * e)) / denominator, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        on1 = p1 + (d1 * s);
        on2 = p2 + (d2 * t);
        return Vector3.DistanceSquared(on1, on2);
    }

    /// <summary>
    /// The distance between segment a-b and a solid box, and the closest point on each (the same point
    /// inside the box when they meet). Exact: along the segment the squared distance to the box is convex
    /// and quadratic between the places where the segment crosses a face's plane, so the least value is
    /// the bottom of one of those few pieces.
    /// </summary>
    public static float SegmentBox(Vector3 a, Vector3 b, in OrientedBox box, out Vector3 onSegment, out Vector3 onBox)
    {
        var start = box.ToLocal(a);
        var end = box.ToLocal(b);
        var half = box.HalfExtents;
        var step = end - start;
        if (step.LengthSquared() <= Degenerate)
        {
            onSegment = a;
            onBox = box.ToWorld(Vector3.Clamp(start, -half, half));
            return Vector3.Distance(start, Vector3.Clamp(start, -half, half));
        }

        if (SegmentEntersBox(start, end, half, out var entry))
        {
            onSegment = onBox = Vector3.Lerp(a, b, entry);
            return 0f;
        }

        Span<float> cuts = stackalloc float[8];
        var count = PlaneCrossings(start, step, half, cuts);
        var best = float.PositiveInfinity;
        var bestAt = 0f;
        for (var piece = 0; piece + 1 < count; piece++)
        {
            var from = cuts[piece];
            var to = cuts[piece + 1];
            var at = BottomOfPiece(start, step, half, from, to);
            var point = start + (step * at);
            var distance = Vector3.DistanceSquared(point, Vector3.Clamp(point, -half, half));
            if (distance < best)
            {
                best = distance;
                bestAt = at;
            }
        }

        var closest = start + (step * bestAt);
        onSegment = box.ToWorld(closest);
        onBox = box.ToWorld(Vector3.Clamp(closest, -half, half));
        return MathF.Sqrt(best);
    }

    /// <summary>Where the segment first touches the box, as a fraction of the way from a to b (slab test in the box frame).</summary>
    private static bool SegmentEntersBox(Vector3 a, Vector3 b, Vector3 half, out float entry)
    {
        var direction = b - a;
        var enter = 0f;
        var exit = 1f;
        for (var axis = 0; axis < 3; axis++)
        {
            var start = a[axis];
            var step = direction[axis];
            var extent = half[axis];
            if (MathF.Abs(step) <= Degenerate)
            {
                if (MathF.Abs(start) > extent)
                {
                    entry = 0f;
                    return false;
                }

                continue;
            }

            var t1 = (-extent - start) / step;
            var t2 = (extent - start) / step;
            enter = MathF.Max(enter, MathF.Min(t1, t2));
            exit = MathF.Min(exit, MathF.Max(t1, t2));
            if (enter > exit)
            {
                entry = 0f;
                return false;
            }
        }

        entry = enter;
        return true;
    }

    /// <summary>The fractions 0 and 1 and those between where the segment crosses a face's plane, in increasing order.</summary>
    private static int PlaneCrossings(Vector3 start, Vector3 step, Vector3 half, Span<float> cuts)
    {
        var count = 0;
        cuts[count++] = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(step[axis]) <= Degenerate)
            {
                continue;
            }

            for (var side = -1f; side <= 1f; side += 2f)
            {
                var at = ((side * half[axis]) - start[axis]) / step[axis];
                if (at > 0f && at < 1f)
                {
                    cuts[count++] = at;
                }
            }
        }

        cuts[count++] = 1f;
        for (var i = 2; i < count - 1; i++)
        {
            var cut = cuts[i];
            var j = i;
            while (cuts[j - 1] > cut)
            {
                cuts[j] = cuts[j - 1];
                j--;
            }

            cuts[j] = cut;
        }

        return count;
    }

    /// <summary>
    /// Where the squared distance to the box is least between two neighbouring crossings. Each axis the
    /// segment is outside of there adds (c + t s)², so the bottom is at t = -sum(c s) / sum(s²).
    /// </summary>
    private static float BottomOfPiece(Vector3 start, Vector3 step, Vector3 half, float from, float to)
    {
        var middle = (from + to) * 0.5f;
        var squares = 0f;
        var products = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var position = start[axis] + (middle * step[axis]);
            float offset;
            if (position > half[axis])
            {
                offset = start[axis] - half[axis];
            }
            else if (position < -half[axis])
            {
                offset = start[axis] + half[axis];
            }
            else
            {
                continue;
            }

            squares += step[axis] * step[axis];
            products += offset * step[axis];
        }

        return squares > Degenerate ? Math.Clamp(-products / squares, from, to) : from;
    }
}
