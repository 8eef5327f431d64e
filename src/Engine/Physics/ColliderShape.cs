using System.Numerics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Engine.Physics;

/// <summary>A collider's or a query's volume in world space: a capsule (spheres included) or an oriented box.</summary>
internal readonly struct ColliderShape
{
    private ColliderShape(ShapeKind kind, Capsule capsule, OrientedBox box)
    {
        Kind = kind;
        Capsule = capsule;
        Box = box;
    }

    public ShapeKind Kind { get; }

    /// <summary>Meaningful when <see cref="Kind"/> is <see cref="ShapeKind.Capsule"/>.</summary>
    public Capsule Capsule { get; }

    /// <summary>Meaningful when <see cref="Kind"/> is <see cref="ShapeKind.Box"/>.</summary>
    public OrientedBox Box { get; }

    public Bounds Bounds => Kind == ShapeKind.Box ? Box.Bounds : Capsule.Bounds;

    public Vector3 Center => Kind == ShapeKind.Box ? Box.Center : Capsule.Center;

    public static ColliderShape Of(Capsule capsule) => new(ShapeKind.Capsule, capsule, default);

    public static ColliderShape Of(OrientedBox box) => new(ShapeKind.Box, default, box);

    public ColliderShape Translated(Vector3 offset) =>
        Kind == ShapeKind.Box ? Of(Box.Translated(offset)) : Of(Capsule.Translated(offset));

    public Vector3 ClosestPoint(Vector3 point) => Kind == ShapeKind.Box ? Box.ClosestPoint(point) : Capsule.ClosestPoint(point);
}
