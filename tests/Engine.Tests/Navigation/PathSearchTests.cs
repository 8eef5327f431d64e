/*
 * Checks grid path searches for shortest cost, for smoothing that stays off blocked nodes and for
 * errors when there is nothing to walk on. Small drawn grids have optima worked out by hand, while
 * random ones are compared with a plain Dijkstra search written here. Find fills a Path passed in
 * by the caller and leaves the route's cost on the search. The random tests reuse one search and
 * one path over all trials, so state left from an earlier run would show. Seeds are fixed, so a
 * failing trial can be repeated.
 */
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Navigation;
using Path = Tundrels.Engine.Navigation.Path;

namespace Tundrels.Engine.Tests.Navigation;

public sealed class PathSearchTests
{
    private const float Root2 = 1.41421356f;

    /// <summary>
    /// Each row holds a name, the drawing, the cheapest cost and whether the goal is reached. The
    /// names steer the test: the prefix "no path" and the text "blocked:" select other checks, so
    /// rename with care. In the gap case the route is two diagonals, two straight steps through the
    /// gap and two diagonals, 2 + 4√2. The maze allows no diagonal at its turns: 3 + 2 + 3 + 2 + 3
    /// = 13.
    /// </summary>
    public static TheoryData<string, string[], float, bool> Grids => new()
    {
        { "open field, all diagonal", ["....G", ".....", ".....", ".....", "S...."], 4 * Root2, true },
        { "open field, one off the diagonal", [".....", ".....", ".....", "....G", "S...."], 3 + Root2, true },
        { "wall with a gap, no corner cut at its ends", ["...#..G", "...#...", ".......", "...#...", "S..#..."], 2 + (4 * Root2), true },
        { "maze", ["...#G", ".#.#.", ".#.#.", "S#..."], 13f, true },
        { "no path: ends next to the wall", ["S#.", ".#.", ".#G"], 0f, false },
        { "start equals goal", ["...", ".B.", "..."], 0f, true },
        { "start blocked: from the nearest walkable node", ["..G", "#..", "s#."], Root2, true },
        { "goal blocked: to the nearest walkable node", ["..g", "...", "S.."], 1 + Root2, true },
        { "diagonal squeeze between two blocks refused", ["#G", "S#"], 0f, false },
    };

    [Theory]
    [MemberData(nameof(Grids))]
    public void TheRouteIsAsShortAsTheGridAllows(string what, string[] rows, float optimum, bool reached)
    {
        var drawing = new GridDrawing(rows);
        var search = new PathSearch();
        var path = new Path();

        search.Find(drawing.Graph, drawing.Start, drawing.Goal, path);

        Assert.Null(path.Error);
        // A blocked goal replaced by its nearest walkable node still counts as reached; a goal
        // walled off does not.
        Assert.Equal(reached, path.ReachedGoal);
        if (what.StartsWith("no path", StringComparison.Ordinal))
        {
            // The route runs down to the reachable node nearest the goal.
            Assert.Equal(2f, search.Cost, 3);
            Assert.Equal(drawing.Graph.NodePosition(0, 0), path.Points[^1]);
        }
        else
        {
            Assert.Equal(optimum, search.Cost, 3);
        }

        // From and to node centres, the straightened path is never longer than the route.
        if (!what.Contains("blocked:", StringComparison.Ordinal))
        {
            Assert.True(path.Length <= search.Cost + 1e-3f, $"{what}: the smoothed path is longer than its route.");
        }
    }

    [Fact]
    public void SmoothedPathsAreStraightWhereTheyCanBeAndNeverCrossABlockedNode()
    {
        var random = new RandomSource(5);
        var search = new PathSearch();
        var path = new Path();
        var open = new GridDrawing(".....", ".....", ".....", ".....", ".....");

        search.Find(open.Graph, open.Graph.NodePosition(0, 0), open.Graph.NodePosition(4, 3), path);
        // The route over nodes has to bend, with three diagonal steps and one straight, yet
        // smoothing leaves just the start and the goal.
        Assert.Equal(2, path.Points.Count);

        for (var trial = 0; trial < 200; trial++)
        {
            var graph = RandomGrid(random, 24, 0.25f);
            // Start and goal are random points and may be cut off from each other; the partial
            // path is checked in the same way.
            search.Find(graph, graph.RandomWalkablePoint(random), graph.RandomWalkablePoint(random), path);
            for (var i = 1; i < path.Points.Count; i++)
            {
                // Sampling the segment is independent of the graph's own line of sight, so a
                // mistake there could not hide itself.
                Assert.False(GridDrawing.CrossesBlocked(graph, path.Points[i - 1], path.Points[i]), $"Trial {trial}: segment {i} crosses a blocked node.");
            }
        }
    }

