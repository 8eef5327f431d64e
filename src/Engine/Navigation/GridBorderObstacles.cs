using System.Numerics;

namespace Tundrels.Engine.Navigation;

/// <summary>
/// The edge of a grid's walkable area as avoidance obstacles: the square of every blocked node beside a
/// walkable one, and of the cells just outside the grid. Each square offers its point nearest the agent;
/// a corner where the wall goes straight on into another blocked square is left out, so a walker slides
/// along a flat wall without catching on the joins. The walkable area is already eroded by the agents'
/// radius, so an agent's centre may come right up to the edge.
/// </summary>
public sealed class GridBorderObstacles(GridGraph graph) : IAvoidanceObstacles
{
    public GridGraph Graph { get; } = graph ?? throw new ArgumentNullException(nameof(graph));

    public int Near(Vector2 position, float range, Span<AvoidanceObstacle> nearest)
    {
        if (!Graph.IsScanned || nearest.IsEmpty)
        {
            return 0;
        }

        var (x0, z0) = Graph.Cell(new Vector3(position.X - range, 0f, position.Y - range));
        var (x1, z1) = Graph.Cell(new Vector3(position.X + range, 0f, position.Y + range));
        x0 = Math.Max(x0, -1);
        z0 = Math.Max(z0, -1);
        x1 = Math.Min(x1, Graph.Width);
        z1 = Math.Min(z1, Graph.Depth);

        Span<float> distances = stackalloc float[nearest.Length];
        var count = 0;
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                if (IsBorder(x, z) && Facing(x, z, position) is { } obstacle)
                {
                    var distance = Vector2.Distance(obstacle.Point, position);
                    if (distance <= range)
                    {
                        count = NearestFirst.Insert(nearest, distances, count, obstacle, distance);
                    }
                }
            }
        }

        return count;
    }

    // Blocked, or outside the grid, with a walkable node among its four sides.
    private bool IsBorder(int x, int z) =>
        !Graph.IsWalkable(x, z)
        && (Graph.IsWalkable(x - 1, z) || Graph.IsWalkable(x + 1, z) || Graph.IsWalkable(x, z - 1) || Graph.IsWalkable(x, z + 1));

    /// <summary>The square's point nearest <paramref name="position"/> and its outward normal; null for a corner the wall carries on past.</summary>
    private AvoidanceObstacle? Facing(int x, int z, Vector2 position)
    {
        var size = Graph.NodeSize;
        var min = new Vector2(
            Graph.Center.X + ((x - (Graph.Width * 0.5f)) * size),
            Graph.Center.Z + ((z - (Graph.Depth * 0.5f)) * size));
        var max = min + new Vector2(size);
        var point = Vector2.Clamp(position, min, max);
        var stepX = position.X < min.X ? -1 : position.X > max.X ? 1 : 0;
        var stepZ = position.Y < min.Y ? -1 : position.Y > max.Y ? 1 : 0;

        if (stepX != 0 && stepZ != 0)
        {
            // A corner: only a lone one juts out; otherwise the neighbour's face is the edge here.
            return Graph.IsWalkable(x + stepX, z) && Graph.IsWalkable(x, z + stepZ)
                ? new AvoidanceObstacle(point, Vector2.Normalize(position - point))
                : null;
        }

        if (stepX != 0 || stepZ != 0)
        {
            return new AvoidanceObstacle(point, new Vector2(stepX, stepZ));
        }

        // Pushed inside the square: out through its nearest side.
        var toSides = new Vector4(position.X - min.X, max.X - position.X, position.Y - min.Y, max.Y - position.Y);
        var least = MathF.Min(MathF.Min(toSides.X, toSides.Y), MathF.Min(toSides.Z, toSides.W));
        var normal = least == toSides.X ? -Vector2.UnitX : least == toSides.Y ? Vector2.UnitX : least == toSides.Z ? -Vector2.UnitY : Vector2.UnitY;
        return new AvoidanceObstacle(position - (normal * least), normal);
    }
}
