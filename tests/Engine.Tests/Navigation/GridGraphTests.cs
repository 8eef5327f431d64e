/*
 * Checks the walkability grid: building it from physics obstacles, finding nearest nodes and
 * points, testing lines of sight and drawing random nodes. The scan tests place boxes in a physics
 * fixture, while the others draw their grid as text, whose last row is z = 0. Node lookups return
 * an index, or -1 when no node qualifies, and positions are compared through NodePosition. With
 * 1-unit nodes, drawn node (x, z) has its centre at (x + 0.5, z + 0.5).
 */
using System.Numerics;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Navigation;
using Tundrels.Engine.Tests.Physics;

namespace Tundrels.Engine.Tests.Navigation;

public sealed class GridGraphTests
{
    /// <summary>
    /// The constraint asks for walkable nodes unless told otherwise; with walkable set to false it
    /// asks for blocked ones.
    /// </summary>
    private static readonly NearestNodeConstraint Walkable = new();
    private static readonly NearestNodeConstraint Blocked = new() { walkable = false };

    [Fact]
    public void AScanBlocksTheNodesAnObstacleCoversOrComesWithinTheAgentsRadiusOf()
    {
        var fixture = new PhysicsFixture();
        fixture.AddBox(new Vector3(0f, 0.5f, 0f), new Vector3(1f, 1f, 1f));
        var graph = new GridGraph { Width = 10, Depth = 10, NodeSize = 0.5f, AgentRadius = 0.3f };

        graph.Scan(fixture.Physics);

        // The box spans −0.5..0.5; node centres at ±0.25 lie inside it, ±0.75 within 0.3 of its side, ±1.25 clear.
        Assert.False(graph.IsWalkable(graph.NearestNode(new Vector3(0.25f, 0f, 0.25f))));
        Assert.False(graph.IsWalkable(graph.NearestNode(new Vector3(0.75f, 0f, 0.25f))));
        // This centre is 0.75 from the box's side, well over the radius of 0.3.
        Assert.True(graph.IsWalkable(graph.NearestNode(new Vector3(1.25f, 0f, 0.25f))));
        Assert.True(graph.IsWalkable(graph.NearestNode(new Vector3(-1.25f, 0f, -1.25f))));
    }

    [Fact]
    public void ARescanOfARegionFollowsAnObstacleThatMoved()
    {
        var fixture = new PhysicsFixture();
        var box = fixture.AddBox(new Vector3(0f, 0.5f, 0f), Vector3.One);
        var graph = new GridGraph { Width = 10, Depth = 10, NodeSize = 0.5f, AgentRadius = 0.1f };
        graph.Scan(fixture.Physics);
        // Read after the full scan, so that only the rescan can account for a higher version.
        var before = graph.Version;

        box.Transform.Position = new Vector3(1.5f, 0.5f, 1.5f);
        // The region covers both the box's old place around the origin and its new one, 1 to 2 on
        // x and z. Nodes at the old place open again only because they are tested anew.
        graph.Rescan(fixture.Physics, new Vector3(-2f, 0f, -2f), new Vector3(2f, 0f, 2f));

        Assert.True(graph.IsWalkable(graph.NearestNode(new Vector3(0.25f, 0f, 0.25f))));
        Assert.False(graph.IsWalkable(graph.NearestNode(new Vector3(1.75f, 0f, 1.75f))));
        Assert.True(graph.Version > before);
    }

