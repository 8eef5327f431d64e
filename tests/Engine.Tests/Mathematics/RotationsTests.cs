/*
 * Fixes the rotation conventions of the engine: which way positive angles turn, the order in which
 * Euler angles apply, and what degenerate input yields. Tables cover the named cases, and seeded
 * random inputs check general properties such as the round trip through ToEuler. Rotations are
 * judged by where they carry a vector or through MathAssert.SameRotation, because q and -q are the
 * same rotation. Angles are in degrees.
 */
using System.Numerics;
using Tundrels.Engine.Mathematics;
using static Tundrels.Engine.Tests.Mathematics.Directions;

namespace Tundrels.Engine.Tests.Mathematics;

public class RotationsTests
{
    /// <summary>Each case: a rotation, a vector it is applied to, and where that vector must end up.</summary>
    public static TheoryData<string, Quaternion, Vector3, Vector3> ConventionCases => new()
    {
        { "look right turns forward right", Rotations.LookRotation(Right), Forward, Right },
        { "look right keeps up", Rotations.LookRotation(Right), Up, Up },
        { "look ahead is identity", Rotations.LookRotation(Forward, Up), Right, Right },
        { "look down-forward", Rotations.LookRotation(new Vector3(0f, -2f, 2f)), Forward, Vector3.Normalize(new Vector3(0f, -1f, 1f)) },
        { "look down-forward tilts up forward", Rotations.LookRotation(new Vector3(0f, -1f, 1f)), Up, Vector3.Normalize(new Vector3(0f, 1f, 1f)) },
        { "up hint rolls the view", Rotations.LookRotation(Forward, Right), Up, Right },
        { "look along up", Rotations.LookRotation(Up), Forward, Up },
        { "look along down", Rotations.LookRotation(Down, Up), Forward, Down },
        { "look at zero is identity", Rotations.LookRotation(Vector3.Zero), Right, Right },
        { "yaw 90 turns forward right", Rotations.Euler(0f, 90f, 0f), Forward, Right },
        { "pitch 90 turns forward down", Rotations.Euler(90f, 0f, 0f), Forward, Down },
        { "roll 90 turns right up", Rotations.Euler(0f, 0f, 90f), Right, Up },
        { "pitch applies before yaw", Rotations.Euler(90f, 90f, 0f), Right, Back },
        { "roll applies before pitch", Rotations.Euler(90f, 0f, 90f), Right, Forward },
        { "angle axis ignores axis length", Rotations.AngleAxis(90f, Up * 5f), Forward, Right },
        { "angle axis about nothing", Rotations.AngleAxis(90f, Vector3.Zero), Forward, Forward },
        { "from-to forward right", Rotations.FromToRotation(Forward, Right), Forward, Right },
        { "from-to is the shortest turn", Rotations.FromToRotation(Forward, Right), Up, Up },
        { "from-to opposite", Rotations.FromToRotation(Forward, Back), Forward, Back },
        { "from-to ignores lengths", Rotations.FromToRotation(Forward * 2f, Down * 3f), Forward, Down },
    };

    [Theory]
    [MemberData(nameof(ConventionCases))]
    public void RotationsFollowTheEngineConvention(string name, Quaternion rotation, Vector3 input, Vector3 expected)
    {
        // One NaN component makes the whole sum NaN, so a single test covers all four, and the
        // case name becomes the failure message.
        Assert.False(float.IsNaN(rotation.X + rotation.Y + rotation.Z + rotation.W), name);
        MathAssert.Close(expected, Vector3.Transform(input, rotation));
    }

    [Fact]
    public void LookRotationKeepsUpAsCloseToTheHintAsPossible()
    {
        var random = new RandomSource(7);
        for (var i = 0; i < 200; i++)
        {
            // The direction is deliberately not unit length, up to 4, since LookRotation has to
            // ignore its magnitude.
            var forward = random.InsideUnitSphere() * 4f;
            var hint = random.OnUnitSphere();
            // Near-parallel pairs are skipped: the hint then has almost no part across the view,
            // and normalizing that remainder would magnify rounding errors beyond the tolerance.
            if (MathX.Angle(forward, hint) is < 1f or > 179f)
            {
                continue;
            }

            var rotation = Rotations.LookRotation(forward, hint);
            var up = Vector3.Transform(Up, rotation);

            MathAssert.Close(Vector3.Normalize(forward), Vector3.Transform(Forward, rotation), 1e-4f);

            // The best up is the hint with its forward part removed.
            MathAssert.Close(Vector3.Normalize(MathX.ProjectOnPlane(hint, forward)), up, 1e-4f);
        }
    }

