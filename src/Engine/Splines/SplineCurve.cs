using System.Numerics;
using Tundrels.Engine.Mathematics;

namespace Tundrels.Engine.Splines;

/// <summary>
/// The built form of a <see cref="Spline"/> in world space: its segments, a direction for every
/// place the curve stands still, and the arc-length table. Rebuilding reuses the arrays while the
/// point count stays the same, and no query allocates.
/// </summary>
[Serializable]
internal sealed class SplineCurve
{
    // Enough samples per segment for the nearest-point search to start in the right dip.
    private const int SamplesPerSegment = 16;

    private const int NearestRefineSteps = 8;
    private const int DistanceRefineSteps = 3;
    private const float StillSpeedSquared = 1e-12f;

    private CubicSegment[] segments = [];
    private Vector3[] stillDirections = [];

    // Cumulative length and position at every sample; sample k sits at u = (k % S) / S of segment k / S,
    // and one more closes the last segment.
    private float[] sampleDistances = [];
    private Vector3[] samplePositions = [];

    public int SegmentCount { get; private set; }

    public bool Closed { get; private set; }

    public float Length { get; private set; }

    private int IntervalCount => SegmentCount * SamplesPerSegment;

    public void Build(ReadOnlySpan<Vector3> points, bool closed, Vector3 forward)
    {
        Closed = closed;
        SegmentCount = Math.Max(1, CentripetalCatmullRom.SegmentCount(points.Length, closed));
        Resize(ref segments, SegmentCount);
        Resize(ref stillDirections, SegmentCount);
        Resize(ref sampleDistances, IntervalCount + 1);
        Resize(ref samplePositions, IntervalCount + 1);

        if (points.Length == 1)
        {
            segments[0] = CubicSegment.Point(points[0]);
        }
        else
        {
            CentripetalCatmullRom.Build(points, closed, segments);
        }

        FillStillDirections(forward);
        FillTable();
    }

    /// <summary>The segment and its own parameter at a parameter in 0..1 over the whole path.</summary>
    public (int Segment, float U) AtParameter(float t)
    {
        var scaled = t * SegmentCount;
        var segment = Math.Min((int)scaled, SegmentCount - 1);
        return (segment, scaled - segment);
    }

    public float ToParameter(int segment, float u) => (segment + u) / SegmentCount;

    public Vector3 Position(int segment, float u) => segments[segment].Position(u);

    /// <summary>Unit direction of travel; where the curve stands still, the direction it last had.</summary>
    public Vector3 Tangent(int segment, float u)
    {
        var velocity = segments[segment].Velocity(u);
        var speedSquared = velocity.LengthSquared();
        return speedSquared > StillSpeedSquared ? velocity / MathF.Sqrt(speedSquared) : stillDirections[segment];
    }

    /// <summary>Where a distance in 0..<see cref="Length"/> falls.</summary>
    public (int Segment, float U) AtDistance(float distance)
    {
        var interval = FirstIntervalReaching(distance);
        var segment = interval / SamplesPerSegment;
        var from = (float)(interval % SamplesPerSegment) / SamplesPerSegment;
        var to = from + 1f / SamplesPerSegment;
        var start = sampleDistances[interval];
        var span = sampleDistances[interval + 1] - start;
        if (!(span > 0f))
        {
            return (segment, from);
        }

        // Linear between samples is close already; Newton on the exact length polishes it.
        var remaining = distance - start;
        var curve = segments[segment];
        var u = from + (to - from) * Math.Clamp(remaining / span, 0f, 1f);
        for (var step = 0; step < DistanceRefineSteps; step++)
        {
            var speed = curve.Velocity(u).Length();
            if (!(speed > 0f))
            {
                break;
            }

            u = Math.Clamp(u - (curve.ArcLength(from, u) - remaining) / speed, from, to);
        }

        return (segment, u);
    }

    public float DistanceAt(int segment, float u)
    {
        var sample = Math.Min((int)(u * SamplesPerSegment), SamplesPerSegment - 1);
        var from = (float)sample / SamplesPerSegment;
        return sampleDistances[segment * SamplesPerSegment + sample] + segments[segment].ArcLength(from, u);
    }