    [Fact]
    public void OnRandomGridsTheRouteCostsWhatAPlainShortestPathSearchFinds()
    {
        var random = new RandomSource(9);
        var search = new PathSearch();
        var path = new Path();
        for (var trial = 0; trial < 200; trial++)
        {
            var graph = RandomGrid(random, 30, 0.3f);
            var from = graph.RandomWalkableNode(random);
            var to = graph.RandomWalkableNode(random);

            search.Find(graph, graph.NodePosition(from), graph.NodePosition(to), path);

            var distances = ShortestDistances(graph, from);
            // An infinite distance means Dijkstra never got to the node, so the search must report
            // the same goals as unreachable.
            Assert.Equal(!float.IsPositiveInfinity(distances[to]), path.ReachedGoal);
            if (path.ReachedGoal)
            {
                // Only the cost is compared, since several routes can be equally short. The
                // tolerance covers sums of floats added in a different order.
                Assert.True(MathF.Abs(distances[to] - search.Cost) < 1e-3f, $"Trial {trial}: the route costs {search.Cost}, the shortest {distances[to]}.");
            }
        }
    }

    [Fact]
    public void AGraphWithNothingToWalkOnAnswersWithAnError()
    {
        var path = new Path();
        new PathSearch().Find(new GridDrawing("##", "##").Graph, default, default, path);
        Assert.NotNull(path.Error);

        // A graph left at its defaults must also give an error in the path and not an exception.
        new PathSearch().Find(new GridGraph(), default, default, path);
        Assert.NotNull(path.Error);
    }

    // Dijkstra over the same moves: eight neighbours, a diagonal only where both sides beside it are open.
    private static float[] ShortestDistances(GridGraph graph, int from)
    {
        var distances = Enumerable.Repeat(float.PositiveInfinity, graph.NodeCount).ToArray();
        var queue = new PriorityQueue<int, float>();
        distances[from] = 0f;
        queue.Enqueue(from, 0f);
        while (queue.TryDequeue(out var node, out var distance))
        {
            // A node is queued again whenever a shorter way to it turns up, as the queue cannot
            // change a priority. The older, longer entry is skipped when it surfaces.
            if (distance > distances[node])
            {
                continue;
            }

            var (x, z) = (graph.X(node), graph.Z(node));
            for (var dz = -1; dz <= 1; dz++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    var diagonal = dx != 0 && dz != 0;
                    // Neighbours outside the grid, such as x = -1, are turned away by IsWalkable
                    // before Index is asked for them. For a diagonal to (x + 1, z + 1), both (x +
                    // 1, z) and (x, z + 1) must be open.
                    if ((dx == 0 && dz == 0) || !graph.IsWalkable(x + dx, z + dz) || (diagonal && !(graph.IsWalkable(x + dx, z) && graph.IsWalkable(x, z + dz))))
                    {
                        continue;
                    }

                    var next = graph.Index(x + dx, z + dz);
                    // Costs are in node sizes, which match world units because the grids here use
                    // nodes of size 1.
                    var through = distance + (diagonal ? Root2 : 1f);
                    if (through < distances[next])
                    {
                        distances[next] = through;
                        queue.Enqueue(next, through);
                    }
                }
            }
        }

        return distances;
    }

    /// <summary>
    /// Draws one number per node, row by row from z = 0, so a seed fixes the layout. With blocked
    /// at 0.3, numbers below 0.3 block a node and about seven in ten stay walkable. Nothing ensures
    /// that the open nodes are connected.
    /// </summary>
    private static GridGraph RandomGrid(RandomSource random, int size, float blocked)
    {
        var graph = new GridGraph { Width = size, Depth = size, NodeSize = 1f };
        for (var z = 0; z < size; z++)
        {
            for (var x = 0; x < size; x++)
            {
                graph.SetWalkable(x, z, random.NextFloat() >= blocked);
            }
        }

        return graph;
    }
}
