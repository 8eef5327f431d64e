using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tundrels.Engine;
using Tundrels.Engine.Physics;

namespace Tundrels.Benchmarks;

/// <summary>
/// One physics step of a match: 40 platforms (a quarter of them bobbing), 10 players and 10 hazards;
/// 10 overlap spheres (players' pick-up checks) and 10 box casts (hazards sweeping their lanes), and the
/// 10 players' bodies moving under gravity.
/// </summary>
[MemoryDiagnoser]
public class PhysicsQueryBenchmark
{
    private const int PlayerLayer = 2;

    private readonly List<BoxCollider> platforms = [];
    private readonly List<CharacterBody> players = [];
    private readonly List<Collider> found = [];
    private readonly List<RaycastHit> hits = [];
    private World world = null!;
    private int step;

    [GlobalSetup]
    public void Setup()
    {
        world = new World(seed: 1);
        for (var i = 0; i < 40; i++)
        {
            var platform = new SceneObject($"platform {i}");
            platform.Transform.Position = PlatformHome(i);
            platforms.Add(platform.AddComponent<BoxCollider>());
            platforms[i].Size = new Vector3(4.8f, 1f, 4.8f);
        }

        for (var i = 0; i < 10; i++)
        {
            var player = new SceneObject($"player {i}") { Layer = PlayerLayer };
            player.Transform.Position = new Vector3((i * 3f) - 15f, 0.01f, (i % 3 * 4f) - 4f);
            players.Add(player.AddComponent<CharacterBody>());
            var trigger = new SceneObject("trigger", player.Transform) { Layer = PlayerLayer };
            var volume = trigger.AddComponent<SphereCollider>();
            volume.IsTrigger = true;
            volume.Center = Vector3.UnitY;
        }

        for (var i = 0; i < 10; i++)
        {
            var hazard = new SceneObject($"hazard {i}");
            hazard.Transform.Position = new Vector3((i * 4f) - 20f, 1f, 12f);
            if (i % 2 == 0)
            {
                hazard.AddComponent<CapsuleCollider>().Direction = 0;
            }
            else
            {
                hazard.AddComponent<SphereCollider>().Radius = 1f;
            }
        }

        for (var i = 0; i < 50; i++)
        {
            Step();
        }
    }

    [Benchmark]
    public int Queries()
    {
        MovePlatforms();
        var total = 0;
        for (var i = 0; i < 10; i++)
        {
            total += world.Physics.OverlapSphere(players[i].Transform.Position + Vector3.UnitY, 1.5f, found);
        }

        for (var lane = 0; lane < 10; lane++)
        {
            // Kill boxes sweep just above the floor, the length of the lane they cross this step.
            var from = new Vector3(-22f, 1.05f, (lane * 2.5f) - 12f);
            total += world.Physics.BoxCastAll(from, new Vector3(0.5f, 1f, 1f), Vector3.UnitX, Quaternion.Identity, 0.4f + (lane * 4f), hits);
        }

        return total;
    }

    [Benchmark]
    public void Step()
    {
        Queries();
        // Back and forth, so the players stay on the platforms however long the run.
        var direction = step / 50 % 2 == 0 ? 1f : -1f;
        foreach (var player in players)
        {
            player.Move(new Vector3(0.1f * direction, -0.05f, 0.03f * direction));
        }
    }

    private static Vector3 PlatformHome(int i) => new((i % 8 * 5f) - 20f, -0.5f, (i / 8 * 5f) - 10f);

    private void MovePlatforms()
    {
        step++;
        var bob = new Vector3(0f, MathF.Sin(step * 0.05f) * 0.25f, 0f);
        for (var i = 0; i < platforms.Count; i += 4)
        {
            platforms[i].Transform.Position = PlatformHome(i) + bob;
        }
    }
}
