using System.Numerics;

namespace Tundrels.Engine.Navigation;

/// <summary>
/// A piece of the ground's edge as an agent sees it, on the ground plane (x, z): the edge's point nearest
/// the agent and the unit normal pointing from it toward the walkable side.
/// </summary>
public readonly record struct AvoidanceObstacle(Vector2 Point, Vector2 Normal)
{
    /// <summary>How far <paramref name="position"/> stands out from the edge; negative when past it.</summary>
    public float Clearance(Vector2 position) => Vector2.Dot(position - Point, Normal);
}

/// <summary>Where the ground cannot be walked, as the avoidance asks for it around each agent.</summary>
public interface IAvoidanceObstacles
{
    /// <summary>
    /// Fills <paramref name="nearest"/> with the pieces of edge within <paramref name="range"/> of
    /// <paramref name="position"/>, nearest first, as many as fit; returns how many it wrote.
    /// </summary>
    int Near(Vector2 position, float range, Span<AvoidanceObstacle> nearest);
}
