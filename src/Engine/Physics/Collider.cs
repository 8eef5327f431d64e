using System.Numerics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Engine.Physics;

/// <summary>
/// A volume that queries find, in its object's local space: it follows the object's position, rotation
/// and scale, and sits on the object's <see cref="SceneObject.Layer"/>. Only enabled colliders on active
/// objects exist for queries, from the moment they are enabled until the moment they are disabled.
/// A non-uniform scale under a rotated parent would skew a box; colliders keep their shape square
/// (scaled along their own axes) instead.
/// </summary>
public abstract class Collider : Component
{
    // Bookkeeping of the physics world; see PhysicsWorld.
    internal int RegistrySlot = -1;
    internal long Sequence;
    internal int GridMark;
    internal CellRange? Cells;
    internal ColliderShape Shape;
    internal Bounds CachedBounds;
    internal Matrix4x4 CachedMatrix;
    internal bool ShapeDirty;

    private Vector3 center;
    private bool isTrigger;

    /// <summary>Where the volume's middle is, in the object's local space (a <see cref="CharacterBody"/> only offsets it from the object's position).</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            MarkShapeChanged();
        }
    }

    /// <summary>A trigger is found by queries but never blocks a <see cref="CharacterBody"/>.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (value != isTrigger)
            {
                isTrigger = value;
                World.Physics.FilterChanged(this);
            }
        }
    }

    /// <summary>The world axis-aligned box around the collider as its object stands now.</summary>
    public Bounds Bounds => CurrentShape().Bounds;

    /// <summary>The point of the collider's volume closest to <paramref name="point"/>: the point itself when inside.</summary>
    public Vector3 ClosestPoint(Vector3 point) => CurrentShape().ClosestPoint(point);

    /// <summary>The collider's volume in world space for an object placed by <paramref name="localToWorld"/>.</summary>
    internal abstract ColliderShape ComputeShape(in Matrix4x4 localToWorld);

    // The object's list of colliders is made with the collider, not at its first enable: a copy made ahead wakes in play.
    internal override void OnAttached() => Transform.PhysicsColliders ??= new(1);

    protected override void OnEnable() => World.Physics.Add(this);

    protected override void OnDisable() => World.Physics.Remove(this);

    /// <summary>Called by every setter that changes the volume, so the next query rebuilds it.</summary>
    protected void MarkShapeChanged()
    {
        ShapeDirty = true;
        if (RegistrySlot >= 0)
        {
            World.Physics.ShapesChanged();
        }
    }

    protected static float NotNegative(float value, string what) =>
        value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, $"A {what} cannot be negative.");

    /// <summary>How long the object's local axis <paramref name="axis"/> is in the world: the scale along it.</summary>
    internal static float AxisScale(in Matrix4x4 localToWorld, int axis) => axis switch
    {
        0 => new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13).Length(),
        1 => new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23).Length(),
        _ => new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33).Length(),
    };

    internal static Vector3 AxisScales(in Matrix4x4 localToWorld) =>
        new(AxisScale(localToWorld, 0), AxisScale(localToWorld, 1), AxisScale(localToWorld, 2));

    private ColliderShape CurrentShape() => ComputeShape(Transform.LocalToWorldMatrix);
}