    [Fact]
    public void NearestNodeHonoursTheConstraintAndTheDistanceLimit()
    {
        var graph = new GridDrawing(
            ".....",
            ".###.",
            ".###.",
            ".###.",
            ".....").Graph;
        // The centre of the 3 by 3 block, where the node underfoot is itself blocked.
        var middle = graph.NodePosition(2, 2);

        // Without a constraint a blocked node is a valid answer.
        Assert.Equal(graph.Index(2, 2), graph.NearestNode(middle));
        Assert.Equal(graph.Index(2, 2), graph.NearestNode(middle, Blocked));
        var walkable = graph.NearestNode(middle, Walkable);
        Assert.True(graph.IsWalkable(walkable));
        // Four walkable nodes lie equally near, two steps along x or z, so the test fixes the
        // distance and not which of them is chosen.
        Assert.Equal(2f, Vector3.Distance(middle, graph.NodePosition(walkable)), 3);
        // The nearest walkable node is 2 away, beyond the limit of 1.5, so there is no answer.
        Assert.Equal(-1, graph.NearestNode(middle, Walkable, maxDistance: 1.5f));

        // Far off the grid the nearest node is on its edge.
        Assert.Equal(graph.Index(4, 0), graph.NearestNode(new Vector3(40f, 0f, -40f), Walkable));
    }

    [Fact]
    public void ASnappedPointSlidesAlongTheBorderOfTheWalkableArea()
    {
        var graph = new GridDrawing(
            "..#",
            "..#",
            "..#").Graph;

        // Pushed into the blocked column, a point keeps its z and stops just inside the walkable edge x = 2,
        // where its own node is walkable, so snapping it again leaves it in place.
        var snapped = graph.NearestPoint(new Vector3(2.4f, 0f, 1.3f), Walkable);

        Assert.Equal(2f, snapped.X, 2);
        Assert.True(snapped.X < 2f);
        Assert.Equal(1.3f, snapped.Z, 4);
        Assert.True(graph.IsWalkable(graph.NearestNode(snapped)));
        Assert.Equal(snapped, graph.NearestPoint(snapped, Walkable));
    }

    /// <summary>
    /// The third case climbs from z = 0.5 to 4.5 and crosses the blocked row at x between 1.25 and
    /// 1.75. The fourth passes exactly through the corner (4, 4) between blocked nodes (3, 4) and
    /// (4, 3) and must be refused; the last also runs through a corner, but with open nodes all
    /// round, and is clear.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 4.5f, 0.5f, true)]
    [InlineData(0.5f, 0.5f, 0.5f, 4.5f, false)]
    [InlineData(0.5f, 0.5f, 2.5f, 4.5f, false)]
    [InlineData(3.5f, 3.5f, 4.5f, 4.5f, false)]
    [InlineData(0.5f, 0.5f, 3.5f, 1.5f, true)]
    [InlineData(0.5f, 0.5f, 1.5f, 1.5f, true)]
    public void LineOfSightCrossesOnlyWalkableNodesAndNeverSqueezesThroughACorner(float ax, float az, float bx, float bz, bool clear)
    {
        // Row z = 2 is blocked but for x = 4; at (4, 4) two blocks meet at a corner with (3, 3).
        var graph = new GridDrawing(
            "...#.",
            "....#",
            "####.",
            ".....",
            ".....").Graph;

        Assert.Equal(clear, graph.LineOfSight(new Vector3(ax, 0f, az), new Vector3(bx, 0f, bz)));
    }

    [Fact]
    public void RandomWalkableNodesAreWalkableAndTheSameForASeed()
    {
        // Four of the nine nodes are walkable, none of them a corner or the centre, so a draw that
        // ignored walkability would soon hit a blocked one.
        var graph = new GridDrawing("#.#", ".#.", "#.#").Graph;

        var random = new RandomSource(3);
        var again = new RandomSource(3);
        // The list fixes the draws. Left lazy, the query would advance the random source again on
        // every enumeration and the two assertions would see different nodes.
        var drawn = Enumerable.Range(0, 20).Select(_ => graph.RandomWalkableNode(random)).ToList();

        Assert.All(drawn, node => Assert.True(graph.IsWalkable(node)));
        Assert.Equal(drawn, Enumerable.Range(0, 20).Select(_ => graph.RandomWalkableNode(again)));
        // With no walkable node the answer is -1, not an endless search for one.
        Assert.Equal(-1, new GridDrawing("##").Graph.RandomWalkableNode(random));
    }
}
