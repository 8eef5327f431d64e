using System.Numerics;

namespace Tundrels.Engine.Navigation;

/// <summary>
/// A point travelling along a path's corners: where it is, how far it has come and has left, and which
/// way the path runs there. Moves only forward, as a walker following the path does.
/// </summary>
public sealed class PathInterpolator
{
    // Room for a long path from the start: a walker made at load gets its first path in play.
    private readonly List<Vector3> points = new(32);
    private int segment;
    private float alongSegment;
    private float distanceToSegment;

    public bool Valid => points.Count > 0;

    public Vector3 Position => points.Count switch
    {
        0 => Vector3.Zero,
        1 => points[0],
        _ => Vector3.Lerp(points[segment], points[segment + 1], SegmentLength(segment) > 0f ? alongSegment / SegmentLength(segment) : 0f),
    };

    /// <summary>Unit direction of the path at <see cref="Position"/>; zero on a one-point path.</summary>
    public Vector3 Tangent => points.Count < 2 ? Vector3.Zero : Direction(segment);

    /// <summary>Distance along the path from its start to <see cref="Position"/>.</summary>
    public float Distance => distanceToSegment + alongSegment;

    public float TotalDistance { get; private set; }

    public float RemainingDistance => TotalDistance - Distance;

    public bool AtEnd => RemainingDistance <= 1e-5f;

    /// <summary>Starts over at the first of <paramref name="path"/>'s points.</summary>
    public void SetPath(IReadOnlyList<Vector3> path)
    {
        ArgumentNullException.ThrowIfNull(path);
        points.Clear();
        points.AddRange(path);
        segment = 0;
        alongSegment = 0f;
        distanceToSegment = 0f;
        TotalDistance = 0f;
        for (var i = 1; i < points.Count; i++)
        {
            TotalDistance += SegmentLength(i - 1);
        }
    }

    /// <summary>Moves to <paramref name="distance"/> along the path from its start, clamped to the path; never back.</summary>
    public void MoveToDistance(float distance)
    {
        distance = Math.Clamp(distance, Distance, TotalDistance);
        while (points.Count > 1 && segment < points.Count - 2 && distanceToSegment + SegmentLength(segment) < distance)
        {
            distanceToSegment += SegmentLength(segment);
            segment++;
        }

        alongSegment = points.Count > 1 ? MathF.Min(distance - distanceToSegment, SegmentLength(segment)) : 0f;
    }

    /// <summary>
    /// Moves forward to the point of the path nearest to <paramref name="point"/> among the current segment
    /// and the ones after it, stopping at the first local minimum so a path that doubles back is not cut.
    /// </summary>
    public void MoveToClosestPoint(Vector3 point)
    {
        if (points.Count < 2)
        {
            return;
        }

        var bestDistance = float.PositiveInfinity;
        var bestAlong = Distance;
        var start = distanceToSegment;
        for (var i = segment; i < points.Count - 1; i++)
        {
            var t = ClosestOnSegment(i, point, out var nearest);
            var gap = Vector3.DistanceSquared(nearest, point);
            if (gap > bestDistance)
            {
                break;
            }

            bestDistance = gap;
            bestAlong = start + t;
            start += SegmentLength(i);
        }

        MoveToDistance(bestAlong);
    }

    /// <summary>
    /// Moves forward to where a circle of <paramref name="radius"/> around <paramref name="center"/> (on the
    /// horizontal plane) first leaves the path ahead; to the path's end when the whole rest lies inside.
    /// </summary>
    public void MoveToCircleIntersection(Vector3 center, float radius)
    {
        if (points.Count < 2)
        {
            return;
        }

        var from = Position;
        var start = Distance;
        for (var i = segment; i < points.Count - 1; i++)
        {
            var to = points[i + 1];
            if (Flat(to - center).LengthSquared() >= radius * radius)
            {
                // The segment from inside the circle to outside it crosses the circle once.
                var t = ExitOfCircle(Flat(from - center), Flat(to - from), radius);
                MoveToDistance(start + (t * Vector3.Distance(from, to)));
                return;
            }

            start += Vector3.Distance(from, to);
            from = to;
        }

        MoveToDistance(TotalDistance);
    }

    private float SegmentLength(int i) => Vector3.Distance(points[i], points[i + 1]);

    private Vector3 Direction(int i)
    {
        var d = points[i + 1] - points[i];
        return d.LengthSquared() > 0f ? Vector3.Normalize(d) : Vector3.Zero;
    }

    private float ClosestOnSegment(int i, Vector3 point, out Vector3 nearest)
    {
        var a = points[i];
        var ab = points[i + 1] - a;
        var length = ab.Length();
        var t = length > 0f ? Math.Clamp(Vector3.Dot(point - a, ab) / length, 0f, length) : 0f;
        nearest = length > 0f ? a + (ab * (t / length)) : a;
        return t;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    // Largest t in [0, 1] with |start + t·step| = radius, for a start inside the circle.
    private static float ExitOfCircle(Vector2 start, Vector2 step, float radius)
    {
        var a = Vector2.Dot(step, step);
        if (a <= 0f)
        {
            return 0f;
        }

        var b = 2f * Vector2.Dot(start, step);
        var c = Vector2.Dot(start, start) - (radius * radius);
        var discriminant = MathF.Max(0f, (b * b) - (4f * a * c));
        return Math.Clamp((-b + MathF.Sqrt(discriminant)) / (2f * a), 0f, 1f);
    }
}
