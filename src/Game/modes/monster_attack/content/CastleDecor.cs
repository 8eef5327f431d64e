using System.Numerics;
using Tundrels.Content.Kit;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Modes.MonsterAttack.Content;

/// <summary>
/// The castle, merged into one mesh: a flagstone courtyard, curtain walls with battlements, corner towers,
/// the keep's tower the dragon perches on, banners, torches, and hills and fields beyond. Seeded, so it
/// looks the same every time and takes nothing from the match's random numbers.
/// </summary>
internal static class CastleDecor
{
    private static readonly string[] Flags = ["#8A857C", "#958F85", "#7F7A72", "#9C968B"];
    private const string Stone = "#8C8478";
    private const string DarkStone = "#6F685F";

    public static void Build(Vector2 field, Vector3 perch)
    {
        var random = new RandomSource(71);
        var mesh = new MergedMesh();
        var cube = Primitives.Cube(1f);
        var (halfX, halfZ) = (field.X / 2f, field.Y / 2f);
        mesh.Add(cube, new Vector3(0f, -0.55f, 0f), new Vector3(200f, 1f, 200f), "#6FA04E");
        mesh.Add(cube, new Vector3(0f, -0.05f, 0f), new Vector3(field.X + 2f, 0.1f, field.Y + 2f), "#5E5A54");

        // Flagstones, each a little different, with gaps between.
        for (var x = -halfX; x < halfX; x += 1.3f)
        {
            for (var z = -halfZ; z < halfZ; z += 1.3f)
            {
                mesh.AddRect(x + 0.05f, x + 1.25f, z + 0.05f, z + 1.25f, 0.01f, Flags[random.Range(0, Flags.Length)]);
            }
        }

        // Curtain walls with battlements on three sides; the near side stays low so the view is open.
        Wall(mesh, new Vector3(0f, 0f, halfZ + 1f), field.X + 4f, 4f, 0f);
        Wall(mesh, new Vector3(-halfX - 1f, 0f, 0f), field.Y + 2f, 4f, 90f);
        Wall(mesh, new Vector3(halfX + 1f, 0f, 0f), field.Y + 2f, 4f, 90f);
        Wall(mesh, new Vector3(0f, 0f, -halfZ - 1f), field.X + 4f, 0.8f, 0f);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1f, 1f), (1f, 1f), (-1f, -1f), (1f, -1f)])
        {
            Tower(mesh, new Vector3(x * (halfX + 1.5f), 0f, z * (halfZ + 1.5f)), 2.2f, z > 0f ? 8f : 3f);
        }

        // The keep's tower under the dragon's perch.
        Tower(mesh, perch with { Y = 0f }, 3f, perch.Y, roof: false);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var banner = new Vector3(side * 6f, 3.2f, halfZ + 0.45f);
            mesh.Add(cube, banner, new Vector3(1.4f, 2.6f, 0.05f), "#B3202A");
            mesh.Add(cube, banner + new Vector3(0f, 0.2f, -0.03f), new Vector3(0.7f, 0.7f, 0.02f), "#F2C14E", Rotations.Euler(0f, 0f, 45f));
        }

        for (var i = 0; i < 30; i++)
        {
            var angle = random.Range(0f, 360f);
            var at = Vector3.Transform(new Vector3(0f, -3f, random.Range(40f, 80f)), Rotations.Euler(0f, angle, 0f));
            mesh.Add(Primitives.Sphere(0.5f, 12, 7), at, new Vector3(random.Range(18f, 30f), random.Range(8f, 14f), random.Range(14f, 24f)), i % 2 == 0 ? "#7DB35A" : "#6C9E4C");
        }

        mesh.BuildScenery("Castle");
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var torch = MonsterAttackEffects.At(null, "Torch Smoke", new Vector3(side * 10f, 3.6f, halfZ + 0.5f));
            MonsterAttackEffects.Smoke(torch, "#6B6B6B");
        }
    }

    // A wall of the given length and height along x (turned by yaw), with battlements along its top.
    private static void Wall(MergedMesh mesh, Vector3 foot, float length, float height, float yaw)
    {
        var turn = Rotations.Euler(0f, yaw, 0f);
        mesh.Add(Primitives.Cube(1f), foot + new Vector3(0f, height / 2f, 0f), new Vector3(length, height, 1.2f), Stone, turn);
        for (var x = -length / 2f; x < length / 2f; x += 1.2f)
        {
            mesh.Add(Primitives.Cube(1f), foot + Vector3.Transform(new Vector3(x + 0.3f, height + 0.3f, 0f), turn), new Vector3(0.6f, 0.6f, 1.25f), DarkStone, turn);
        }
    }

    private static void Tower(MergedMesh mesh, Vector3 foot, float radius, float height, bool roof = true)
    {
        mesh.AddCylinder(radius, height, 16, foot + new Vector3(0f, height / 2f, 0f), Stone);
        mesh.AddCylinder(radius + 0.3f, 0.5f, 16, foot + new Vector3(0f, height - 0.25f, 0f), DarkStone);
        if (!roof)
        {
            return;
        }

        mesh.AddCone(radius + 0.4f, radius * 1.3f, 16, foot + new Vector3(0f, height + 0.5f + (radius * 0.65f), 0f), "#8E3B2E");
    }
}
