using System.Numerics;

namespace Tundrels.Engine.Splines;

/// <summary>One piece of a spline as a cubic in its own parameter u from 0 to 1: a + b·u + c·u² + d·u³.</summary>
internal readonly struct CubicSegment
{
    // Five-point Gauss-Legendre on [-1, 1]: exact for polynomials up to degree 9, so the speed of a
    // cubic (the root of a quartic) integrates to well below a millimetre over a short span.
    private static readonly float[] GaussNodes = [0f, -0.53846931f, 0.53846931f, -0.90617985f, 0.90617985f];
    private static readonly float[] GaussWeights = [0.56888889f, 0.47862867f, 0.47862867f, 0.23692689f, 0.23692689f];

    private readonly Vector3 a;
    private readonly Vector3 b;
    private readonly Vector3 c;
    private readonly Vector3 d;

    private CubicSegment(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        this.a = a;
        this.b = b;
        this.c = c;
        this.d = d;
    }

    /// <summary>Whether the segment stays on one point (its ends coincide).</summary>
    public bool IsPoint => b == Vector3.Zero && c == Vector3.Zero && d == Vector3.Zero;

    public static CubicSegment Point(Vector3 position) => new(position, Vector3.Zero, Vector3.Zero, Vector3.Zero);

    /// <summary>From its ends and the velocities there, per unit of u.</summary>
    public static CubicSegment Hermite(Vector3 start, Vector3 startVelocity, Vector3 end, Vector3 endVelocity) => new(
        start,
        startVelocity,
        3f * (end - start) - 2f * startVelocity - endVelocity,
        2f * (start - end) + startVelocity + endVelocity);

    public Vector3 Position(float u) => a + u * (b + u * (c + u * d));

    public Vector3 Velocity(float u) => b + u * (2f * c + 3f * u * d);

    public Vector3 Acceleration(float u) => 2f * c + 6f * u * d;

    /// <summary>Length of the curve between two parameters, for a span short enough to be smooth.</summary>
    public float ArcLength(float from, float to)
    {
        var half = 0.5f * (to - from);
        var middle = 0.5f * (to + from);
        var sum = 0f;
        for (var i = 0; i < GaussNodes.Length; i++)
        {
            sum += GaussWeights[i] * Velocity(middle + half * GaussNodes[i]).Length();
        }

        return sum * half;
    }
}
