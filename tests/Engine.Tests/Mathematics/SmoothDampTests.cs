/*
 * Checks the SmoothDamp family of MathX for scalars, vectors and angles, each stepped over many
 * frames as a game loop would. The caller owns the velocity and passes it by reference, so the
 * same variable has to go into each call for the motion to continue smoothly. The tests cover
 * settling, the stop at the target, the speed limit, turning across zero and a frame without time.
 */
using System.Numerics;
using Tundrels.Engine.Mathematics;

namespace Tundrels.Engine.Tests.Mathematics;

public class SmoothDampTests
{
    [Theory]
    [InlineData(0.3f, 1f / 60f)]
    [InlineData(0.1f, 0.5f)] // frames much longer than the smoothing time
    [InlineData(1f, 0.02f)]
    public void ApproachesTargetMonotonicallyAndSettles(float smoothTime, float deltaTime)
    {
        const float target = 10f;
        var position = 0f;
        var velocity = 0f;
        // Twelve smoothing times are enough to settle. With 0.1 and half-second frames that is
        // only three steps, so large steps must be stable too.
        for (var elapsed = 0f; elapsed < 12f * smoothTime; elapsed += deltaTime)
        {
            var next = MathX.SmoothDamp(position, target, ref velocity, smoothTime, deltaTime);
            // The previous position is the lower bound, which rules out both moving back and
            // passing the target.
            Assert.InRange(next, position, target);
            position = next;
        }

        Assert.Equal(target, position, 1e-3f);
        Assert.Equal(0f, velocity, 1e-2f);
    }

    [Fact]
    public void LandsOnTargetInsteadOfOvershootingWhenArrivingFast()
    {
        // At this speed one frame of 0.1 would cover 10 units with the target only 1 away; the
        // result must be the target exactly, with the velocity cleared.
        var velocity = 100f;
        var result = MathX.SmoothDamp(0f, 1f, ref velocity, 1f, 0.1f);

        Assert.Equal(1f, result);
        Assert.Equal(0f, velocity);
    }

    [Fact]
    public void VectorVersionStaysOnTheLineAndLandsWithoutOvershoot()
    {
        var target = new Vector3(3f, 4f, 0f);
        var position = Vector3.Zero;
        var velocity = Vector3.Zero;
        for (var frame = 0; frame < 300; frame++)
        {
            position = MathX.SmoothDamp(position, target, ref velocity, 0.25f, 1f / 60f);
            // Points on the line from the origin through (3, 4) satisfy 4x = 3y, and the target
            // lies 5 away.
            Assert.Equal(0f, position.X * 4f - position.Y * 3f, 1e-4f);
            Assert.True(position.Length() <= 5f + 1e-5f);
        }

        MathAssert.Close(target, position, 1e-3f);

        var fast = new Vector3(0f, 1000f, 0f);
        Assert.Equal(Directions.Up, MathX.SmoothDamp(Vector3.Zero, Directions.Up, ref fast, 1f, 0.1f));
        Assert.Equal(Vector3.Zero, fast);
    }

    [Fact]
    public void MaxSpeedLimitsHowFastTheValueMoves()
    {
        const float maxSpeed = 5f;
        var position = 0f;
        var velocity = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            position = MathX.SmoothDamp(position, 100f, ref velocity, 0.5f, maxSpeed, 1f / 60f);
            Assert.True(velocity <= maxSpeed * 1.001f, $"velocity {velocity}");
        }

        // One second at no more than 5 units a second cannot pass 5, although the target is 100
        // away.
        Assert.InRange(position, 1f, maxSpeed);
    }

    [Fact]
    public void AngleVersionTurnsTheShortWayAcrossZero()
    {
        var angle = 350f;
        var velocity = 0f;
        for (var frame = 0; frame < 240; frame++)
        {
            var next = MathX.SmoothDampAngle(angle, 10f, ref velocity, 0.2f, 1f / 60f);
            // The angle is not wrapped on the way: it climbs from 350 towards 370, so a drop would
            // mean a turn the long way. SameAngle below then accepts 370 for 10.
            Assert.True(next >= angle, $"turned back from {angle} to {next}");
            angle = next;
        }

        MathAssert.SameAngle(10f, angle);
    }

    [Fact]
    public void ZeroDeltaTimeLeavesEverythingUnchanged()
    {
        var velocity = 3f;

        // The velocity has to survive as well, so that motion resumes at the same speed after a
        // paused frame.
        Assert.Equal(2f, MathX.SmoothDamp(2f, 10f, ref velocity, 0.3f, 0f));
        Assert.Equal(3f, velocity);
    }
}
