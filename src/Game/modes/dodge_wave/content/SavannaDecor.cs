using System.Numerics;
using Tundrels.Content.Kit;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Modes.DodgeWave.Content;

/// <summary>
/// The savanna, merged into one mesh: dry grass with trampled tracks where the herd runs, shrubs along the
/// field's edges, acacias, rocks, termite mounds and tufts beyond, and low hills on the horizon. Seeded, so it looks the same
/// every time and takes nothing from the match's random numbers.
/// </summary>
internal static class SavannaDecor
{
    private static readonly string[] Grass = ["#B9B45E", "#C9BD6A", "#A8A654"];
    private static readonly string[] Canopies = ["#7FA04A", "#6E9140", "#8DAF55"];
    private static readonly string[] Stones = ["#A89A88", "#BFB3A2", "#958877"];

    public static void Build(IEnumerable<Lane> lanes, float fieldHalfWidth, float laneEnd)
    {
        var random = new RandomSource(23);
        var mesh = new MergedMesh();
        var cube = Primitives.Cube(1f);
        mesh.Add(cube, new Vector3(0f, -0.5f, 0f), new Vector3(160f, 1f, 160f), "#B39F55");

        // Trampled earth where the herd runs, and dry grass in tufts between the tracks.
        foreach (var lane in lanes)
        {
            mesh.AddRect(lane.X - 0.8f, lane.X + 0.8f, -laneEnd, laneEnd, 0.02f, "#BFA06A");
            for (var z = -laneEnd; z < laneEnd; z += random.Range(1.5f, 3f))
            {
                var dent = new Vector3(lane.X + random.Range(-0.5f, 0.5f), 0.03f, z);
                mesh.AddRect(dent.X - 0.22f, dent.X + 0.22f, dent.Z - 0.22f, dent.Z + 0.22f, 0.03f, "#AD8F5D");
            }
        }

        for (var i = 0; i < 140; i++)
        {
            var at = new Vector3(random.Range(-fieldHalfWidth, fieldHalfWidth), 0f, random.Range(-laneEnd, laneEnd));
            mesh.Add(Primitives.Cone(0.12f, 0.3f, 5), at + new Vector3(0f, 0.12f, 0f), new Vector3(random.Range(0.8f, 1.4f)), Grass[i % Grass.Length]);
        }

        // The field's edge: a low bank of shrubs either side, so the field reads as a place.
        foreach (var side in new[] { -1f, 1f })
        {
            for (var z = -laneEnd; z < laneEnd; z += random.Range(1.2f, 2.2f))
            {
                var at = new Vector3(side * (fieldHalfWidth + random.Range(0.6f, 1.8f)), 0.3f, z);
                mesh.Add(Primitives.Sphere(0.5f, 9, 6), at, new Vector3(random.Range(1f, 1.8f), random.Range(0.6f, 1f), random.Range(1f, 1.6f)), Canopies[random.Range(0, Canopies.Length)]);
            }
        }

        for (var i = 0; i < 90; i++)
        {
            var at = Outside(random, fieldHalfWidth + 2.5f, 40f);
            mesh.Add(Primitives.Cone(0.25f, 0.5f, 5), at + new Vector3(0f, 0.2f, 0f), new Vector3(random.Range(0.8f, 1.5f)), Grass[i % Grass.Length]);
        }

        for (var i = 0; i < 14; i++)
        {
            Acacia(mesh, Outside(random, fieldHalfWidth + 3f, 45f), random);
        }

        for (var i = 0; i < 12; i++)
        {
            var at = Outside(random, fieldHalfWidth + 2f, 35f);
            mesh.Add(Primitives.Sphere(0.5f, 7, 5), at + new Vector3(0f, 0.2f, 0f), new Vector3(random.Range(0.8f, 1.8f), random.Range(0.5f, 1f), random.Range(0.8f, 1.6f)), Stones[i % Stones.Length]);
        }

        for (var i = 0; i < 4; i++)
        {
            var at = Outside(random, fieldHalfWidth + 4f, 30f);
            mesh.Add(Primitives.Cone(0.9f, 2.4f, 7), at + new Vector3(0f, 1.1f, 0f), Vector3.One, "#B98C57");
        }

        // Low hills on the horizon, past the far end of the lanes.
        for (var i = 0; i < 9; i++)
        {
            var at = new Vector3(random.Range(-70f, 70f), -3f, random.Range(60f, 75f));
            mesh.Add(Primitives.Sphere(0.5f, 14, 8), at, new Vector3(random.Range(25f, 40f), random.Range(9f, 15f), 14f), i % 2 == 0 ? "#C4A96A" : "#B89E62");
        }

        mesh.BuildScenery("Savanna");
    }

    // A flat-topped tree: a leaning trunk and wide, thin canopies.
    private static void Acacia(MergedMesh mesh, Vector3 at, RandomSource random)
    {
        var height = random.Range(2.5f, 4f);
        mesh.AddCylinder(0.16f, height, 6, at + new Vector3(0f, height / 2f, 0f), "#7A5A3A", Rotations.Euler(0f, 0f, random.Range(-8f, 8f)));
        var canopy = Canopies[random.Range(0, Canopies.Length)];
        mesh.Add(Primitives.Sphere(0.5f, 12, 6), at + new Vector3(0f, height, 0f), new Vector3(random.Range(3.5f, 5f), 0.7f, random.Range(3f, 4.5f)), canopy);
        mesh.Add(Primitives.Sphere(0.5f, 10, 5), at + new Vector3(random.Range(-0.8f, 0.8f), height + 0.35f, random.Range(-0.6f, 0.6f)), new Vector3(2.4f, 0.5f, 2.2f), canopy);
    }

    // A point left or right of the field, anywhere along it.
    private static Vector3 Outside(RandomSource random, float edge, float reach) =>
        new((random.NextBool() ? 1f : -1f) * random.Range(edge, edge + reach), 0f, random.Range(-35f, 55f));
}
