using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tundrels.Engine.Navigation;

/// <summary>
/// A* over a grid graph's eight neighbours, never cutting a blocked corner, with the octile distance as
/// its estimate. One instance keeps its arrays between searches, so a warm search allocates nothing.
/// A neighbour whose score is no worse than the node being expanded would come off the open list next
/// anyway, so it skips the heap for a short stack taken first: on open ground most of a route does.
/// </summary>
public sealed class PathSearch
{
    private const float Diagonal = 1.41421356f;

    private static readonly NearestNodeConstraint Walkable = new();

    // Per node, valid when its stamp is the current search's: a new search needs no clearing. One record
    // per node keeps what a relaxation reads on one cache line.
    private NodeRecord[] records = [];
    private int stamp;

    private readonly NodeHeap open = new();
    private int[] lane = new int[64];
    private int laneCount;
    private float laneScore;
    private readonly List<int> chain = [];
    private readonly List<Vector3> corners = [];

    /// <summary>Nodes taken off the open list by the last search.</summary>
    public int Expanded { get; private set; }

    /// <summary>Length of the last search's route from node centre to node centre, before smoothing.</summary>
    public float Cost { get; private set; }

    /// <summary>
    /// Plans from <paramref name="start"/> to <paramref name="goal"/> into <paramref name="path"/>. A start or
    /// goal off the walkable area is moved to the nearest walkable node; an unreachable goal gives the
    /// path to the reachable node nearest to it, with <see cref="Path.ReachedGoal"/> false.
    /// </summary>
    public void Find(GridGraph graph, Vector3 start, Vector3 goal, Path path)
    {
        ArgumentNullException.ThrowIfNull(graph);
        ArgumentNullException.ThrowIfNull(path);
        path.Clear();
        Expanded = 0;
        Cost = 0f;
        if (!graph.IsScanned)
        {
            path.Error = "The grid graph has not been scanned.";
            return;
        }

        var from = graph.NearestNode(start, Walkable);
        var to = graph.NearestNode(goal, Walkable);
        if (from < 0 || to < 0)
        {
            path.Error = "The grid graph has no walkable node.";
            return;
        }

        var end = Search(graph, from, to);
        path.ReachedGoal = end == to;
        Cost = records[end].Cost;

        chain.Clear();
        for (var node = end; node != from; node = records[node].Parent)
        {
            chain.Add(node);
        }

        chain.Add(from);
        chain.Reverse();

        corners.Clear();
        corners.Add(graph.NearestPoint(start, Walkable));
        for (var i = 1; i < chain.Count - 1; i++)
        {
            // Only nodes where the route turns can become corners; the straight runs between need no test.
            // The nodes next to the ends stay: the start and goal points may lie off their nodes' centres.
            if (i == 1 || i == chain.Count - 2 || chain[i] - chain[i - 1] != chain[i + 1] - chain[i])
            {
                corners.Add(graph.NodePosition(chain[i]));
            }
        }

        corners.Add(path.ReachedGoal ? graph.NearestPoint(goal, Walkable) : graph.NodePosition(end));
        Smooth(graph, corners, path.Points);
    }

