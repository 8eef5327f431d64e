using System.Numerics;

namespace Tundrels.Engine.Physics;

/// <summary>
/// A capsule around <see cref="Center"/>: <see cref="Height"/> from tip to tip along the local axis
/// <see cref="Direction"/> (0, 1, 2 for x, y, z), rounded by <see cref="Radius"/>. The scale along that
/// axis stretches the height; the larger of the other two scales the radius. A height below twice the
/// radius makes it a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private int direction = 1;

    public float Radius
    {
        get => radius;
        set
        {
            radius = NotNegative(value, "radius");
            MarkShapeChanged();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            height = NotNegative(value, "height");
            MarkShapeChanged();
        }
    }

    public int Direction
    {
        get => direction;
        set
        {
            direction = value is >= 0 and <= 2
                ? value
                : throw new ArgumentOutOfRangeException(nameof(value), value, "A capsule's direction is axis 0, 1 or 2 (x, y, z).");
            MarkShapeChanged();
        }
    }

    internal override ColliderShape ComputeShape(in Matrix4x4 localToWorld)
    {
        var worldRadius = radius * MathF.Max(AxisScale(localToWorld, (direction + 1) % 3), AxisScale(localToWorld, (direction + 2) % 3));
        var halfCore = MathF.Max((height * 0.5f * AxisScale(localToWorld, direction)) - worldRadius, 0f);
        var axis = Vector3.Transform(direction switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ }, Transform.Rotation);
        var world = Vector3.Transform(Center, localToWorld);
        return ColliderShape.Of(new Capsule(world - (axis * halfCore), world + (axis * halfCore), worldRadius));
    }
}
