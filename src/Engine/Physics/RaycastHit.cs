using System.Numerics;

namespace Tundrels.Engine.Physics;

/// <summary>
/// A collider a ray or cast shape ran into: the point touched on its surface, the surface normal there
/// (pointing back at the caster) and how far along the direction the caster had gone. A shape that
/// overlaps the collider where the cast starts hits it at distance 0, with the cast's start as the
/// point and the normal opposite to the direction.
/// </summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