    /// <summary>Returns the goal when reached, else the expanded node nearest to it.</summary>
    private int Search(GridGraph graph, int from, int to)
    {
        Prepare(graph.NodeCount);
        var goalX = graph.X(to);
        var goalZ = graph.Z(to);
        var size = graph.NodeSize;

        records[from] = new NodeRecord { Cost = 0f, Parent = from, Seen = stamp };
        laneCount = 0;
        laneScore = Estimate(graph.X(from), graph.Z(from), goalX, goalZ, size);
        Lane(from);

        var width = graph.Width;
        var depth = graph.Depth;
        var walkable = graph.WalkableNodes;
        var straightCost = size;
        var diagonalCost = Diagonal * size;
        while (laneCount > 0 || open.Count > 0)
        {
            int node;
            if (laneCount > 0)
            {
                node = lane[--laneCount];
            }
            else
            {
                laneScore = open.TopScore;
                node = open.Pop();
            }

            if (records[node].Closed == stamp)
            {
                // Queued on both lists: the first to give it up expanded it.
                continue;
            }

            records[node].Closed = stamp;
            Expanded++;
            if (node == to)
            {
                return to;
            }

            var z = node / width;
            var x = node - (z * width);

            // Which of the four sides are open decides the diagonals: no corner is cut.
            var west = x > 0 && walkable[node - 1];
            var east = x < width - 1 && walkable[node + 1];
            var south = z > 0 && walkable[node - width];
            var north = z < depth - 1 && walkable[node + width];
            var cost = records[node].Cost;
            if (west)
            {
                Relax(node, node - 1, x - 1, z, cost + straightCost, goalX, goalZ, size);
            }

            if (east)
            {
                Relax(node, node + 1, x + 1, z, cost + straightCost, goalX, goalZ, size);
            }

            if (south)
            {
                Relax(node, node - width, x, z - 1, cost + straightCost, goalX, goalZ, size);
                if (west && walkable[node - width - 1])
                {
                    Relax(node, node - width - 1, x - 1, z - 1, cost + diagonalCost, goalX, goalZ, size);
                }

                if (east && walkable[node - width + 1])
                {
                    Relax(node, node - width + 1, x + 1, z - 1, cost + diagonalCost, goalX, goalZ, size);
                }
            }

            if (north)
            {
                Relax(node, node + width, x, z + 1, cost + straightCost, goalX, goalZ, size);
                if (west && walkable[node + width - 1])
                {
                    Relax(node, node + width - 1, x - 1, z + 1, cost + diagonalCost, goalX, goalZ, size);
                }

                if (east && walkable[node + width + 1])
                {
                    Relax(node, node + width + 1, x + 1, z + 1, cost + diagonalCost, goalX, goalZ, size);
                }
            }
        }

        return ClosestExpanded(graph, goalX, goalZ);
    }

    // Only an unreachable goal needs it, so the search loop does not keep it up as it goes.
    private int ClosestExpanded(GridGraph graph, int goalX, int goalZ)
    {
        var closest = -1;
        var closestEstimate = float.PositiveInfinity;
        for (var node = 0; node < graph.NodeCount; node++)
        {
            if (records[node].Closed != stamp)
            {
                continue;
            }

            var estimate = Estimate(graph.X(node), graph.Z(node), goalX, goalZ, graph.NodeSize);
            if (estimate < closestEstimate)
            {
                closest = node;
                closestEstimate = estimate;
            }
        }

        return closest;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Relax(int from, int next, int x, int z, float cost, int goalX, int goalZ, float size)
    {
        ref var record = ref records[next];
        if (record.Closed == stamp || (record.Seen == stamp && cost >= record.Cost))
        {
            return;
        }

        record.Seen = stamp;
        record.Cost = cost;
        record.Parent = from;
        var score = cost + Estimate(x, z, goalX, goalZ, size);
        if (score <= laneScore)
        {
            Lane(next);
        }
        else
        {
            open.Push(next, score, cost);
        }
    }

    private void Lane(int node)
    {
        if (laneCount == lane.Length)
        {
            Array.Resize(ref lane, lane.Length * 2);
        }

        lane[laneCount++] = node;
    }

    private void Prepare(int nodeCount)
    {
        if (records.Length < nodeCount)
        {
            records = new NodeRecord[nodeCount];
            stamp = 0;
        }

        if (stamp == int.MaxValue)
        {
            Array.Clear(records);
            stamp = 0;
        }

        stamp++;
        open.Reset(nodeCount);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Estimate(int x, int z, int goalX, int goalZ, float size)
    {
        var dx = Math.Abs(goalX - x);
        var dz = Math.Abs(goalZ - z);
        var straight = Math.Abs(dx - dz);
        return (straight + (Diagonal * Math.Min(dx, dz))) * size;
    }

    /// <summary>Keeps a corner only where the line from the last kept one to the next would cross a blocked node.</summary>
    private static void Smooth(GridGraph graph, List<Vector3> points, List<Vector3> into)
    {
        into.Add(points[0]);
        var anchor = 0;
        for (var i = 2; i < points.Count; i++)
        {
            if (!graph.LineOfSight(points[anchor], points[i]))
            {
                anchor = i - 1;
                into.Add(points[anchor]);
            }
        }

        if (points.Count > 1)
        {
            into.Add(points[^1]);
        }
    }

    private struct NodeRecord
    {
        public float Cost;
        public int Parent;
        public int Seen;
        public int Closed;
    }
}