    /// <summary>The closest place on the curve: the nearest sample, then the best point on the spans beside it.</summary>
    public (int Segment, float U) Nearest(Vector3 point)
    {
        var nearestSample = 0;
        var nearestDistanceSquared = float.PositiveInfinity;
        for (var k = 0; k < samplePositions.Length; k++)
        {
            var distanceSquared = Vector3.DistanceSquared(samplePositions[k], point);
            if (distanceSquared < nearestDistanceSquared)
            {
                nearestDistanceSquared = distanceSquared;
                nearestSample = k;
            }
        }

        var best = (Segment: 0, U: 0f, DistanceSquared: float.PositiveInfinity);
        foreach (var interval in (ReadOnlySpan<int>)[nearestSample - 1, nearestSample])
        {
            var wrapped = Closed ? (interval + IntervalCount) % IntervalCount : interval;
            if (wrapped < 0 || wrapped >= IntervalCount)
            {
                continue;
            }

            var candidate = NearestInInterval(wrapped, point);
            if (candidate.DistanceSquared < best.DistanceSquared)
            {
                best = candidate;
            }
        }

        return (best.Segment, best.U);
    }

    private (int Segment, float U, float DistanceSquared) NearestInInterval(int interval, Vector3 point)
    {
        var segment = interval / SamplesPerSegment;
        var curve = segments[segment];
        var from = (float)(interval % SamplesPerSegment) / SamplesPerSegment;
        var to = from + 1f / SamplesPerSegment;

        // Newton on the slope of the squared distance; where that is not convex, step to the downhill end.
        var u = 0.5f * (from + to);
        for (var step = 0; step < NearestRefineSteps; step++)
        {
            var offset = curve.Position(u) - point;
            var velocity = curve.Velocity(u);
            var slope = Vector3.Dot(offset, velocity);
            var curvature = velocity.LengthSquared() + Vector3.Dot(offset, curve.Acceleration(u));
            u = curvature > 0f ? Math.Clamp(u - slope / curvature, from, to) : slope > 0f ? from : to;
        }

        var best = (segment, u, Vector3.DistanceSquared(curve.Position(u), point));
        foreach (var end in (ReadOnlySpan<float>)[from, to])
        {
            var distanceSquared = Vector3.DistanceSquared(curve.Position(end), point);
            if (distanceSquared < best.Item3)
            {
                best = (segment, end, distanceSquared);
            }
        }

        return best;
    }

    // The first span reaching the distance, so a still stretch answers with its earliest parameter.
    private int FirstIntervalReaching(float distance)
    {
        int low = 0, high = IntervalCount - 1;
        while (low < high)
        {
            var mid = (low + high) >>> 1;
            if (sampleDistances[mid + 1] < distance)
            {
                low = mid + 1;
            }
            else
            {
                high = mid;
            }
        }

        return low;
    }

    private void FillTable()
    {
        // Summed in double: a long path adds hundreds of spans.
        var total = 0d;
        for (var k = 0; k < IntervalCount; k++)
        {
            var curve = segments[k / SamplesPerSegment];
            var from = (float)(k % SamplesPerSegment) / SamplesPerSegment;
            sampleDistances[k] = (float)total;
            samplePositions[k] = curve.Position(from);
            total += curve.ArcLength(from, from + 1f / SamplesPerSegment);
        }

        Length = (float)total;
        sampleDistances[IntervalCount] = Length;
        samplePositions[IntervalCount] = segments[SegmentCount - 1].Position(1f);
    }

    // A segment whose ends coincide keeps the heading of the path that arrives at it (or, at the start
    // of an open path, of the path that leaves it), so a walker standing on it does not turn.
    private void FillStillDirections(Vector3 forward)
    {
        for (var i = 0; i < SegmentCount; i++)
        {
            var curve = segments[i];
            stillDirections[i] = curve.IsPoint
                ? ArrivingDirection(i) ?? LeavingDirection(i) ?? forward
                : (curve.Position(1f) - curve.Position(0f)).Normalized();
        }
    }

    private Vector3? ArrivingDirection(int segment)
    {
        for (var i = segment - 1; i >= (Closed ? segment - SegmentCount + 1 : 0); i--)
        {
            var curve = segments[(i + SegmentCount) % SegmentCount];
            if (!curve.IsPoint)
            {
                return MovingDirection(curve, 1f);
            }
        }

        return null;
    }

    private Vector3? LeavingDirection(int segment)
    {
        for (var i = segment + 1; i < SegmentCount; i++)
        {
            if (!segments[i].IsPoint)
            {
                return MovingDirection(segments[i], 0f);
            }
        }

        return null;
    }

    private static Vector3 MovingDirection(CubicSegment curve, float u)
    {
        var direction = curve.Velocity(u).Normalized();
        return direction != Vector3.Zero ? direction : (curve.Position(1f) - curve.Position(0f)).Normalized();
    }

    private static void Resize<T>(ref T[] array, int length)
    {
        if (array.Length != length)
        {
            array = new T[length];
        }
    }
}
