/*
 * Checks where a level puts its pick-ups: on a walkable node of its graph, or at the level's own
 * position once no node is walkable. Both halves use one graph, the second closing the column the
 * first left open.
 */
using System.Numerics;
using Tundrels.Collectibles;
using Tundrels.Engine;
using Tundrels.Levels;
using Tundrels.Tests.Framework;

namespace Tundrels.Tests.Match;

public sealed class GridGraphLevelTests : HostedWorld
{
    [Fact]
    public void PickUpsDropOnWalkableNodesOnlyAndOnTheOriginWhenThereIsNone()
    {
        var level = new SceneObject("Level").AddComponent<LevelSceneDefaultGridGraph>();
        // Away from the world origin, so a coin left at (0, 0, 0) can't pass for one dropped at
        // the level's position.
        level.Transform.Position = new Vector3(100f, 0f, 0f);
        var graph = level.GridGraph;
        (graph.Width, graph.Depth, graph.NodeSize, graph.Center) = (4, 4, 1f, level.Transform.Position);
        for (var z = 0; z < 4; z++)
        {
            for (var x = 0; x < 4; x++)
            {
                // Only the far-right column is walkable.
                graph.SetWalkable(x, z, x == 3);
            }
        }

        var template = SceneObject.CreateTemplate("Coin").AddComponent<Collectible>();
        // Only 4 of the 16 nodes are walkable, so 20 drops that ignored walkability would hardly
        // all land right.
        for (var i = 0; i < 20; i++)
        {
            level.SpawnCollectible(template);
        }

        var dropped = new List<Collectible>();
        level.SceneObject.GetComponentsInChildren(dropped);
        Assert.Equal(20, dropped.Count);
        Assert.All(dropped, coin => Assert.True(graph.IsWalkable(graph.NearestNode(coin.Transform.Position)), $"A coin fell at {coin.Transform.Position}."));

        for (var z = 0; z < 4; z++)
        {
            graph.SetWalkable(3, z, false);
        }

        level.SpawnCollectible(template);
        level.SceneObject.GetComponentsInChildren(dropped);
        // The last entry is the coin just spawned; the 20 before it lie on the column.
        Assert.Equal(level.Transform.Position, dropped[^1].Transform.Position);
    }
}
