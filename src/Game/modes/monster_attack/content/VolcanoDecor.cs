using System.Numerics;
using Tundrels.Content.Kit;
using Tundrels.Engine;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Modes.MonsterAttack.Content;

/// <summary>
/// The volcanic plateau: dark basalt slabs with glowing cracks, lava pools and a lava river beyond the edge,
/// the basalt spire the dragon perches on, smoking vents, embers, and the volcano itself. The rock is one
/// merged mesh and the lava another, drawn unlit so that it glows. Seeded, so it looks the same every time.
/// </summary>
internal static class VolcanoDecor
{
    private static readonly Material LavaGlow = new("Lava") { UseVertexColors = true, Unlit = true };
    private static readonly string[] Basalt = ["#3A3634", "#443F3C", "#2F2B2A", "#4B4542"];
    private static readonly string[] Lava = ["#FF6A00", "#FF8C1A", "#FF4D00"];

    public static void Build(Vector2 field, Vector3 perch)
    {
        var random = new RandomSource(83);
        var rock = new MergedMesh();
        var lava = new MergedMesh();
        var cube = Primitives.Cube(1f);
        var (halfX, halfZ) = (field.X / 2f, field.Y / 2f);
        rock.Add(cube, new Vector3(0f, -0.5f, 0f), new Vector3(field.X + 3f, 1f, field.Y + 3f), "#2A2624");

        // Slabs of basalt with glowing seams between them.
        lava.Add(cube, new Vector3(0f, -0.02f, 0f), new Vector3(field.X + 2f, 0.02f, field.Y + 2f), "#C2410C");
        for (var x = -halfX; x < halfX; x += 2.2f)
        {
            for (var z = -halfZ; z < halfZ; z += 2.2f)
            {
                var inset = random.Range(0.06f, 0.16f);
                rock.AddRect(x + inset, x + 2.2f - inset, z + inset, z + 2.2f - inset, 0.01f, Basalt[random.Range(0, Basalt.Length)]);
            }
        }

        // Beyond the edge the plateau drops to a lava sea, with crags standing out of it.
        lava.Add(cube, new Vector3(0f, -2.5f, 0f), new Vector3(220f, 1f, 220f), "#E0520C");
        for (var i = 0; i < 40; i++)
        {
            var at = Vector3.Transform(new Vector3(0f, -2f, random.Range(20f, 70f)), Rotations.Euler(0f, random.Range(0f, 360f), 0f));
            rock.AddCone(random.Range(1.5f, 4f), random.Range(3f, 9f), 6, at + new Vector3(0f, 2f, 0f), Basalt[random.Range(0, Basalt.Length)]);
        }

        for (var i = 0; i < 16; i++)
        {
            var at = Vector3.Transform(new Vector3(0f, -1.9f, random.Range(16f, 40f)), Rotations.Euler(0f, random.Range(0f, 360f), 0f));
            lava.AddCylinder(random.Range(1f, 2.5f), 0.1f, 12, at, Lava[random.Range(0, Lava.Length)]);
        }

        // The spire under the perch, and the volcano on the horizon with its glowing crater.
        rock.AddCylinder(2.6f, perch.Y, 8, perch with { Y = perch.Y / 2f }, "#35302E");
        rock.Add(Primitives.Cone(38f, 34f, 18), new Vector3(-20f, 14f, 95f), Vector3.One, "#3B3330");
        lava.Add(Primitives.Cylinder(8f, 0.5f, 14), new Vector3(-20f, 30.5f, 95f), Vector3.One, "#FF7A1A");
        rock.BuildScenery("Plateau");
        lava.Build("Lava").GetComponent<MeshRenderer>()!.Material = LavaGlow;

        MonsterAttackEffects.Smoke(MonsterAttackEffects.At(null, "Crater Smoke", new Vector3(-20f, 31f, 95f)), "#5A5250").Transform.LocalScale = new Vector3(8f);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-halfX - 2f, 6f), (halfX + 2f, -4f), (-8f, halfZ + 2.5f)])
        {
            MonsterAttackEffects.Smoke(MonsterAttackEffects.At(null, "Vent Smoke", new Vector3(x, 0f, z)), "#4A4442");
        }

        MonsterAttackEffects.Embers(MonsterAttackEffects.At(null, "Embers", new Vector3(0f, 0f, 0f)));
    }
}
