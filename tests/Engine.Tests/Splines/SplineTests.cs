/*
 * Sets out the contract of a spline on its own: it passes through its control points, measures arc
 * length, and converts between a parameter from 0 to 1 and a distance. Parameters are shared
 * equally among the segments whatever their length, while distances follow the ground covered, so
 * much of the work here is checking one against the other. Closed paths wrap past their ends and
 * open ones clamp. The last tests edit a spline whose length has already been read, and count
 * allocations once it has been built.
 */
using System.Numerics;
using Tundrels.Engine.Splines;
using Tundrels.Engine.Tests.Mathematics;

namespace Tundrels.Engine.Tests.Splines;

public class SplineTests
{
    // 1 mm per 10 m: what the arc-length table promises.
    private const float RelativeLengthTolerance = 1e-4f;

    /// <summary>
    /// The names are resolved by Paths.Named. The lane is open and the other two are closed, so a
    /// theory over this set covers both ways of counting segments.
    /// </summary>
    public static TheoryData<string> AllPaths => ["lane", "island", "circle"];

    [Theory]
    [MemberData(nameof(AllPaths))]
    public void PassesThroughEveryControlPoint(string path)
    {
        var spline = Paths.Named(path);
        var segments = Paths.SegmentCount(spline);

        for (var i = 0; i < spline.PointCount; i++)
        {
            // The lane's five points make four segments, so point 1 lies at 0.25; the closed
            // island has six, so its point 1 lies at 1 / 6.
            MathAssert.Close(spline[i], spline.EvaluatePosition((float)i / segments), 1e-4f);
        }

        // Only an open path ends on its last point. A closed one runs on from there to the first.
        if (!spline.Closed)
        {
            MathAssert.Close(spline[spline.PointCount - 1], spline.EvaluatePosition(1f), 1e-4f);
        }
    }

    /// <summary>
    /// Expected lengths follow by hand: 1 + 4 + 1 = 6 for the uneven line, 3 out and 3 back for the
    /// closed pair, and about 62.83 for the circle of radius 10.
    /// </summary>
    public static TheoryData<string, Vector3[], bool, float> LengthCases => new()
    {
        { "two points", [new(0f, 0f, 0f), new(0f, 0f, 4f)], false, 4f },
        { "unevenly spaced points on a line", [new(0f, 0f, 0f), new(1f, 0f, 0f), new(5f, 0f, 0f), new(6f, 0f, 0f)], false, 6f },
        { "a line out and back", [new(0f, 0f, 0f), new(0f, 0f, 3f)], true, 6f },
        { "many points on a circle", Paths.Circle(64, 10f), true, 2f * MathF.PI * 10f },
    };

    [Theory]
    [MemberData(nameof(LengthCases))]
    public void LengthIsTheDistanceTravelled(string name, Vector3[] points, bool closed, float expected)
    {
        var length = new Spline(points, closed).Length;

        // The tolerance grows with the path, so the circle may be off by about 0.006 and the
        // two-point line by 0.0004.
        Assert.True(MathF.Abs(length - expected) <= expected * RelativeLengthTolerance, $"{name}: {length} instead of {expected}");
    }

    [Theory]
    [MemberData(nameof(AllPaths))]
    public void TangentsAreUnitAndPointWhereThePathGoes(string path)
    {
        var spline = Paths.Named(path);
        const float step = 1e-3f;

        for (var i = 0; i <= 200; i++)
        {
            var t = i / 200f;
            var tangent = spline.EvaluateTangent(t);
            // The direction of travel is measured from positions on both sides of t. At the ends
            // of an open path one side clamps to t itself, which leaves a shorter but still valid
            // difference; a closed path wraps.
            var travel = Vector3.Normalize(spline.EvaluatePosition(t + step) - spline.EvaluatePosition(t - step));

            Assert.Equal(1f, tangent.Length(), 1e-5f);
            // A dot product above 0.999 allows the two unit directions to differ by about 2.5
            // degrees.
            Assert.True(Vector3.Dot(tangent, travel) > 0.999f, $"{path} at {t}: tangent {tangent}, travel {travel}");
        }
    }

    /// <summary>
    /// Close points next to long segments tempt a curve to overshoot and turn back on itself. These
    /// shapes put short steps of about 0.4 to 0.7 beside segments of about 10.
    /// </summary>
    public static TheoryData<string, Vector3[]> BunchedPoints => new()
    {
        { "a short step into a corner", [new(0f, 0f, 0f), new(10f, 0f, 0f), new(10.3f, 0f, 0.3f), new(10f, 0f, 10f)] },
        { "a small bump on a long line", [new(0f, 0f, 0f), new(10f, 0f, 0f), new(10.5f, 0f, 0.5f), new(11f, 0f, 0f), new(21f, 0f, 0f)] },
        { "a hairpin", [new(0f, 0f, 0f), new(0f, 0f, 10f), new(0.5f, 0f, 10f), new(0.5f, 0f, 0f)] },
    };

