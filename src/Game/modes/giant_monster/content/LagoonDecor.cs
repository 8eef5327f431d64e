using System.Numerics;
using Tundrels.Content.Kit;
using Tundrels.Engine;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Physics;
using Tundrels.Engine.Rendering;
using Tundrels.Levels.DodgeGiantMonsters;

namespace Tundrels.Modes.GiantMonsters.Content;

/// <summary>
/// The lagoon: the reef's shallows with sandbanks and ripples, a ring of coral at the reef's edge, deep
/// water beyond with palm islets, and sharks cruising out there after shoals of fish. The still parts are
/// merged into one mesh and seeded, so they look the same every time and take nothing from the match's random numbers.
/// </summary>
internal static class LagoonDecor
{
    /// <summary>The layer the decor sharks' fish are on: nothing of the match uses it.</summary>
    private const int FishLayer = 12;

    private static readonly string[] Corals = ["#FF7F6E", "#FFB26B", "#C38AE6", "#FF9EC7", "#F6D55C"];
    private static readonly string[] Sands = ["#CDB176", "#C4A86E", "#D4BA80"];

    public static void Build(float arenaRadius)
    {
        var random = new RandomSource(47);
        var mesh = new MergedMesh();
        mesh.Add(Primitives.Cube(1f), new Vector3(0f, -0.55f, 0f), new Vector3(220f, 1f, 220f), "#1F86B8");
        mesh.AddCylinder(arenaRadius + 1.5f, 0.02f, 56, Vector3.Zero, "#2A8FA6");
        mesh.AddCylinder(arenaRadius - 0.5f, 0.02f, 56, new Vector3(0f, 0.01f, 0f), "#3AA3B4");

        // Sandbanks: one under the starting ring and a scatter over the shallows, ripples between.
        mesh.Add(Primitives.Cylinder(4f, 0.02f, 32), new Vector3(0f, 0.02f, 0f), new Vector3(1f, 1f, 0.85f), Sands[0]);
        for (var i = 0; i < 9; i++)
        {
            var at = ArenaDecor.InRing(random, 5f, arenaRadius - 2.5f);
            mesh.Add(Primitives.Cylinder(1f, 0.02f, 20), at + new Vector3(0f, 0.02f, 0f), new Vector3(random.Range(1.5f, 3f), 1f, random.Range(1f, 2f)), Sands[random.Range(0, Sands.Length)], Rotations.Euler(0f, random.Range(0f, 180f), 0f));
        }

        for (var i = 0; i < 70; i++)
        {
            var at = ArenaDecor.InRing(random, 1f, arenaRadius + 1f);
            var length = random.Range(0.6f, 1.6f);
            mesh.AddRect(at.X - length, at.X + length, at.Z - 0.05f, at.Z + 0.05f, 0.035f, "#6CC4CC");
        }

        // The reef's edge: coral heads, fans and branches.
        for (var angle = 0f; angle < 360f; angle += random.Range(5f, 9f))
        {
            var at = ArenaDecor.OnCircle(arenaRadius + random.Range(0.8f, 2.2f), angle);
            var colour = Corals[random.Range(0, Corals.Length)];
            if (random.NextBool())
            {
                mesh.Add(Primitives.Sphere(0.5f, 8, 6), at + new Vector3(0f, 0.15f, 0f), new Vector3(random.Range(0.9f, 1.8f), random.Range(0.5f, 0.9f), random.Range(0.9f, 1.6f)), colour);
            }
            else
            {
                for (var branch = 0; branch < 3; branch++)
                {
                    mesh.AddCone(0.14f, random.Range(0.6f, 1.1f), 5, at + new Vector3(random.Range(-0.4f, 0.4f), 0.35f, random.Range(-0.4f, 0.4f)), colour, Rotations.Euler(random.Range(-20f, 20f), 0f, random.Range(-20f, 20f)));
                }
            }
        }

        for (var i = 0; i < 7; i++)
        {
            Islet(mesh, ArenaDecor.InRing(random, arenaRadius + 22f, arenaRadius + 60f), random);
        }

        mesh.BuildScenery("Lagoon");

        // Out in the deep, each shark in its own waters with a shoal to chase.
        for (var i = 0; i < 3; i++)
        {
            var waters = Vector3.Transform(new Vector3(0f, 0f, arenaRadius + 22f), Rotations.Euler(0f, (i * 120f) + 30f, 0f));
            Shoal(waters + new Vector3(6f, -0.3f, 0f), i);
            DecorShark(waters, i);
        }
    }

