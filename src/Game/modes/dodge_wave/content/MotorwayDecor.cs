using System.Numerics;
using Tundrels.Content.Kit;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Modes.DodgeWave.Content;

/// <summary>
/// The motorway, merged into one mesh: asphalt with dashed lane lines and solid edge lines, hard
/// shoulders, crash barriers, grass verges with lamp posts, trees and signs, and an overpass far ahead.
/// Seeded, so it looks the same every time and takes nothing from the match's random numbers.
/// </summary>
internal static class MotorwayDecor
{
    private const float RoadStart = -60f;
    private const float RoadEnd = 90f;

    private static readonly string[] Canopies = ["#4FAF4A", "#62C25A", "#3E9A45"];

    public static void Build(IReadOnlyList<Lane> lanes, float spacing, float fieldHalfWidth)
    {
        var random = new RandomSource(29);
        var mesh = new MergedMesh();
        var cube = Primitives.Cube(1f);
        var length = RoadEnd - RoadStart;
        var middle = (RoadStart + RoadEnd) / 2f;
        mesh.Add(cube, new Vector3(0f, -0.5f, middle), new Vector3(200f, 1f, length), "#7DBE5A");
        mesh.Add(cube, new Vector3(0f, -0.48f, middle), new Vector3((fieldHalfWidth * 2f) + 2f, 1f, length), "#4A4F57");

        // Dashes between neighbouring lanes, solid lines along both edges.
        for (var i = 1; i < lanes.Count; i++)
        {
            var x = (lanes[i - 1].X + lanes[i].X) / 2f;
            for (var z = RoadStart; z < RoadEnd; z += 6f)
            {
                mesh.AddRect(x - 0.08f, x + 0.08f, z, z + 3f, 0.03f, "#F2F2F2");
            }
        }

        var edge = lanes[^1].X + (spacing / 2f);
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * edge;
            mesh.AddRect(x - 0.1f, x + 0.1f, RoadStart, RoadEnd, 0.03f, "#F5D547");
            Barrier(mesh, side * (fieldHalfWidth + 0.6f));
            Verge(mesh, random, side, fieldHalfWidth + 1.5f);
        }

        Overpass(mesh, fieldHalfWidth);
        mesh.BuildScenery("Motorway");
    }

    // A steel rail on posts along the road's edge.
    private static void Barrier(MergedMesh mesh, float x)
    {
        mesh.Add(Primitives.Cube(1f), new Vector3(x, 0.55f, (RoadStart + RoadEnd) / 2f), new Vector3(0.12f, 0.3f, RoadEnd - RoadStart), "#C8CDD3");
        for (var z = RoadStart; z < RoadEnd; z += 2.5f)
        {
            mesh.Add(Primitives.Cube(1f), new Vector3(x, 0.3f, z), new Vector3(0.12f, 0.6f, 0.12f), "#9AA1A9");
        }
    }

    private static void Verge(MergedMesh mesh, RandomSource random, float side, float from)
    {
        for (var z = RoadStart; z < RoadEnd; z += 18f)
        {
            // A lamp post leaning its head over the road.
            var x = side * (from + 0.6f);
            mesh.Add(Primitives.Cylinder(0.1f, 6f, 8), new Vector3(x, 3f, z), Vector3.One, "#8A9099");
            mesh.Add(Primitives.Cube(1f), new Vector3(x - (side * 0.8f), 6f, z), new Vector3(1.8f, 0.15f, 0.35f), "#8A9099");
            mesh.Add(Primitives.Cube(1f), new Vector3(x - (side * 1.5f), 5.9f, z), new Vector3(0.5f, 0.1f, 0.3f), "#FFF3B0");
        }

        for (var i = 0; i < 40; i++)
        {
            var at = new Vector3(side * random.Range(from + 4f, from + 40f), 0f, random.Range(RoadStart, RoadEnd));
            var height = random.Range(2f, 3.5f);
            mesh.AddCylinder(0.18f, height, 6, at + new Vector3(0f, height / 2f, 0f), "#7A5A3A");
            mesh.Add(Primitives.Sphere(0.5f, 10, 7), at + new Vector3(0f, height + 0.6f, 0f), new Vector3(random.Range(2f, 3f)), Canopies[i % Canopies.Length]);
        }

        for (var i = 0; i < 30; i++)
        {
            var at = new Vector3(side * random.Range(from + 1f, from + 6f), 0.25f, random.Range(RoadStart, RoadEnd));
            mesh.Add(Primitives.Sphere(0.5f, 8, 5), at, new Vector3(random.Range(0.8f, 1.5f), random.Range(0.5f, 0.8f), random.Range(0.8f, 1.4f)), "#5FA84B");
        }

        // A blue direction sign on the verge.
        var sign = new Vector3(side * (from + 2.5f), 0f, 30f * side);
        mesh.Add(Primitives.Cylinder(0.08f, 2.6f, 6), sign + new Vector3(0f, 1.3f, 0f), Vector3.One, "#8A9099");
        mesh.Add(Primitives.Cube(1f), sign + new Vector3(0f, 2.9f, 0f), new Vector3(2.4f, 1.2f, 0.08f), "#2E64B5");
        mesh.Add(Primitives.Cube(1f), sign + new Vector3(0f, 2.9f, -0.05f), new Vector3(1.8f, 0.14f, 0.02f), "#FFFFFF");
    }

    // A bridge across the road where the traffic comes from.
    private static void Overpass(MergedMesh mesh, float halfWidth)
    {
        var z = 55f;
        mesh.Add(Primitives.Cube(1f), new Vector3(0f, 6.2f, z), new Vector3((halfWidth * 2f) + 12f, 1f, 6f), "#B9BEC4");
        mesh.Add(Primitives.Cube(1f), new Vector3(0f, 7f, z - 2.9f), new Vector3((halfWidth * 2f) + 12f, 0.6f, 0.2f), "#D5D9DE");
        foreach (var side in new[] { -1f, 1f })
        {
            mesh.Add(Primitives.Cube(1f), new Vector3(side * (halfWidth + 2.5f), 2.85f, z), new Vector3(1.6f, 5.7f, 4.5f), "#A5ABB2");
        }
    }
}
