using System.Numerics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Engine.Physics;

/// <summary>A box in world space: its centre, three unit axes at right angles and the half size along each.</summary>
internal readonly record struct OrientedBox(Vector3 Center, Vector3 AxisX, Vector3 AxisY, Vector3 AxisZ, Vector3 HalfExtents)
{
    public static OrientedBox Of(Vector3 center, Quaternion rotation, Vector3 halfExtents) => new(
        center,
        Vector3.Transform(Vector3.UnitX, rotation),
        Vector3.Transform(Vector3.UnitY, rotation),
        Vector3.Transform(Vector3.UnitZ, rotation),
        Vector3.Abs(halfExtents));

    public Bounds Bounds
    {
        get
        {
            var extents = (Vector3.Abs(AxisX) * HalfExtents.X) + (Vector3.Abs(AxisY) * HalfExtents.Y) + (Vector3.Abs(AxisZ) * HalfExtents.Z);
            return new Bounds(Center - extents, Center + extents);
        }
    }

    public Vector3 Axis(int index) => index switch
    {
        0 => AxisX,
        1 => AxisY,
        _ => AxisZ,
    };

    public OrientedBox Translated(Vector3 offset) => this with { Center = Center + offset };

    /// <summary>A world point in the box's own frame, where the box spans -HalfExtents to HalfExtents.</summary>
    public Vector3 ToLocal(Vector3 point)
    {
        var offset = point - Center;
        return new Vector3(Vector3.Dot(offset, AxisX), Vector3.Dot(offset, AxisY), Vector3.Dot(offset, AxisZ));
    }

    public Vector3 ToWorld(Vector3 local) => Center + (AxisX * local.X) + (AxisY * local.Y) + (AxisZ * local.Z);

    public Vector3 ToLocalDirection(Vector3 direction) =>
        new(Vector3.Dot(direction, AxisX), Vector3.Dot(direction, AxisY), Vector3.Dot(direction, AxisZ));

    public Vector3 ClosestPoint(Vector3 point) => ToWorld(Vector3.Clamp(ToLocal(point), -HalfExtents, HalfExtents));

    /// <summary>Half the length of the box's shadow on <paramref name="axis"/> (scaled by the axis' length).</summary>
    public float ProjectedRadius(Vector3 axis) =>
        (HalfExtents.X * MathF.Abs(Vector3.Dot(axis, AxisX))) +
        (HalfExtents.Y * MathF.Abs(Vector3.Dot(axis, AxisY))) +
        (HalfExtents.Z * MathF.Abs(Vector3.Dot(axis, AxisZ)));

    /// <summary>The corner furthest along <paramref name="direction"/>.</summary>
    public Vector3 Support(Vector3 direction) => Center +
        (AxisX * (MathF.CopySign(HalfExtents.X, Vector3.Dot(direction, AxisX)))) +
        (AxisY * (MathF.CopySign(HalfExtents.Y, Vector3.Dot(direction, AxisY)))) +
        (AxisZ * (MathF.CopySign(HalfExtents.Z, Vector3.Dot(direction, AxisZ))));
}
