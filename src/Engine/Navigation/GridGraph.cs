using System.Numerics;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Physics;

namespace Tundrels.Engine.Navigation;

/// <summary>
/// A flat grid of square nodes over a level, walkable where an agent of <see cref="AgentRadius"/>
/// standing at the node's centre touches no obstacle. Built by <see cref="Scan"/> through the physics
/// queries; node (x, z) lies at <see cref="NodePosition(int, int)"/>, x along +x and z along +z.
/// </summary>
public sealed class GridGraph
{
    private bool[] walkable = [];
    private float[] heights = [];

    /// <summary>The middle of the grid; its y is the ground height when no ground is scanned.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Nodes along x.</summary>
    public int Width { get; set; } = 10;

    /// <summary>Nodes along z.</summary>
    public int Depth { get; set; } = 10;

    /// <summary>Side of a node's square, world units.</summary>
    public float NodeSize { get; set; } = 0.5f;

    /// <summary>Layers whose colliders block a node.</summary>
    public int ObstacleMask { get; set; } = Physics.Physics.AllLayers;

    /// <summary>Layers that count as ground; 0 to take every node as standing on <see cref="Center"/>'s height.</summary>
    public int GroundMask { get; set; }

    /// <summary>How far from an obstacle a walkable node's centre stays; this erodes the walkable area.</summary>
    public float AgentRadius { get; set; } = 0.3f;

    /// <summary>Height of the obstacle probe above the ground: obstacles above it do not block.</summary>
    public float AgentHeight { get; set; } = 1.6f;

    /// <summary>How far above <see cref="Center"/> the ground search starts.</summary>
    public float GroundSearchHeight { get; set; } = 10f;

    public int NodeCount => Width * Depth;

    /// <summary>True once <see cref="Scan"/> has run with the current size.</summary>
    public bool IsScanned => walkable.Length == NodeCount && NodeCount > 0;

    /// <summary>Bumped by every scan, so paths planned on an older grid can tell.</summary>
    public int Version { get; private set; }

    public int Index(int x, int z) => (z * Width) + x;

    public int X(int node) => node % Width;

    public int Z(int node) => node / Width;

