/*
 * Pins down the scalar, angle and vector helpers of MathX, mostly with tables of inputs and
 * expected results. The helpers are called without shared state, so the tests are independent and
 * can run in any order. Angles are in degrees, and direction cases name their vectors through
 * Directions. Many rows sit on an edge: half turns, zero vectors, equal ends, or a blend factor
 * beyond 1.
 */
using System.Numerics;
using Tundrels.Engine.Mathematics;
using static Tundrels.Engine.Tests.Mathematics.Directions;

namespace Tundrels.Engine.Tests.Mathematics;

public class MathXTests
{
    /// <summary>
    /// The result lies in (-180, 180], so a half turn comes out as +180 whichever way it is asked
    /// for. Whole turns drop out first: -190 to 190 is 380, which leaves 20.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 90f)]
    [InlineData(0f, 270f, -90f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(180f, 0f, 180f)]
    [InlineData(0f, -180f, 180f)]
    [InlineData(0f, 181f, -179f)]
    [InlineData(0f, 540f, 180f)]
    [InlineData(720f, 0f, 0f)]
    [InlineData(-190f, 190f, 20f)]
    public void DeltaAngleTakesTheShortestTurnInHalfOpenRange(float current, float target, float expected)
    {
        Assert.Equal(expected, MathX.DeltaAngle(current, target), 1e-4f);
    }

    [Theory]
    [InlineData(370f, 360f, 10f)]
    [InlineData(-10f, 360f, 350f)]
    [InlineData(720f, 360f, 0f)]
    [InlineData(-1e-6f, 360f, 0f)] // rounds onto 360 itself, which must wrap to the start
    [InlineData(2.5f, 1f, 0.5f)]
    [InlineData(5f, 0f, 0f)]
    public void RepeatWrapsIntoHalfOpenRange(float t, float length, float expected)
    {
        var result = MathX.Repeat(t, length);

        Assert.Equal(expected, result, 1e-4f);
        // The upper bound is checked without tolerance, because a result equal to length would
        // break callers that rely on the half-open range. Zero length is exempt, as its result 0
        // is not below 0.
        Assert.True(length <= 0f || result < length);
    }

    /// <summary>
    /// The pattern repeats after twice the length: with length 2, t = 3 is on the way back at 1,
    /// and t = 5 is on the way up again at 1. Negative t mirrors at zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0f)]
    [InlineData(1.5f, 2f, 1.5f)]
    [InlineData(3f, 2f, 1f)]
    [InlineData(4f, 2f, 0f)]
    [InlineData(5f, 2f, 1f)]
    [InlineData(-1f, 2f, 1f)]
    [InlineData(-0.5f, 2f, 0.5f)]
    public void PingPongBouncesBetweenZeroAndLength(float t, float length, float expected)
    {
        Assert.Equal(expected, MathX.PingPong(t, length), 1e-5f);
    }

    /// <summary>
    /// The ends may come in either order, and values outside them clamp to 0 or 1. Equal ends give
    /// 0, where a plain division would be 0 / 0.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 15f, 0.5f)]
    [InlineData(20f, 10f, 15f, 0.5f)]
    [InlineData(10f, 20f, 30f, 1f)]
    [InlineData(10f, 20f, 0f, 0f)]
    [InlineData(10f, 10f, 10f, 0f)]
    public void InverseLerpIsClampedAndSafeForEqualEnds(float a, float b, float value, float expected)
    {
        Assert.Equal(expected, MathX.InverseLerp(a, b, value), 1e-6f);
    }

    /// <summary>
    /// The result is a plus the clamped share of the shortest turn and is not wrapped: 350 to 10 at
    /// one half gives 360, not 0, and 0 to 270 gives -45.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0.5f, 360f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(0f, 90f, 2f, 90f)]
    [InlineData(0f, 270f, 0.5f, -45f)]
    public void LerpAngleFollowsTheShortestTurn(float a, float b, float t, float expected)
    {
        Assert.Equal(expected, MathX.LerpAngle(a, b, t), 1e-4f);
    }

    /// <summary>
    /// A negative step moves away from the target, as the last case shows.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, 10f, 30f, 10f)]
    [InlineData(0f, -10f, 3f, -3f)]
    [InlineData(5f, 5f, 1f, 5f)]
    [InlineData(0f, 10f, -2f, -2f)]
    public void MoveTowardsStepsWithoutPassingTheTarget(float current, float target, float maxDelta, float expected)
    {
        Assert.Equal(expected, MathX.MoveTowards(current, target, maxDelta));
    }

    /// <summary>
    /// Steps short of the target are not wrapped, but a step that reaches it returns the target as
    /// given: from 350 towards 10 by 50 the result is 10, not 370.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 5f, 355f)]
    [InlineData(350f, 10f, 50f, 10f)]
    [InlineData(10f, 350f, 5f, 5f)]
    [InlineData(0f, 180f, 10f, 10f)]
    public void MoveTowardsAngleTurnsTheShortWayAndLandsOnTarget(float current, float target, float maxDelta, float expected)
    {
        Assert.Equal(expected, MathX.MoveTowardsAngle(current, target, maxDelta), 1e-4f);
    }

    [Fact]
    public void MoveTowardsVectorStepsAlongTheLineAndStopsAtTarget()
    {
        var target = new Vector3(6f, 8f, 0f);

        MathAssert.Close(new Vector3(3f, 4f, 0f), MathX.MoveTowards(Vector3.Zero, target, 5f));
        // Exact equality: a step longer than the distance of 10 returns the target itself, free of
        // rounding.
        Assert.Equal(target, MathX.MoveTowards(Vector3.Zero, target, 50f));
    }

    /// <summary>
    /// The sign follows the cross product of from and to measured along the axis, so flipping the
    /// axis flips it. Opposite vectors have a zero cross product and count as +180; a zero vector
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData("forward", "right", "up", 90f)]
    [InlineData("right", "forward", "up", -90f)]
    [InlineData("forward", "right", "down", -90f)]
    [InlineData("forward", "down", "right", 90f)]
    [InlineData("up", "forward", "right", 90f)]
    [InlineData("forward", "back", "up", 180f)]
    [InlineData("forward", "forward", "up", 0f)]
    [InlineData("forward", "zero", "up", 0f)]
    public void SignedAngleIsPositiveForPositiveTurnsAboutTheAxis(string from, string to, string axis, float expected)
    {
        var result = MathX.SignedAngle(Named(from), Named(to), Named(axis));

        Assert.Equal(expected, result, 1e-4f);
        Assert.Equal(MathF.Abs(expected), MathX.Angle(Named(from), Named(to)), 1e-4f);
    }

