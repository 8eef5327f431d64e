/*
 * Drives AI-type controllers through their direction and speed targets and checks how velocity and
 * heading approach them. Play starts the physics steps and its callback samples the walker after
 * each one; RunSteps then advances time, so the recorded lists hold one entry per step. Yaw turns
 * a forward vector into signed degrees from +Z.
 */
using System.Numerics;
using Tundrels.Engine.Mathematics;

namespace Tundrels.Tests.Modes.DontFall;

public sealed class MotionSmoothingTests : PlatformRig
{
    [Fact]
    public void SpeedEasesUpToTheTopWithoutPassingItAndBackDownKeepingItsHeading()
    {
        var walker = PlayerOn(Log(40f, Vector3.Zero), Vector3.Zero);
        var speeds = new List<float>();
        Play(() => speeds.Add(walker.Velocity));
        walker.SetAIMoveDirectionTarget(Vector3.UnitZ);
        walker.SetAIMoveVelocityTarget(1f);

        RunSteps(25);
        Assert.InRange(speeds[0], 0.01f, walker.velocityMax * 0.5f);
        Assert.InRange(speeds[^1], walker.velocityMax * 0.99f, walker.velocityMax);
        // Equal to its own sorted copy, so the speed never dropped between two steps.
        Assert.Equal(speeds.Order(), speeds);

        walker.SetAIMoveVelocityTarget(0f);
        RunSteps(25);
        Assert.InRange(walker.Velocity, 0f, walker.velocityMax * 0.01f);
        Assert.True(Vector3.Distance(Vector3.UnitZ, walker.Transform.Forward) < 1e-3f);
    }

    [Theory]
    [InlineData(90f)]
    [InlineData(-90f)]
    [InlineData(179f)]
    [InlineData(-30f)]
    public void TheBodyTurnsTheShortWayToItsHeadingWithoutOvershootingAndSettles(float heading)
    {
        var walker = PlayerOn(null, Vector3.Zero);
        var turned = new List<float>();
        Play(() => turned.Add(Yaw(walker.Transform.Forward)));
        walker.SetAIMoveDirectionTarget(Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0f, heading, 0f)));

        RunSteps(20);

        // Multiplying by the heading's sign folds left turns onto right ones: at −90, a yaw of −45
        // becomes 45. Turning the long way round would give a negative product and fail.
        Assert.All(turned, yaw => Assert.InRange(yaw * MathF.Sign(heading), 0f, MathF.Abs(heading) + 0.01f));
        Assert.Equal(heading, turned[^1], 0);
    }

    [Fact]
    public void SmallCorrectionsAreAlmostImmediateWhileAHalfTurnTakesTheWholeSmoothingTime()
    {
        var small = PlayerOn(null, Vector3.Zero);
        var half = PlayerOn(null, Vector3.Zero);
        Play();
        small.SetAIMoveDirectionTarget(Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0f, 20f, 0f)));
        half.SetAIMoveDirectionTarget(Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0f, 179f, 0f)));

        // Steps in half the smoothing time, so both players are read at the same halfway moment.
        RunSteps((int)MathF.Round(small.lookAtSmoothTime / StepSeconds / 2f));

        Assert.True(Yaw(small.Transform.Forward) > 20f * 0.9f, $"A 20° turn got to {Yaw(small.Transform.Forward)}° in half the smoothing time");
        Assert.True(Yaw(half.Transform.Forward) < 179f * 0.5f, $"A half turn got to {Yaw(half.Transform.Forward)}° in half the smoothing time");
    }

    /// <summary>
    /// Flattened to the ground and signed, so a half turn is tested at 179°, where the short way is
    /// still unambiguous.
    /// </summary>
    private static float Yaw(Vector3 forward) => MathX.SignedAngle(Vector3.UnitZ, forward with { Y = 0f }, Vector3.UnitY);
}
