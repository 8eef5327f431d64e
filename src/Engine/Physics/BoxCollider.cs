/*
 * Keeps a box's local size and, on request, builds the world-space oriented box from it and the
 * object's placement.
 */
using System.Numerics;

namespace Tundrels.Engine.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/>, both in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            // NaN fails these comparisons and throws too, leaving the old size and shape in place.
            size = value.X >= 0f && value.Y >= 0f && value.Z >= 0f
                ? value
                : throw new ArgumentOutOfRangeException(nameof(value), value, "A box's size cannot be negative.");
            MarkShapeChanged();
        }
    }

    /// <summary>
    /// Lengths come from the matrix but axes from the rotation alone, so skew never enters: size 2
    /// under scale 3 gives half extent 3.
    /// </summary>
    internal override ColliderShape ComputeShape(in Matrix4x4 localToWorld) => ColliderShape.Of(OrientedBox.Of(
        Vector3.Transform(Center, localToWorld),
        Transform.Rotation,
        size * 0.5f * AxisScales(localToWorld)));
}
