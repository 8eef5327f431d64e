using System.Numerics;
using SmartKiln.DesignPatterns;
using Tundrels.Collectibles;
using Tundrels.Engine;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Navigation;

namespace Tundrels.Levels;

/// <summary>
/// A match on open ground that players cross on planned paths: the level's grid graph is scanned when
/// the level has loaded, before anyone is placed, its walkable edge is what the players' avoidance keeps
/// off, and pick-ups drop on random walkable nodes.
/// </summary>
public class LevelSceneDefaultGridGraph : LevelSceneDefault
{
    /// <summary>The level's navigation grid: its centre, size, node size and obstacle layers are authored.</summary>
    public GridGraph gridGraph = new();

    private ObjectPools? pickUps;

    private ObjectPools PickUps => pickUps ??= new ObjectPools(Transform);

    public GridGraph GridGraph => gridGraph;

    protected override void Load_End()
    {
        GetComponent<CollectibleManager>()?.Prewarm(PickUps);
        gridGraph.Scan(World.Physics);
        OnGridScanned();
        AvoidanceWorld.Of(World).Simulation.Obstacles = new GridBorderObstacles(gridGraph);
        base.Load_End();
    }

    /// <summary>A mode's last word on the scanned grid, before its border is given to avoidance and anyone is placed.</summary>
    protected virtual void OnGridScanned()
    {
    }

    protected override void OnDestroy()
    {
        var simulation = AvoidanceWorld.Of(World).Simulation;
        if (simulation.Obstacles is GridBorderObstacles { Graph: var graph } && graph == gridGraph)
        {
            simulation.Obstacles = null;
        }

        base.OnDestroy();
    }

    public override void SpawnCollectible(Collectible collectible)
    {
        ArgumentNullException.ThrowIfNull(collectible);
        var random = World.Random;
        var node = gridGraph.IsScanned ? gridGraph.RandomWalkableNode(random) : -1;
        // Nothing else keeps these, so each goes back to the pool once taken.
        var copy = PickUps.Take(collectible, Transform);
        copy.recycleWhenCollected = true;
        if (node >= 0)
        {
            copy.Transform.Position = gridGraph.RandomPointOn(node, random);
        }
        else
        {
            // Nowhere to walk: the level's origin.
            copy.Transform.LocalPosition = Vector3.Zero;
        }

        copy.Transform.LocalRotation = Rotations.Euler(0f, random.Range(0f, 360f), 0f);
        copy.Spawn();
    }
}

/// <summary>A grid-graph match level reachable through its own type while it exists.</summary>
public abstract class LevelSceneDefaultGridGraph<T> : LevelSceneDefaultGridGraph
    where T : LevelSceneDefaultGridGraph<T>
{
    private static readonly InstanceSlot<T> Slot = new();

    public static new T? Instance => Slot.Current;

    protected override void Awake()
    {
        base.Awake();
        Slot.Take((T)this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Slot.Release((T)this);
    }
}
