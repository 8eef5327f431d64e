/*
 * Checks DampedRotationSpring against the closed-form motion of a damped oscillator, then its
 * settling, its choice of direction and its handling of edge-case input. A test sets the start
 * with Reset where it matters, then calls Update repeatedly with target, frequency, half-life and
 * frame time. The spring keeps rotation and angular velocity between those calls, so each test
 * makes its own.
 */
using System.Numerics;
using Tundrels.Engine.Mathematics;

namespace Tundrels.Engine.Tests.Mathematics;

public class DampedRotationSpringTests
{
    private const float Frequency = 2.5f;
    private const float HalfLife = 0.25f;
    /// <summary>
    /// One swing takes 1 / 2.5 = 0.4 seconds.
    /// </summary>
    private const float Period = 1f / Frequency;

    // Starting at rest 30° off about up, the offset is the cosine swing under the half-life envelope,
    // whatever the number of steps it takes to get there.
    [Theory]
    [InlineData(1f, 1)]
    [InlineData(1f, 7)]
    [InlineData(1f, 240)]
    [InlineData(0.5f, 1)]
    [InlineData(0.5f, 60)]
    [InlineData(2.5f, 13)]
    public void SwingsAboutTheTargetUnderTheHalfLifeEnvelopeForAnyStepSize(float periods, int steps)
    {
        var spring = new DampedRotationSpring();
        spring.Reset(Rotations.AngleAxis(30f, Vector3.UnitY));
        var duration = periods * Period;
        for (var step = 0; step < steps; step++)
        {
            spring.Update(Quaternion.Identity, Frequency, HalfLife, duration / steps);
        }

        // A swing released at rest also has a sine term, which is zero at the whole and half
        // periods used here, so the cosine alone is enough. Half a period lasts 0.2 s: 30 × -1 ×
        // 2^(-0.8) = -17.2°, past the target on the other side.
        var expected = 30f * MathF.Cos(2f * MathF.PI * periods) * MathF.Pow(2f, -duration / HalfLife);
        MathAssert.SameRotation(Rotations.AngleAxis(expected, Vector3.UnitY), spring.Rotation, 1e-6f);
    }

    [Fact]
    public void SettlesOnAMovedTargetAndComesToRest()
    {
        var spring = new DampedRotationSpring();
        var target = Rotations.Euler(20f, 0f, 0f);
        for (var frame = 0; frame < 60; frame++)
        {
            spring.Update(target, Frequency, HalfLife, 1f / 60f);
        }

        target = Rotations.Euler(0f, 120f, 10f);
        // 300 frames are 5 seconds or 20 half-lives, which shrink the envelope to about a
        // millionth.
        for (var frame = 0; frame < 300; frame++)
        {
            spring.Update(target, Frequency, HalfLife, 1f / 60f);
        }

        MathAssert.SameRotation(target, spring.Rotation);
        Assert.True(spring.AngularVelocity.Length() < 1e-3f, $"still turning at {spring.AngularVelocity}");
    }

    [Fact]
    public void TurnsTheShortWayEvenWhenTheTargetQuaternionIsOnTheOtherSide()
    {
        var spring = new DampedRotationSpring();
        spring.Reset(Rotations.Euler(0f, 170f, 0f));
        var target = Rotations.Euler(0f, -170f, 0f);
        // Guards the premise: yaws of 170° and -170° are 20° apart, yet their quaternions have a
        // dot near -0.98, so blending them without a sign flip would turn 340°.
        Assert.True(Quaternion.Dot(spring.Rotation, target) < 0f);

        // Frequency 0 is valid and means no swing. With λ = ln 2 / 0.25 and t = 0.5 the remaining
        // factor is 0.597; applied to 340° it gives 203°, which measures as 157°.
        spring.Update(target, 0f, HalfLife, 0.5f);

        // Settling without a swing leaves 20° × e^(-λt)(1 + λt) = 11.9°; the long way round would leave 157°.
        Assert.Equal(11.94f, Rotations.Angle(spring.Rotation, target), 0.01f);
    }

    [Fact]
    public void AFrameWithoutTimeChangesNothing()
    {
        var spring = new DampedRotationSpring();
        var start = Rotations.Euler(0f, 45f, 0f);
        spring.Reset(start);

        // Equality is exact here: with zero elapsed time Update must return the start rotation
        // itself, although the target differs.
        Assert.Equal(start, spring.Update(Quaternion.Identity, Frequency, HalfLife, 0f));
    }

    /// <summary>
    /// Zero frequency is missing from these cases because it is accepted, while a half-life must be
    /// both positive and finite.
    /// </summary>
    [Theory]
    [InlineData(-1f, HalfLife)]
    [InlineData(float.NaN, HalfLife)]
    [InlineData(Frequency, 0f)]
    [InlineData(Frequency, -0.5f)]
    [InlineData(Frequency, float.PositiveInfinity)]
    public void RefusesParametersWithoutAMeaning(float frequency, float halfLife)
    {
        var spring = new DampedRotationSpring();

        Assert.Throws<ArgumentOutOfRangeException>(() => spring.Update(Quaternion.Identity, frequency, halfLife, 0.1f));
    }
}
