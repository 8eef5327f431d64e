using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tundrels.Engine;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Navigation;
using Tundrels.Engine.Physics;
using Path = Tundrels.Engine.Navigation.Path;

namespace Tundrels.Benchmarks;

/// <summary>
/// Path-finding on an open field: one search corner to corner across a 100×100 grid with a quarter of
/// its nodes blocked at random (warm, so it should allocate nothing), and a scan of a 60×60 arena with
/// a few dozen obstacles.
/// </summary>
[MemoryDiagnoser]
public class PathSearchBenchmark
{
    private readonly PathSearch search = new();
    private readonly Path path = new();
    private GridGraph field = null!;
    private World arena = null!;
    private GridGraph arenaGraph = null!;

    [GlobalSetup]
    public void Setup()
    {
        var random = new RandomSource(11);
        field = new GridGraph { Width = 100, Depth = 100, NodeSize = 0.5f };
        for (var z = 0; z < 100; z++)
        {
            for (var x = 0; x < 100; x++)
            {
                // The corners stay open so the search always has both ends.
                var corner = (x < 3 && z < 3) || (x > 96 && z > 96);
                field.SetWalkable(x, z, corner || random.NextFloat() >= 0.25f);
            }
        }

        arena = new World(seed: 1);
        for (var i = 0; i < 40; i++)
        {
            var obstacle = new SceneObject($"obstacle {i}");
            obstacle.Transform.Position = new Vector3(random.Range(-14f, 14f), 0.5f, random.Range(-14f, 14f));
            obstacle.AddComponent<BoxCollider>().Size = new Vector3(random.Range(0.5f, 2f), 1f, random.Range(0.5f, 2f));
        }

        arenaGraph = new GridGraph { Width = 60, Depth = 60, NodeSize = 0.5f, AgentRadius = 0.3f };
        FindAcross();
    }

    [Benchmark]
    public int FindAcross()
    {
        search.Find(field, field.NodePosition(0, 0), field.NodePosition(99, 99), path);
        return path.Points.Count;
    }

    [Benchmark]
    public int ScanArena()
    {
        arenaGraph.Scan(arena.Physics);
        return arenaGraph.Version;
    }
}
