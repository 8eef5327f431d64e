using System.Numerics;
using Tundrels.Engine.Mathematics;

namespace Tundrels.Engine.Physics;

/// <summary>
/// An upright capsule that moves its object only where solid colliders on <see cref="CollisionMask"/>
/// let it: <see cref="Move"/> stops at them and slides along them. Gravity is the caller's: add a
/// downward part to the motion. The capsule ignores its object's rotation and scale: <see cref="Collider.Center"/>
/// is an offset from the object's position and the sizes are in world units. It is itself a solid
/// capsule collider, so other bodies with its layer on their mask are blocked by it.
/// </summary>
public sealed class CharacterBody : Collider
{
    private const int MaxSlides = 4;
    private const int MaxPushes = 4;
    private const float ShortestMove = 1e-5f;

    // Below this the move runs along the surface; stopping a skin short of it would mean never moving.
    private const float Grazing = 1e-3f;

    private readonly List<Collider> overlaps = [];
    private float radius = 0.5f;
    private float height = 2f;
    private float skinWidth = 0.01f;
    private float slopeLimit = 45f;
    private float groundNormalY = MathF.Cos(45f * MathX.Deg2Rad);
    private int? collisionMask;

    public CharacterBody() => Center = new Vector3(0f, 1f, 0f);

    public float Radius
    {
        get => radius;
        set
        {
            radius = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A body's radius must be positive.");
            MarkShapeChanged();
        }
    }

    /// <summary>From the bottom of the capsule to its top; below twice the radius the body is a ball.</summary>
    public float Height
    {
        get => height;
        set
        {
            height = NotNegative(value, "height");
            MarkShapeChanged();
        }
    }

    /// <summary>The gap the body keeps from what it touches, so that the next move never starts inside it.</summary>
    public float SkinWidth
    {
        get => skinWidth;
        set => skinWidth = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A skin width must be positive.");
    }

    /// <summary>The steepest slope, in degrees, that counts as ground (<see cref="CollisionFlags.Below"/>).</summary>
    public float SlopeLimit
    {
        get => slopeLimit;
        set
        {
            slopeLimit = value is >= 0f and <= 90f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A slope limit is between 0 and 90 degrees.");
            groundNormalY = MathF.Cos(value * MathX.Deg2Rad);
        }
    }

    /// <summary>The layers that block the body. Unless set, every layer but the body's own, so characters pass through each other.</summary>
    public int CollisionMask
    {
        get => collisionMask ?? ~(1 << SceneObject.Layer);
        set => collisionMask = value;
    }

    /// <summary>What the last <see cref="Move"/> touched.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>Whether the last <see cref="Move"/> ended on ground.</summary>
    public bool IsGrounded => (CollisionFlags & CollisionFlags.Below) != 0;

    /// <summary>
    /// Moves the object by <paramref name="motion"/>: first out of anything it already overlaps, then
    /// across (sliding along walls), then up or down (stopping on ground). Sweeps cover the whole way, so
    /// no speed goes through a collider. A disabled body just translates.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled)
        {
            Transform.Position += motion;
            CollisionFlags = CollisionFlags.None;
            return CollisionFlags;
        }

        var flags = CollisionFlags.None;
        var position = PushOut(Transform.Position);
        position = Slide(position, new Vector3(motion.X, 0f, motion.Z), stopOnGround: false, ref flags);
        position = Slide(position, new Vector3(0f, motion.Y, 0f), stopOnGround: true, ref flags);
        Transform.Position = position;
        CollisionFlags = flags;
        return flags;
    }

    internal override ColliderShape ComputeShape(in Matrix4x4 localToWorld) => ColliderShape.Of(CapsuleAt(localToWorld.Translation));

    private Capsule CapsuleAt(Vector3 position)
    {
        var center = position + Center;
        var halfCore = new Vector3(0f, MathF.Max((height * 0.5f) - radius, 0f), 0f);
        return new Capsule(center - halfCore, center + halfCore, radius);
    }

    private Vector3 PushOut(Vector3 position)
    {
        var physics = World.Physics;
        for (var pass = 0; pass < MaxPushes && physics.OverlapSolids(CapsuleAt(position), overlaps, CollisionMask, this) > 0; pass++)
        {
            foreach (var other in overlaps)
            {
                if (ShapePenetration.Of(CapsuleAt(position), other.Shape, out var direction, out var depth))
                {
                    position += direction * (depth + skinWidth);
                }
            }
        }

        overlaps.Clear();
        return position;
    }

    /// <summary>Sweeps along the motion, and on a hit keeps going with what is left of it along the surface.</summary>
    private Vector3 Slide(Vector3 position, Vector3 motion, bool stopOnGround, ref CollisionFlags flags)
    {
        var physics = World.Physics;
        var previousNormal = Vector3.Zero;
        for (var slide = 0; slide < MaxSlides; slide++)
        {
            var length = motion.Length();
            if (length <= ShortestMove)
            {
                break;
            }

            var direction = motion / length;
            if (!physics.CastSolids(CapsuleAt(position), direction, length + skinWidth, CollisionMask, this, out var hit))
            {
                return position + motion;
            }

            // Stop a skin away from the surface, measured along its normal.
            var closing = -Vector3.Dot(direction, hit.Normal);
            var free = hit.Distance - (skinWidth / MathF.Max(closing, Grazing));
            if (free >= length)
            {
                return position + motion;
            }

            var travel = MathF.Max(free, 0f);
            position += direction * travel;
            var touched = Classify(hit.Normal);
            flags |= touched;
            if (stopOnGround && touched == CollisionFlags.Below)
            {
                break;
            }

            motion = direction * (length - travel);
            motion -= hit.Normal * Vector3.Dot(motion, hit.Normal);

            // Sliding off this surface back into the previous one: run along the crease between them.
            if (Vector3.Dot(motion, previousNormal) < 0f)
            {
                var crease = Vector3.Cross(previousNormal, hit.Normal);
                var creaseLength = crease.LengthSquared();
                motion = creaseLength > 1e-8f ? crease * (Vector3.Dot(motion, crease) / creaseLength) : Vector3.Zero;
            }

            previousNormal = hit.Normal;
        }

        return position;
    }

    private CollisionFlags Classify(Vector3 normal) =>
        normal.Y >= groundNormalY ? CollisionFlags.Below :
        normal.Y <= -groundNormalY ? CollisionFlags.Above :
        CollisionFlags.Sides;
}
