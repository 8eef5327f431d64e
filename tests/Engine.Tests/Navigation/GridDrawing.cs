using System.Numerics;
using Tundrels.Engine.Navigation;

namespace Tundrels.Engine.Tests.Navigation;

/// <summary>
/// A grid of 1-unit nodes drawn as text, the first row at the far end (largest z): '.' walkable,
/// '#' blocked, 'S' and 'G' a walkable start and goal, 'B' both, 's' and 'g' a start and goal on blocked nodes.
/// </summary>
internal sealed class GridDrawing
{
    public GridDrawing(params string[] rows)
    {
        Graph = new GridGraph { Width = rows[0].Length, Depth = rows.Length, NodeSize = 1f };
        Graph.Center = new Vector3(Graph.Width / 2f, 0f, Graph.Depth / 2f);
        for (var row = 0; row < rows.Length; row++)
        {
            var z = rows.Length - 1 - row;
            for (var x = 0; x < rows[row].Length; x++)
            {
                var mark = rows[row][x];
                Graph.SetWalkable(x, z, mark is '.' or 'S' or 'G' or 'B');
                if (mark is 'S' or 's' or 'B')
                {
                    Start = Graph.NodePosition(x, z);
                }

                if (mark is 'G' or 'g' or 'B')
                {
                    Goal = Graph.NodePosition(x, z);
                }
            }
        }
    }

    public GridGraph Graph { get; }

    public Vector3 Start { get; }

    public Vector3 Goal { get; }

    /// <summary>Whether some point of the segment lies on a blocked node or off the grid, sampled finely.</summary>
    public static bool CrossesBlocked(GridGraph graph, Vector3 from, Vector3 to)
    {
        var samples = Math.Max(2, (int)(Vector3.Distance(from, to) / (graph.NodeSize * 0.02f)));
        for (var i = 0; i <= samples; i++)
        {
            var (x, z) = graph.Cell(Vector3.Lerp(from, to, i / (float)samples));
            if (!graph.IsWalkable(x, z))
            {
                return true;
            }
        }

        return false;
    }
}
