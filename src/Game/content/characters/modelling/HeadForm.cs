using System.Numerics;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Content.Characters;

/// <summary>
/// A rounded-box head (a superellipsoid) and the surface coordinates that put faces, hair and hats on it:
/// <c>around</c> in degrees from the front towards the character's right, <c>up</c> in degrees from the
/// chin (-90) through the middle (0) to the crown (90).
/// </summary>
internal sealed record HeadForm(Vector3 Centre, Vector3 Radii, float Roundness = 0.8f)
{
    /// <summary>The usual head: big, a little wider than tall, sitting on the neck point.</summary>
    public static HeadForm Standard { get; } = new(new Vector3(0f, 1.49f, 0.01f), new Vector3(0.34f, 0.3f, 0.31f));

    public Vector3 Point(float around, float up, float inflate = 1f)
    {
        var (sinAround, cosAround) = MathF.SinCos(around * MathX.Deg2Rad);
        var (sinUp, cosUp) = MathF.SinCos(up * MathX.Deg2Rad);
        // Exactly zero at the crown and chin, so shells close on one vertex there.
        var ring = MathF.Abs(up) >= 90f ? 0f : Surfaces.SignedPower(cosUp, Roundness);
        var local = new Vector3(
            ring * Surfaces.SignedPower(sinAround, Roundness),
            Surfaces.SignedPower(sinUp, Roundness),
            ring * Surfaces.SignedPower(cosAround, Roundness));
        return Centre + (local * Radii * inflate);
    }

    public Vector3 Normal(float around, float up)
    {
        const float step = 0.5f;
        var left = Point(around + step, up) - Point(around - step, up);
        var above = Point(around, Math.Min(up + step, 90f)) - Point(around, Math.Max(up - step, -90f));
        var normal = Vector3.Cross(left, above);
        return normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.Normalize(Point(around, up) - Centre);
    }

    /// <summary>
    /// Places a unit shape on the surface: its z axis along the surface normal, its y axis as near to up
    /// as the normal allows, raised <paramref name="lift"/> metres off the surface and turned
    /// <paramref name="spin"/> degrees about the normal.
    /// </summary>
    public Matrix4x4 On(float around, float up, Vector3 size, float lift = 0f, float spin = 0f, float inflate = 1f)
    {
        var normal = Normal(around, up);
        var upright = MathF.Abs(normal.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var facing = Rotations.LookRotation(normal, upright) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, spin * MathX.Deg2Rad);
        return Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(facing) * Matrix4x4.CreateTranslation(Point(around, up, inflate) + (normal * lift));
    }

    /// <summary>The whole head.</summary>
    public Mesh Solid() => Shell(1f, _ => -90f, _ => 90f, columns: 12, rows: 8, rim: 0f);

    /// <summary>
    /// A layer over the head <paramref name="inflate"/> times its size, covering from the
    /// <paramref name="lower"/> edge to the <paramref name="upper"/> one (elevation by angle around),
    /// all the way round or only from <paramref name="fromAround"/> to <paramref name="toAround"/>.
    /// Edges tuck <paramref name="rim"/> back in towards the head so the layer looks thick; the top
    /// closes when the upper edge is the crown.
    /// </summary>
    public Mesh Shell(
        float inflate,
        Func<float, float> lower,
        Func<float, float>? upper = null,
        int columns = 16,
        int rows = 5,
        float rim = 0.06f,
        float fromAround = 0f,
        float toAround = 360f)
    {
        var top = upper ?? (_ => 90f);
        var closed = toAround - fromAround >= 360f;
        var lowerRim = rim > 0f ? 1 : 0;
        var upperRim = rim > 0f && upper is not null ? 1 : 0;
        var total = lowerRim + rows + 1 + upperRim;
        var points = closed ? columns : columns + 1;
        return Surfaces.Grid(
            points,
            total,
            (i, j) =>
            {
                var around = fromAround + ((toAround - fromAround) * j / columns);
                var row = Math.Clamp(i - lowerRim, 0, rows);
                var up = lower(around) + ((top(around) - lower(around)) * row / rows);
                var tucked = (i < lowerRim) || (i >= lowerRim + rows + 1);
                return Point(around, up, tucked ? inflate - rim : inflate);
            },
            closed);
    }

    /// <summary>
    /// An edge for <see cref="Shell"/> through (around, up) points from the front (0) to the back (180),
    /// the same on both sides, eased between points.
    /// </summary>
    public static Func<float, float> Edge(params (float Around, float Up)[] points) => around =>
    {
        var wrapped = ((around % 360f) + 360f) % 360f;
        var fromFront = wrapped > 180f ? 360f - wrapped : wrapped;
        for (var k = 1; k < points.Length; k++)
        {
            if (fromFront <= points[k].Around)
            {
                var (a, b) = (points[k - 1], points[k]);
                var t = MathX.Clamp01((fromFront - a.Around) / MathF.Max(b.Around - a.Around, 1e-3f));
                return a.Up + ((b.Up - a.Up) * t * t * (3f - (2f * t)));
            }
        }

        return points[^1].Up;
    };
}
