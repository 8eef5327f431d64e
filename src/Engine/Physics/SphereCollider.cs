using System.Numerics;

namespace Tundrels.Engine.Physics;

/// <summary>A ball around <see cref="Center"/>; a non-uniform scale stretches it by its largest axis, so it stays round.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = NotNegative(value, "radius");
            MarkShapeChanged();
        }
    }

    internal override ColliderShape ComputeShape(in Matrix4x4 localToWorld)
    {
        var scales = AxisScales(localToWorld);
        var world = Vector3.Transform(Center, localToWorld);
        return ColliderShape.Of(new Capsule(world, world, radius * MathF.Max(scales.X, MathF.Max(scales.Y, scales.Z))));
    }
}
