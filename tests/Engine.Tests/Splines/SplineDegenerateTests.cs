/*
 * Fixes what a spline answers when its points describe little or no path. With no points the
 * queries throw; with one place only, the length is zero, the position is that place and the
 * tangent is +Z. Repeated neighbours are the subtle case: they add nothing to the distance along
 * the path, yet they still take up segments of the parameter range, so the tests compare by
 * distance first and then look at the still segments by parameter.
 */
using System.Numerics;
using Tundrels.Engine.Splines;
using Tundrels.Engine.Tests.Mathematics;

namespace Tundrels.Engine.Tests.Splines;

public class SplineDegenerateTests
{
    public static TheoryData<string, Action<Spline>> Queries => new()
    {
        { "length", s => _ = s.Length },
        { "position", s => s.EvaluatePosition(0.5f) },
        { "tangent", s => s.EvaluateTangent(0.5f) },
        { "point at distance", s => s.GetPointAtDistance(1f, out _, out _) },
        { "distance to parameter", s => s.DistanceToParameter(1f) },
        { "parameter to distance", s => s.ParameterToDistance(0.5f) },
        { "nearest parameter", s => s.GetNearestParameter(Vector3.One) },
        { "nearest distance", s => s.GetNearestDistance(Vector3.One) },
    };

    [Theory]
    [MemberData(nameof(Queries))]
    public void ASplineWithoutPointsRefusesToAnswer(string name, Action<Spline> query)
    {
        // The lane is filled and then cleared, so the refusal must follow from the current points
        // and not from how the spline was made.
        var spline = Paths.Lane();
        spline.ClearPoints();

        var error = Assert.Throws<InvalidOperationException>(() => query(spline));

        Assert.True(error.Message.Contains("no control points", StringComparison.Ordinal), $"{name}: {error.Message}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnePointIsAFixedPlaceFacingForward(bool closed)
    {
        var point = new Vector3(3f, 1f, -2f);
        var spline = new Spline([point], closed);
        // The distance lies beyond a path of length zero. A closed path wraps distances, and a
        // float remainder by zero is NaN, which must not reach the position or tangent.
        spline.GetPointAtDistance(5f, out var position, out var tangent);

        Assert.Equal(0f, spline.Length);
        MathAssert.Close(point, spline.EvaluatePosition(0.7f));
        MathAssert.Close(Vector3.UnitZ, spline.EvaluateTangent(0.7f));
        MathAssert.Close(point, position);
        MathAssert.Close(Vector3.UnitZ, tangent);
        Assert.Equal(0f, spline.GetNearestDistance(Vector3.Zero));
        Assert.Equal(0f, spline.ParameterToDistance(0.4f));
        Assert.Equal(0f, spline.DistanceToParameter(3f), 1e-6f);
    }

    // Where a point is repeated, and how often; a repeat adds no length and must not bend the path.
    [Theory]
    [InlineData(false, 0, 1)]
    [InlineData(false, 2, 1)]
    [InlineData(false, 2, 3)]
    [InlineData(false, 4, 1)]
    [InlineData(true, 0, 1)]
    [InlineData(true, 5, 2)]
    public void RepeatedPointsLeaveThePathAsItWas(bool closed, int repeated, int repeats)
    {
        var original = closed ? Paths.Island() : Paths.Lane();
        var points = original.Points.ToArray().ToList();
        // The copies go in at the index itself, so equal points run from repeated to repeated +
        // repeats. Three repeats of lane point 2 give eight points, with 2 to 5 equal and segments
        // 2, 3 and 4 without length.
        points.InsertRange(repeated, Enumerable.Repeat(points[repeated], repeats));
        var spline = new Spline([.. points], closed);

        Assert.Equal(original.Length, spline.Length, 1e-4f);
        for (var i = 0; i <= 100; i++)
        {
            // Equal parameters would name different places here, because the extra segments shift
            // them; equal distances still match.
            var distance = original.Length * i / 100f;
            original.GetPointAtDistance(distance, out var expectedPosition, out var expectedTangent);
            spline.GetPointAtDistance(distance, out var position, out var tangent);

            MathAssert.Close(expectedPosition, position, 1e-3f);
            MathAssert.Close(expectedTangent, tangent, 1e-3f);
        }

        // On the still stretch the path stays on the point and keeps the heading it has there.
        var segments = Paths.SegmentCount(spline);
        // Control point k of the original lies at k / segments, so lane point 2 is at 2 / 4 = 0.5.
        var heading = original.EvaluateTangent((float)repeated / Paths.SegmentCount(original));
        for (var segment = repeated; segment < repeated + repeats; segment++)
        {
            // This is the middle of a still segment: 2.5 / 7 for the first one when lane point 2
            // is repeated three times.
            var t = (segment + 0.5f) / segments;
            MathAssert.Close(points[repeated], spline.EvaluatePosition(t), 1e-4f);
            MathAssert.Close(heading, spline.EvaluateTangent(t), 1e-4f);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PointsAllInOnePlaceMakeAFixedPlace(bool closed)
    {
        var point = new Vector3(1f, 2f, 3f);
        var spline = new Spline([point, point, point], closed);

        Assert.Equal(0f, spline.Length);
        for (var i = 0; i <= 10; i++)
        {
            MathAssert.Close(point, spline.EvaluatePosition(i / 10f));
            MathAssert.Close(Vector3.UnitZ, spline.EvaluateTangent(i / 10f));
            // The whole parameter range is equally near, yet the distance must still be zero.
            Assert.Equal(0f, spline.GetNearestDistance(new Vector3(i, 0f, 0f)));
        }
    }
}