    /// <summary>
    /// Several angle triples describe one rotation, so the expected one can differ from the input:
    /// negative angles come back wrapped, -10 as 350. At a pitch of 90 only yaw minus roll matters,
    /// so 0 and 45 return as yaw 315 with roll 0; at 270 it is the sum, 10 + 40 = 50.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f, 10f, 20f, 30f)]
    [InlineData(350f, 200f, 5f, 350f, 200f, 5f)]
    [InlineData(80f, 120f, 250f, 80f, 120f, 250f)]
    [InlineData(300f, 45f, 170f, 300f, 45f, 170f)]
    [InlineData(0f, 359.5f, 0f, 0f, 359.5f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(-10f, -20f, -30f, 350f, 340f, 330f)]
    [InlineData(120f, 0f, 0f, 60f, 180f, 180f)] // pitch past straight down comes back as a turned-around view
    [InlineData(90f, 30f, 0f, 90f, 30f, 0f)]
    [InlineData(90f, 0f, 45f, 90f, 315f, 0f)] // straight down, roll and yaw spin about the same axis
    [InlineData(270f, 10f, 40f, 270f, 50f, 0f)]
    public void ToEulerRecoversAnglesInZeroTo360(float x, float y, float z, float expectedX, float expectedY, float expectedZ)
    {
        var euler = Rotations.ToEuler(Rotations.Euler(x, y, z));

        foreach (var component in new[] { euler.X, euler.Y, euler.Z })
        {
            Assert.InRange(component, 0f, 359.99999f);
        }

        // Compared as angles because rounding may put a component just below 360 where 0 is
        // expected.
        MathAssert.SameAngle(expectedX, euler.X, 2e-3f);
        MathAssert.SameAngle(expectedY, euler.Y, 2e-3f);
        MathAssert.SameAngle(expectedZ, euler.Z, 2e-3f);
    }

    [Fact]
    public void ToEulerDescribesTheSameRotationForAnyInput()
    {
        var random = new RandomSource(11);
        for (var i = 0; i < 500; i++)
        {
            var rotation = random.Rotation();
            // Compares the rebuilt rotation rather than the angles, which need not be unique. The
            // tolerance of 1e-6 corresponds to about 0.16°.
            MathAssert.SameRotation(rotation, Rotations.Euler(Rotations.ToEuler(rotation)), 1e-6f);
        }
    }

    /// <summary>
    /// The negated quaternion must measure 0, and yaws of 10 and 350 must measure 20 rather than
    /// 340. In the last pair the two differ by a pitch that applies before the shared yaw, which
    /// leaves the angle at 90.
    /// </summary>
    public static TheoryData<Quaternion, Quaternion, float> AngleCases => new()
    {
        { Quaternion.Identity, Rotations.Euler(0f, 90f, 0f), 90f },
        { Rotations.Euler(0f, 10f, 0f), Rotations.Euler(0f, 350f, 0f), 20f },
        { Quaternion.Identity, Rotations.Euler(0f, 180f, 0f), 180f },
        { Rotations.Euler(30f, 40f, 50f), -Rotations.Euler(30f, 40f, 50f), 0f },
        { Rotations.Euler(0f, 90f, 0f), Rotations.Euler(90f, 90f, 0f), 90f },
    };

    [Theory]
    [MemberData(nameof(AngleCases))]
    public void AngleBetweenRotationsIsTheTurnNeeded(Quaternion a, Quaternion b, float expected)
    {
        Assert.Equal(expected, Rotations.Angle(a, b), 1e-3f);
    }

    /// <summary>
    /// The turn is capped at the target: 200 allowed degrees still stop at the 90 needed, and 0
    /// leaves the start as it is.
    /// </summary>
    [Theory]
    [InlineData(30f, 30f)]
    [InlineData(90f, 90f)]
    [InlineData(200f, 90f)]
    [InlineData(0f, 0f)]
    public void RotateTowardsStepsAlongTheShortestArc(float maxDegrees, float expectedYaw)
    {
        var result = Rotations.RotateTowards(Quaternion.Identity, Rotations.Euler(0f, 90f, 0f), maxDegrees);

        MathAssert.SameRotation(Rotations.Euler(0f, expectedYaw, 0f), result);
    }
}