    [Theory]
    [MemberData(nameof(BunchedPoints))]
    public void BunchedPointsMakeNoLoops(string name, Vector3[] points)
    {
        var spline = new Spline(points);
        var segments = points.Length - 1;

        for (var segment = 0; segment < segments; segment++)
        {
            // The straight line between neighbouring control points is the yardstick. A dot
            // product above 0.5 keeps the tangent within 60 degrees of it, while a loop would have
            // to turn past 90.
            var chord = Vector3.Normalize(points[segment + 1] - points[segment]);
            for (var i = 0; i <= 50; i++)
            {
                // Both ends of the segment are sampled, so a corner's tangent is held against the
                // chord before it and the chord after it.
                var tangent = spline.EvaluateTangent((segment + i / 50f) / segments);
                Assert.True(Vector3.Dot(tangent, chord) > 0.5f, $"{name}: segment {segment} turns back at {i / 50f}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(AllPaths))]
    public void DistancesAndParametersConvertBothWays(string path)
    {
        var spline = Paths.Named(path);
        var tolerance = spline.Length * RelativeLengthTolerance;
        // Starts below zero so that the first distance, which is 0, passes the strict comparison.
        var previousDistance = -1f;

        // 97 shares no factor with the 4, 6 or 12 segments of these paths, so the parameters i /
        // 97 hit a control point only at 0. The end itself is left out, because on a closed path
        // it wraps to the start.
        for (var i = 0; i < 97; i++)
        {
            var distance = spline.Length * i / 97f;
            var t = spline.DistanceToParameter(distance);
            spline.GetPointAtDistance(distance, out var position, out var tangent);

            Assert.Equal(distance, spline.ParameterToDistance(t), tolerance);
            MathAssert.Close(spline.EvaluatePosition(t), position, 1e-4f);
            MathAssert.Close(spline.EvaluateTangent(t), tangent, 1e-4f);

            var distanceOfParameter = spline.ParameterToDistance(i / 97f);
            // Distance must rise strictly with the parameter, or the way back from distance to
            // parameter would be ambiguous.
            Assert.True(distanceOfParameter > previousDistance, $"{path}: distance falls at t = {i / 97f}");
            Assert.Equal(i / 97f, spline.DistanceToParameter(distanceOfParameter), 1e-4f);
            previousDistance = distanceOfParameter;
        }
    }

    [Theory]
    [MemberData(nameof(AllPaths))]
    public void EqualDistanceStepsCoverEqualGround(string path)
    {
        var spline = Paths.Named(path);
        const float step = 0.05f;
        spline.GetPointAtDistance(0f, out var previous, out _);

        // The loop stops short of the length, since the remainder after the last full step would
        // give a shorter chord.
        for (var distance = step; distance < spline.Length; distance += step)
        {
            spline.GetPointAtDistance(distance, out var position, out _);

            // Chords fall short of the arc only by the curvature's tiny share at this step.
            Assert.Equal(step, Vector3.Distance(previous, position), 1e-4f);
            previous = position;
        }
    }

    // A distance given as laps of the path plus an offset, and where it must land, the same way.
    [Theory]
    [InlineData(1f, 1f, 0f, 1f)]
    [InlineData(0f, -1f, 1f, -1f)]
    [InlineData(-2f, 0.5f, 0f, 0.5f)]
    [InlineData(1f, 0f, 0f, 0f)]
    [InlineData(3f, -0.25f, 1f, -0.25f)]
    public void ClosedPathDistancesWrapAround(float laps, float offset, float expectedLaps, float expectedOffset)
    {
        var spline = Paths.Island();
        var distance = laps * spline.Length + offset;
        // Whole laps drop out: three laps less 0.25 land 0.25 before the end, and exactly one lap
        // lands on 0 rather than on the full length.
        var expected = expectedLaps * spline.Length + expectedOffset;

        spline.GetPointAtDistance(distance, out var position, out var tangent);
        spline.GetPointAtDistance(expected, out var expectedPosition, out var expectedTangent);

        MathAssert.Close(expectedPosition, position, 1e-3f);
        MathAssert.Close(expectedTangent, tangent, 1e-3f);
        // The round trip returns the wrapped distance, not the one passed in.
        Assert.Equal(expected, spline.ParameterToDistance(spline.DistanceToParameter(distance)), 1e-3f);
    }

    [Theory]
    [InlineData(1.25f, 0.25f)]
    [InlineData(-0.25f, 0.75f)]
    [InlineData(1f, 0f)]
    [InlineData(3.5f, 0.5f)]
    public void ClosedPathParametersWrapAround(float t, float expected)
    {
        var spline = Paths.Island();

        MathAssert.Close(spline.EvaluatePosition(expected), spline.EvaluatePosition(t), 1e-4f);
        MathAssert.Close(spline.EvaluateTangent(expected), spline.EvaluateTangent(t), 1e-4f);
        // Start and end of a closed path share a position and a tangent, so only the distance
        // shows that parameter 1 counts as 0 and not as the full length.
        Assert.Equal(spline.ParameterToDistance(expected), spline.ParameterToDistance(t), 1e-3f);
    }

    [Fact]
    public void ClosedPathRunsSmoothlyAcrossTheSeam()
    {
        var spline = Paths.Island();

        spline.GetPointAtDistance(spline.Length - 0.01f, out var beforeSeam, out var tangentBefore);
        spline.GetPointAtDistance(0.01f, out var afterSeam, out var tangentAfter);

        // The two places lie 0.01 to either side of the seam, so the gap is 0.02, with some
        // tolerance for the bend.
        Assert.Equal(0.02f, Vector3.Distance(beforeSeam, afterSeam), 1e-3f);
        Assert.True(Vector3.Dot(tangentBefore, tangentAfter) > 0.999f);
        // Position cannot tell the end from the start here. These two checks make sure that places
        // just before the seam still count as the end.
        Assert.True(spline.DistanceToParameter(spline.Length - 0.01f) > 0.99f);
        Assert.True(spline.ParameterToDistance(0.9999f) > spline.Length - 0.01f);
    }

    // Distances and parameters past either end of an open path, and which end they must stop at.
    [Theory]
    [InlineData(-1f, -0.5f, false)]
    [InlineData(-100f, -3f, false)]
    [InlineData(1f, 1.5f, true)]
    [InlineData(100f, 3f, true)]
    public void OpenPathClampsToItsEnds(float pastEnd, float parameter, bool atLastEnd)
    {
        var spline = Paths.Lane();
        var end = atLastEnd ? 1f : 0f;
        // Past the last end the offset is added to the length; before the first, the negative
        // value is already the distance.
        var distance = atLastEnd ? spline.Length + pastEnd : pastEnd;

        spline.GetPointAtDistance(distance, out var position, out var tangent);

        MathAssert.Close(spline.EvaluatePosition(end), position, 1e-4f);
        MathAssert.Close(spline.EvaluateTangent(end), tangent, 1e-4f);
        MathAssert.Close(spline.EvaluatePosition(end), spline.EvaluatePosition(parameter));
        Assert.Equal(end, spline.DistanceToParameter(distance), 1e-5f);
        // With end being 0 or 1, the product is either zero or the full length.
        Assert.Equal(end * spline.Length, spline.ParameterToDistance(parameter), 1e-4f);
    }

    [Fact]
    public void OpenEndsLeaveStraightTowardsTheirNeighbour()
    {
        var spline = Paths.Lane();

        // An end point has a neighbour on one side only, so the path sets out along that chord:
        // (2, 0, 3) normalised at the start, and (2, -1, 1) at the finish.
        MathAssert.Close(Vector3.Normalize(Paths.LanePoints[1] - Paths.LanePoints[0]), spline.EvaluateTangent(0f), 1e-5f);
        MathAssert.Close(Vector3.Normalize(Paths.LanePoints[^1] - Paths.LanePoints[^2]), spline.EvaluateTangent(1f), 1e-5f);
    }

    /// <summary>
    /// An entry must change the length of the lane, because the test takes an unchanged length as a
    /// sign of a stale table.
    /// </summary>
    public static TheoryData<string, Action<Spline>> Edits => new()
    {
        { "move a point", s => s[2] = new Vector3(-3f, 0f, 6f) },
        { "add a point", s => s.AddPoint(new Vector3(5f, 0f, 14f)) },
        { "insert a point", s => s.InsertPoint(1, new Vector3(-1f, 0f, 1f)) },
        { "remove a point", s => s.RemovePointAt(3) },
        { "replace the points", s => s.SetPoints([new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 2f)]) },
        { "close the path", s => s.Closed = true },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void EditingThePointsRebuildsTheTable(string name, Action<Spline> edit)
    {
        var spline = Paths.Lane();
        // This read builds the table for the unedited points; without it the edit would have
        // nothing to make stale.
        var before = spline.Length;

        edit(spline);

        // Built from the edited points, this spline never held the old table. The same input must
        // give the same floats, so the comparisons below are exact.
        var fresh = new Spline(spline.Points, spline.Closed);
        var probe = new Vector3(1f, 0f, 5f);
        Assert.True(before != spline.Length, $"{name}: the length did not change");
        Assert.True(fresh.Length == spline.Length, $"{name}: {spline.Length} instead of {fresh.Length}");
        Assert.True(fresh.GetNearestDistance(probe) == spline.GetNearestDistance(probe), $"{name}: stale nearest point");
    }

    [Fact]
    public void QueriesDoNotAllocateOnceBuilt()
    {
        var world = new World { RethrowExceptions = true };
        var spline = new SceneObject("lane").AddComponent<SplineComponent>().Spline;
        spline.SetPoints(Paths.LanePoints);
        // The first query may allocate while building, so it happens before the count starts.
        _ = spline.Length;

        // The counter covers the current thread only, so tests running in parallel on other
        // threads do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            var t = i / 100f;
            spline.EvaluatePosition(t);
            spline.EvaluateTangent(t);
            spline.GetPointAtDistance(t * 20f, out _, out _);
            spline.DistanceToParameter(t * 20f);
            spline.ParameterToDistance(t);
            spline.GetNearestParameter(new Vector3(t * 5f, 0f, t * 10f));
            spline.GetNearestDistance(new Vector3(t * 5f, 1f, 3f));
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