    public bool Contains(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth;

    public bool IsWalkable(int node) => walkable[node];

    /// <summary>Walkability of every node by index, for searches that read it in their inner loop.</summary>
    internal ReadOnlySpan<bool> WalkableNodes => walkable;

    public bool IsWalkable(int x, int z) => Contains(x, z) && walkable[Index(x, z)];

    /// <summary>Marks nodes by hand, for tests and tools that draw a grid without colliders.</summary>
    public void SetWalkable(int x, int z, bool value)
    {
        if (!IsScanned)
        {
            walkable = new bool[NodeCount];
            heights = new float[NodeCount];
            Array.Fill(heights, Center.Y);
        }

        walkable[Index(x, z)] = value;
        Version++;
    }

    public Vector3 NodePosition(int node) => NodePosition(X(node), Z(node));

    public Vector3 NodePosition(int x, int z) => new(
        Center.X + ((x + 0.5f - (Width * 0.5f)) * NodeSize),
        IsScanned ? heights[Index(x, z)] : Center.Y,
        Center.Z + ((z + 0.5f - (Depth * 0.5f)) * NodeSize));

    /// <summary>The cell under <paramref name="point"/>, which may lie outside the grid.</summary>
    public (int X, int Z) Cell(Vector3 point) => (
        (int)MathF.Floor(((point.X - Center.X) / NodeSize) + (Width * 0.5f)),
        (int)MathF.Floor(((point.Z - Center.Z) / NodeSize) + (Depth * 0.5f)));

    /// <summary>Scans every node of the grid.</summary>
    /// <exception cref="InvalidOperationException">The grid has no nodes or a node size that is not positive.</exception>
    public void Scan(PhysicsWorld physics)
    {
        ArgumentNullException.ThrowIfNull(physics);
        if (Width <= 0 || Depth <= 0 || !(NodeSize > 0f))
        {
            throw new InvalidOperationException($"A grid graph needs a positive size and node size; it has {Width}×{Depth} nodes of {NodeSize}.");
        }

        if (walkable.Length != NodeCount)
        {
            walkable = new bool[NodeCount];
            heights = new float[NodeCount];
        }

        ScanCells(physics, 0, 0, Width - 1, Depth - 1);
    }

    /// <summary>Scans again the nodes whose squares meet the box from <paramref name="min"/> to <paramref name="max"/> (an obstacle moved).</summary>
    public void Rescan(PhysicsWorld physics, Vector3 min, Vector3 max)
    {
        ArgumentNullException.ThrowIfNull(physics);
        if (!IsScanned)
        {
            Scan(physics);
            return;
        }

        var (x0, z0) = Cell(Vector3.Min(min, max));
        var (x1, z1) = Cell(Vector3.Max(min, max));
        ScanCells(physics, Math.Max(0, x0), Math.Max(0, z0), Math.Min(Width - 1, x1), Math.Min(Depth - 1, z1));
    }

    /// <summary>
    /// The node nearest to <paramref name="point"/> that meets <paramref name="constraint"/> (any node
    /// when null) within <paramref name="maxDistance"/>, or −1 when there is none.
    /// </summary>
    public int NearestNode(Vector3 point, NearestNodeConstraint? constraint = null, float maxDistance = float.PositiveInfinity)
    {
        if (!IsScanned)
        {
            return -1;
        }

        var (cx, cz) = Cell(point);
        var startX = Math.Clamp(cx, 0, Width - 1);
        var startZ = Math.Clamp(cz, 0, Depth - 1);
        var best = -1;
        var bestDistance = float.PositiveInfinity;

        // Rings of cells outward; a ring whose nearest possible node is farther than the best stops the search.
        var rings = Math.Max(Width, Depth);
        for (var ring = 0; ring <= rings; ring++)
        {
            var ringReach = (MathF.Max(0f, ring - 1) * NodeSize) + DistanceToCellSquare(point, startX, startZ);
            if (ringReach > bestDistance || ringReach > maxDistance)
            {
                break;
            }

            for (var dz = -ring; dz <= ring; dz++)
            {
                var onEdge = dz == -ring || dz == ring;
                for (var dx = -ring; dx <= ring; dx += onEdge ? 1 : 2 * Math.Max(ring, 1))
                {
                    var x = startX + dx;
                    var z = startZ + dz;
                    if (!Contains(x, z))
                    {
                        continue;
                    }

                    var node = Index(x, z);
                    if (constraint is { constrainWalkability: true } && walkable[node] != constraint.walkable)
                    {
                        continue;
                    }

                    var distance = HorizontalDistance(point, NodePosition(x, z));
                    if (distance < bestDistance && distance <= maxDistance)
                    {
                        best = node;
                        bestDistance = distance;
                    }
                }
            }
        }

        return best;
    }

    /// <summary>
    /// <paramref name="point"/> moved into the square of the nearest node that meets the constraint, so a
    /// point pushed into a wall slides along it; the point itself when no node qualifies.
    /// </summary>
    public Vector3 NearestPoint(Vector3 point, NearestNodeConstraint? constraint = null, float maxDistance = float.PositiveInfinity)
    {
        var node = NearestNode(point, constraint, maxDistance);
        if (node < 0)
        {
            return point;
        }

        // A hair inside the square, so the point's own node is the walkable one and snapping again keeps it.
        var centre = NodePosition(node);
        var half = NodeSize * 0.499f;
        return new Vector3(
            Math.Clamp(point.X, centre.X - half, centre.X + half),
            centre.Y,
            Math.Clamp(point.Z, centre.Z - half, centre.Z + half));
    }

    /// <summary>A walkable node drawn uniformly, or −1 when none is walkable.</summary>
    public int RandomWalkableNode(RandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var count = 0;
        for (var node = 0; node < walkable.Length; node++)
        {
            count += walkable[node] ? 1 : 0;
        }

        if (count == 0)
        {
            return -1;
        }

        var pick = random.Range(0, count);
        for (var node = 0; node < walkable.Length; node++)
        {
            if (walkable[node] && pick-- == 0)
            {
                return node;
            }
        }

        return -1;
    }

    /// <summary>A random point on a random walkable node's square, or <see cref="Center"/> when none is walkable.</summary>
    public Vector3 RandomWalkablePoint(RandomSource random)
    {
        var node = RandomWalkableNode(random);
        return node < 0 ? Center : RandomPointOn(node, random);
    }

    /// <summary>A point drawn uniformly on <paramref name="node"/>'s square.</summary>
    public Vector3 RandomPointOn(int node, RandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var half = NodeSize * 0.5f;
        return NodePosition(node) + new Vector3(random.Range(-half, half), 0f, random.Range(-half, half));
    }

    /// <summary>
    /// Whether the straight line from <paramref name="from"/> to <paramref name="to"/> crosses only walkable
    /// nodes; passing exactly through a corner needs both nodes beside it walkable.
    /// </summary>
    public bool LineOfSight(Vector3 from, Vector3 to)
    {
        if (!IsScanned)
        {
            return false;
        }

        // Grid units, with the grid's corner at the origin.
        var ax = ((from.X - Center.X) / NodeSize) + (Width * 0.5f);
        var az = ((from.Z - Center.Z) / NodeSize) + (Depth * 0.5f);
        var bx = ((to.X - Center.X) / NodeSize) + (Width * 0.5f);
        var bz = ((to.Z - Center.Z) / NodeSize) + (Depth * 0.5f);
        var x = (int)MathF.Floor(ax);
        var z = (int)MathF.Floor(az);
        var endX = (int)MathF.Floor(bx);
        var endZ = (int)MathF.Floor(bz);
        if (!IsWalkable(x, z))
        {
            return false;
        }

        var dx = bx - ax;
        var dz = bz - az;
        var stepX = Math.Sign(endX - x);
        var stepZ = Math.Sign(endZ - z);
        var tDeltaX = dx == 0f ? float.PositiveInfinity : MathF.Abs(1f / dx);
        var tDeltaZ = dz == 0f ? float.PositiveInfinity : MathF.Abs(1f / dz);
        var tMaxX = stepX == 0 ? float.PositiveInfinity : (stepX > 0 ? (x + 1 - ax) : (ax - x)) * tDeltaX;
        var tMaxZ = stepZ == 0 ? float.PositiveInfinity : (stepZ > 0 ? (z + 1 - az) : (az - z)) * tDeltaZ;
        const float Corner = 1e-5f;

        // Never more steps than cells between the two ends, so rounding cannot walk past the end.
        var remaining = Math.Abs(endX - x) + Math.Abs(endZ - z);
        while (remaining > 0)
        {
            if (x != endX && z != endZ && MathF.Abs(tMaxX - tMaxZ) < Corner)
            {
                // Through a corner: no squeezing between two diagonal blocks.
                if (!IsWalkable(x + stepX, z) || !IsWalkable(x, z + stepZ))
                {
                    return false;
                }

                x += stepX;
                z += stepZ;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
                remaining -= 2;
            }
            else if (z == endZ || (x != endX && tMaxX < tMaxZ))
            {
                x += stepX;
                tMaxX += tDeltaX;
                remaining--;
            }
            else
            {
                z += stepZ;
                tMaxZ += tDeltaZ;
                remaining--;
            }

            if (!IsWalkable(x, z))
            {
                return false;
            }
        }

        return true;
    }

    private void ScanCells(PhysicsWorld physics, int x0, int z0, int x1, int z1)
    {
        var radius = MathF.Max(AgentRadius, 0.01f);
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var node = Index(x, z);
                var top = NodePositionOnFlat(x, z) + new Vector3(0f, GroundSearchHeight, 0f);
                var ground = Center.Y;
                var onGround = true;
                if (GroundMask != 0)
                {
                    onGround = physics.Raycast(top, -Vector3.UnitY, out var hit, GroundSearchHeight * 2f, GroundMask, QueryTriggers.Ignore);
                    ground = onGround ? hit.Point.Y : Center.Y;
                }

                heights[node] = ground;
                var foot = new Vector3(top.X, ground + radius + 0.01f, top.Z);
                var head = new Vector3(top.X, ground + MathF.Max(AgentHeight - radius, radius + 0.01f), top.Z);
                walkable[node] = onGround && !physics.CheckCapsule(foot, head, radius, ObstacleMask, QueryTriggers.Ignore);
            }
        }

        Version++;
    }

    private Vector3 NodePositionOnFlat(int x, int z) => new(
        Center.X + ((x + 0.5f - (Width * 0.5f)) * NodeSize),
        Center.Y,
        Center.Z + ((z + 0.5f - (Depth * 0.5f)) * NodeSize));

    private float DistanceToCellSquare(Vector3 point, int x, int z)
    {
        var centre = NodePositionOnFlat(x, z);
        var half = NodeSize * 0.5f;
        var dx = MathF.Max(0f, MathF.Abs(point.X - centre.X) - half);
        var dz = MathF.Max(0f, MathF.Abs(point.Z - centre.Z) - half);
        return MathF.Sqrt((dx * dx) + (dz * dz));
    }

    private static float HorizontalDistance(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dz = a.Z - b.Z;
        return MathF.Sqrt((dx * dx) + (dz * dz));
    }
}
