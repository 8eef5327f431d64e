/*
 * Compares vectors, rotations and angles within a tolerance and fails the running test when they
 * differ. Each check is written as !(error <= tolerance) because comparisons with NaN are false: a
 * NaN fails here, while error > tolerance would let it pass.
 */
using System.Numerics;

namespace Tundrels.Engine.Tests.Mathematics;

internal static class MathAssert
{
    public static void Close(Vector3 expected, Vector3 actual, float tolerance = 1e-5f)
    {
        if (!(Vector3.Distance(expected, actual) <= tolerance))
        {
            Assert.Fail($"Expected {expected} but got {actual} (tolerance {tolerance}).");
        }
    }

    /// <summary>Same rotation: q and -q are equal as rotations, so compare |dot| with 1.</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float tolerance = 1e-5f)
    {
        // The tolerance is not in degrees: 1 - |dot| is about θ²/8 for a small angle θ in radians,
        // so 1e-5 allows roughly 0.5°.
        var dot = MathF.Abs(Quaternion.Dot(Quaternion.Normalize(expected), Quaternion.Normalize(actual)));
        if (!(1f - dot <= tolerance))
        {
            Assert.Fail($"Expected rotation {expected} but got {actual}.");
        }
    }

    /// <summary>Equal as angles: any multiple of 360 apart.</summary>
    public static void SameAngle(float expected, float actual, float tolerance = 1e-3f)
    {
        var difference = (actual - expected) % 360f;
        // The remainder keeps its sign and can lie near a full turn: expected 359.5 and actual 0.5
        // give -359, then min(359, 1) = 1.
        difference = MathF.Min(MathF.Abs(difference), 360f - MathF.Abs(difference));
        if (!(difference <= tolerance))
        {
            Assert.Fail($"Expected angle {expected} but got {actual}.");
        }
    }
}