    [Fact]
    public void SignedAngleAgreesWithAngleAxisRotation()
    {
        // The sign must match the direction AngleAxis turns, whatever the magnitudes.
        var from = new Vector3(2f, 0f, 1f);
        var to = Vector3.Transform(from * 3f, Rotations.AngleAxis(40f, Up));

        Assert.Equal(40f, MathX.SignedAngle(from, to, Up), 1e-3f);
        Assert.Equal(-40f, MathX.SignedAngle(to, from, Up), 1e-3f);
    }

    [Fact]
    public void AngleIsAccurateForNearlyParallelVectors()
    {
        // The cosine of 0.01° differs from 1 by only 1.5e-8, which a float rounds away. An angle
        // taken from the arc cosine of the dot product would be 0 and fail the tolerance below.
        var tilted = new Vector3(MathF.Sin(0.01f * MathX.Deg2Rad), 0f, MathF.Cos(0.01f * MathX.Deg2Rad));

        Assert.Equal(0.01f, MathX.Angle(Forward, tilted), 1e-4f);
    }

    [Fact]
    public void ProjectOnPlaneUsesTheNormalDirectionOnly()
    {
        // The normal is five times unit length; the result must not scale with it. A zero normal
        // defines no plane, and the vector comes back unchanged.
        var projected = MathX.ProjectOnPlane(new Vector3(1f, 2f, 3f), Up * 5f);

        MathAssert.Close(new Vector3(1f, 0f, 3f), projected);
        Assert.Equal(new Vector3(1f, 2f, 3f), MathX.ProjectOnPlane(new Vector3(1f, 2f, 3f), Vector3.Zero));
    }

    /// <summary>
    /// Direction turns along the arc while length blends linearly: lengths 1 and 3 meet at 2
    /// halfway. The factor is clamped at 1, and a zero end takes the direction of the other.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, Vector3> SlerpCases => new()
    {
        { Forward, Right * 3f, 0.5f, new Vector3(MathF.Sqrt(0.5f), 0f, MathF.Sqrt(0.5f)) * 2f },
        { Forward, Right * 3f, 0f, Forward },
        { Forward, Right * 3f, 1f, Right * 3f },
        { Forward, Right * 3f, 2f, Right * 3f },
        { Forward * 2f, Forward * 4f, 0.5f, Forward * 3f },
        { Vector3.Zero, Right * 2f, 0.5f, Right },
    };

    [Theory]
    [MemberData(nameof(SlerpCases))]
    public void SlerpTurnsDirectionAndBlendsLength(Vector3 a, Vector3 b, float t, Vector3 expected)
    {
        MathAssert.Close(expected, MathX.Slerp(a, b, t));
    }

    [Fact]
    public void SlerpBetweenOppositeDirectionsPassesThroughAPerpendicular()
    {
        // Opposite directions have no unique arc between them, so only the length and the right
        // angle to the start are checked. A straight blend would give length 1 and point
        // backwards.
        var halfway = MathX.Slerp(Forward, Back * 3f, 0.5f);

        Assert.Equal(2f, halfway.Length(), 1e-5f);
        Assert.Equal(0f, Vector3.Dot(halfway, Forward), 1e-5f);
    }

    [Fact]
    public void NormalizedLeavesZeroVectorsZeroInsteadOfNaN()
    {
        Assert.Equal(Vector3.Zero, Vector3.Zero.Normalized());
        Assert.Equal(Vector2.Zero, Vector2.Zero.Normalized());
        MathAssert.Close(new Vector3(0.6f, 0.8f, 0f), new Vector3(3f, 4f, 0f).Normalized());
    }
}