    private static void DecorShark(Vector3 waters, int index)
    {
        var obj = new SceneObject($"Decor Shark {index}");
        obj.Transform.Position = waters + new Vector3(0f, -0.1f, 8f);
        var shark = obj.AddComponent<Shark>();
        (shark.walkCentre, shark.walkZone, shark.huntingZone, shark.layerFlock, shark.speed) = (waters, 12f, 10f, FishLayer, 3f);

        var fin = new MergedMesh();
        fin.Add(Primitives.Cone(0.5f, 1.2f, 4), new Vector3(0f, 0.5f, 0f), new Vector3(0.22f, 1f, 1f), "#46596A", Rotations.Euler(-20f, 0f, 0f));
        fin.Add(Primitives.Sphere(0.5f, 10, 6), new Vector3(0f, -0.05f, -0.6f), new Vector3(1.3f, 0.05f, 4f), "#1A6C98");
        fin.AddRect(-0.35f, 0.35f, -3.5f, -1.2f, 0.12f, "#D9F4FA");
        fin.Build("Fin", obj.Transform).AddComponent<FinSway>().shark = shark;
    }

    // Fish the sharks hunt: a few bright specks under the surface, each with a trigger on the fish layer.
    private static void Shoal(Vector3 at, int index)
    {
        var shoal = new SceneObject($"Shoal {index}");
        shoal.Transform.Position = at;
        shoal.Layer = FishLayer;
        var mesh = new MergedMesh();
        for (var i = 0; i < 9; i++)
        {
            mesh.Add(Primitives.Sphere(0.5f, 6, 4), new Vector3((i % 3) * 0.6f, 0f, (i / 3) * 0.5f), new Vector3(0.35f, 0.15f, 0.2f), "#FFE27A");
        }

        mesh.Build("Fish", shoal.Transform);
        var trigger = shoal.AddComponent<SphereCollider>();
        (trigger.IsTrigger, trigger.Radius) = (true, 1.5f);
    }

    private static void Islet(MergedMesh mesh, Vector3 at, RandomSource random)
    {
        var size = random.Range(3f, 6f);
        mesh.Add(Primitives.Sphere(0.5f, 14, 6), at + new Vector3(0f, -0.2f, 0f), new Vector3(size * 2f, 1.2f, size * 1.6f), Sands[random.Range(0, Sands.Length)]);
        for (var palm = 0; palm < 2; palm++)
        {
            var foot = at + new Vector3(random.Range(-size * 0.4f, size * 0.4f), 0.2f, random.Range(-size * 0.3f, size * 0.3f));
            var height = random.Range(4f, 6.5f);
            mesh.AddCylinder(0.2f, height, 6, foot + new Vector3(0f, height / 2f, 0f), "#9C7A4E", Rotations.Euler(random.Range(-12f, 12f), 0f, random.Range(-12f, 12f)));
            for (var leaf = 0; leaf < 6; leaf++)
            {
                var yaw = leaf * 60f;
                mesh.Add(Primitives.Sphere(0.5f, 6, 4), foot + new Vector3(0f, height, 0f) + Vector3.Transform(new Vector3(0f, -0.2f, 1.2f), Rotations.Euler(0f, yaw, 0f)), new Vector3(0.6f, 0.1f, 2.8f), "#4FA65A", Rotations.Euler(25f, yaw, 0f));
            }
        }
    }
}
