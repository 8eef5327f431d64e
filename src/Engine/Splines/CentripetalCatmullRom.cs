using System.Numerics;

namespace Tundrels.Engine.Splines;

/// <summary>
/// Cubic segments through every point, with knots spaced by the square root of the distance between
/// points (centripetal): unlike evenly spaced knots, this never makes cusps or loops inside a segment
/// when points bunch up. Open ends mirror their neighbour, so the path leaves straight towards it.
/// </summary>
internal static class CentripetalCatmullRom
{
    // Closer than this (a micrometre) two points count as one: the knot between them would be zero.
    private const float CoincidentDistanceSquared = 1e-12f;

    public static int SegmentCount(int pointCount, bool closed) => pointCount < 2 ? 0 : closed ? pointCount : pointCount - 1;

    /// <summary>Fills one segment per pair of consecutive points; the last point joins the first when closed.</summary>
    public static void Build(ReadOnlySpan<Vector3> points, bool closed, Span<CubicSegment> segments)
    {
        for (var i = 0; i < segments.Length; i++)
        {
            var next = (i + 1) % points.Length;
            var start = points[i];
            var end = points[next];
            if (Coincide(start, end))
            {
                segments[i] = CubicSegment.Point(start);
                continue;
            }

            // Velocities per unit of knot, scaled to the segment's own 0..1 parameter.
            var knot = Knot(start, end);
            segments[i] = CubicSegment.Hermite(
                start,
                KnotVelocity(points, i, closed) * knot,
                end,
                KnotVelocity(points, next, closed) * knot);
        }
    }

    // The curve's velocity at a point per unit of knot, from its nearest distinct neighbours; the same
    // on both sides of the point, so segments meet smoothly.
    private static Vector3 KnotVelocity(ReadOnlySpan<Vector3> points, int index, bool closed)
    {
        var point = points[index];
        var hasPrevious = TryDistinctNeighbour(points, index, -1, closed, out var previous);
        var hasNext = TryDistinctNeighbour(points, index, 1, closed, out var next);
        if (!hasPrevious && !hasNext)
        {
            return Vector3.Zero;
        }

        if (!hasPrevious)
        {
            previous = 2f * point - next;
        }
        else if (!hasNext)
        {
            next = 2f * point - previous;
        }

        var before = Knot(previous, point);
        var after = Knot(point, next);
        return (point - previous) / before - (next - previous) / (before + after) + (next - point) / after;
    }

    // Skips repeated points so a duplicate borrows the shape of the path around it instead of dividing by zero.
    private static bool TryDistinctNeighbour(ReadOnlySpan<Vector3> points, int index, int step, bool closed, out Vector3 neighbour)
    {
        var point = points[index];
        var i = index;
        for (var visited = 1; visited < points.Length; visited++)
        {
            i += step;
            if (closed)
            {
                i = (i + points.Length) % points.Length;
            }
            else if (i < 0 || i >= points.Length)
            {
                break;
            }

            if (!Coincide(points[i], point))
            {
                neighbour = points[i];
                return true;
            }
        }

        neighbour = default;
        return false;
    }

    private static float Knot(Vector3 from, Vector3 to) => MathF.Sqrt(Vector3.Distance(from, to));

    private static bool Coincide(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < CoincidentDistanceSquared;
}
