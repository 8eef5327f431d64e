/*
 * Tests the search for the place on a curve nearest to a given point, both as a parameter and as a
 * distance. Points taken from the curve must find themselves, points off it are judged against a
 * dense brute-force sampling, and a circle gives answers known from geometry. Points beyond the
 * ends of an open path must settle on exactly that end.
 */
using System.Numerics;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Splines;
using Tundrels.Engine.Tests.Mathematics;

namespace Tundrels.Engine.Tests.Splines;

public class SplineNearestTests
{
    public static TheoryData<string> AllPaths => SplineTests.AllPaths;

    [Theory]
    [MemberData(nameof(AllPaths))]
    public void APointOnTheCurveFindsItself(string path)
    {
        var spline = Paths.Named(path);

        for (var i = 0; i < 50; i++)
        {
            // The fraction runs from 0.006 to 0.986, clear of the ends, where a closed path has
            // two distances for one place.
            var distance = spline.Length * (i + 0.3f) / 50f;
            spline.GetPointAtDistance(distance, out var onCurve, out _);

            Assert.Equal(distance, spline.GetNearestDistance(onCurve), 1e-3f);
            MathAssert.Close(onCurve, spline.EvaluatePosition(spline.GetNearestParameter(onCurve)), 1e-4f);
        }
    }

    [Theory]
    [MemberData(nameof(AllPaths))]
    public void APointOffTheCurveFindsTheClosestPlaceOnIt(string path)
    {
        var spline = Paths.Named(path);
        var dense = new Vector3[20000];
        for (var i = 0; i < dense.Length; i++)
        {
            dense[i] = spline.EvaluatePosition(i / (dense.Length - 1f));
        }

        // The fixed seed gives the same points on each run.
        var random = new RandomSource(11);
        for (var i = 0; i < 60; i++)
        {
            var point = spline.EvaluatePosition(random.NextFloat()) + random.InsideUnitSphere() * 3f;
            var closest = dense.Min(p => Vector3.Distance(p, point));

            var found = Vector3.Distance(spline.EvaluatePosition(spline.GetNearestParameter(point)), point);
            spline.GetPointAtDistance(spline.GetNearestDistance(point), out var atDistance, out _);

            // The found place may be nearer than the closest sample, since the samples leave gaps,
            // so only the upper side is bounded.
            Assert.True(found <= closest + 1e-4f, $"{path}: {point} found {found} away, the curve comes within {closest}");
            Assert.Equal(found, Vector3.Distance(atDistance, point), 1e-3f);
        }
    }

    [Fact]
    public void APointAroundACircleFindsTheSameBearing()
    {
        // With 72 points spaced 5 degrees apart, the tested bearings of 5, 35 and so on up to 335
        // fall on control points.
        var spline = new Spline(Paths.Circle(72, 5f), closed: true);

        foreach (var radius in (ReadOnlySpan<float>)[2f, 8f])
        {
            for (var degrees = 5f; degrees < 360f; degrees += 30f)
            {
                var bearing = degrees * MathX.Deg2Rad;
                var point = new Vector3(radius * MathF.Sin(bearing), 0.5f, radius * MathF.Cos(bearing));

                var nearest = spline.EvaluatePosition(spline.GetNearestParameter(point));

                // Atan2 takes X first because bearings start at +Z. It returns -175 degrees for
                // 185, and Repeat brings that back into one positive turn.
                Assert.Equal(bearing, MathX.Repeat(MathF.Atan2(nearest.X, nearest.Z), 2f * MathF.PI), 1e-3f);
                Assert.Equal(2f * MathF.PI * 5f * degrees / 360f, spline.GetNearestDistance(point), 0.01f);
            }
        }
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void APointBeyondAnOpenEndFindsThatEnd(bool beyondLast, float expected)
    {
        var spline = Paths.Lane();
        var end = spline.EvaluatePosition(expected);
        // The tangent at the start points into the path, so it is reversed to lead away from it.
        var outward = spline.EvaluateTangent(expected) * (beyondLast ? 1f : -1f);

        var point = end + outward * 2f + Vector3.UnitY;

        Assert.Equal(expected, spline.GetNearestParameter(point));
        Assert.Equal(expected * spline.Length, spline.GetNearestDistance(point), 1e-4f);
    }
}
