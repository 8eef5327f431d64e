using System.Numerics;
using Tundrels.Content.Kit;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Modes.DontFall.Content;

/// <summary>
/// The snowy road's scenery, merged into two meshes: the road (asphalt, lane markings, kerbs) and the
/// snowy verges (snow banks, snow-capped firs, lamp posts, rocks). Placement is seeded, so the road looks
/// the same every time and takes nothing from the match's random numbers.
/// </summary>
internal static class RoadDecor
{
    private const float Far = 90f;
    private const float Near = -70f;
    private const float VergeWidth = 45f;

    private static readonly string[] Firs = ["#2F6B4F", "#3B7D5C", "#285E45"];

    public static void Build(float halfWidth, float laneSpacing, float roadLevel)
    {
        var random = new RandomSource(23);
        Road(halfWidth, laneSpacing, roadLevel).Build("Road");
        var verges = new MergedMesh();
        foreach (var side in new[] { -1f, 1f })
        {
            Verge(verges, side, halfWidth, roadLevel, random);
        }

        verges.BuildScenery("Snowy Verges");
    }

    private static MergedMesh Road(float halfWidth, float laneSpacing, float level)
    {
        var mesh = new MergedMesh();
        var length = Far - Near;
        var middleZ = (Far + Near) / 2f;
        var top = level + 0.005f;
        mesh.Add(Primitives.Cube(1f), new Vector3(0f, level - 0.5f, middleZ), new Vector3((halfWidth * 2f) + 1f, 1f, length), "#5A616E");

        // Worn wheel tracks, a little darker, two per lane.
        for (var lane = -halfWidth + (laneSpacing / 2f); lane < halfWidth; lane += laneSpacing)
        {
            foreach (var track in new[] { -0.75f, 0.75f })
            {
                mesh.AddRect(lane + track - 0.25f, lane + track + 0.25f, Near, Far, top, "#505662");
            }
        }

        // Every lane runs the other way from the next: a double yellow line between each two, solid white edges.
        for (var divider = -halfWidth + laneSpacing; divider < halfWidth - 0.1f; divider += laneSpacing)
        {
            foreach (var offset in new[] { -0.15f, 0.15f })
            {
                mesh.AddRect(divider + offset - 0.05f, divider + offset + 0.05f, Near, Far, top + 0.002f, "#F2C230");
            }
        }

        foreach (var side in new[] { -1f, 1f })
        {
            mesh.AddRect((side * (halfWidth - 0.05f)) - 0.07f, (side * (halfWidth - 0.05f)) + 0.07f, Near, Far, top + 0.002f, "#F4F6F8");
        }

        // Dashes down the middle of each lane, so the road reads as moving under the trucks.
        for (var lane = -halfWidth + (laneSpacing / 2f); lane < halfWidth; lane += laneSpacing)
        {
            for (var z = Near; z < Far; z += 6f)
            {
                mesh.AddRect(lane - 0.06f, lane + 0.06f, z, z + 1.6f, top + 0.002f, "#E8ECF0");
            }
        }

        return mesh;
    }

    private static void Verge(MergedMesh mesh, float side, float halfWidth, float level, RandomSource random)
    {
        var cube = Primitives.Cube(1f);
        var length = Far - Near;
        var middleZ = (Far + Near) / 2f;
        var edge = halfWidth + 0.5f;

        // A grey kerb, then snow a step above the road.
        mesh.Add(cube, new Vector3(side * (edge + 0.15f), level + 0.1f, middleZ), new Vector3(0.3f, 0.3f, length), "#AEB7C2");
        mesh.Add(cube, new Vector3(side * (edge + 0.3f + (VergeWidth / 2f)), level - 0.25f, middleZ), new Vector3(VergeWidth, 1f, length), "#F3F7FB");
        mesh.AddPatches(random, 30, side, edge, 20f, Near, Far, level + 0.255f, "#E3ECF5");

        // Ploughed snow heaped along the kerb.
        for (var z = Near; z < Far; z += random.Range(1.2f, 2f))
        {
            var heap = new Vector3(side * (edge + random.Range(0.9f, 1.5f)), level + 0.3f, z);
            mesh.Add(Primitives.Sphere(0.5f, 7, 4), heap, new Vector3(random.Range(1.4f, 2.2f), random.Range(0.7f, 1.1f), random.Range(1.6f, 2.6f)), "#FFFFFF");
        }

        for (var z = Near; z < Far; z += random.Range(2.8f, 4.5f))
        {
            Fir(mesh, new Vector3(side * (edge + random.Range(3f, 7f)), level + 0.25f, z), random);
            Fir(mesh, new Vector3(side * (edge + random.Range(8f, 20f)), level + 0.25f, z + random.Range(-1.5f, 1.5f)), random);
        }

        for (var z = Near + 6f; z < Far; z += 18f)
        {
            Lamp(mesh, new Vector3(side * (edge + 0.9f), level + 0.25f, z), side);
        }

        for (var i = 0; i < 18; i++)
        {
            var rock = new Vector3(side * (edge + random.Range(2f, 15f)), level + 0.3f, random.Range(Near, Far));
            var size = random.Range(0.5f, 1.2f);
            mesh.Add(Primitives.Sphere(0.5f, 6, 4), rock, new Vector3(size * 1.2f, size * 0.7f, size), "#8D97A3");
            mesh.Add(Primitives.Sphere(0.5f, 6, 4), rock + new Vector3(0f, size * 0.25f, 0f), new Vector3(size, size * 0.35f, size * 0.8f), "#FFFFFF");
        }
    }

    /// <summary>A fir of three tiers, each with snow lying on it.</summary>
    private static void Fir(MergedMesh mesh, Vector3 foot, RandomSource random)
    {
        var scale = random.Range(0.9f, 1.6f);
        var green = Firs[random.Range(0, Firs.Length)];
        mesh.Add(Primitives.Cylinder(0.22f, 1.2f, 6), foot + new Vector3(0f, 0.6f * scale, 0f), new Vector3(scale), "#6B4A33");
        for (var tier = 0; tier < 3; tier++)
        {
            var radius = (1.5f - (tier * 0.38f)) * scale;
            var y = (1.5f + (tier * 1.05f)) * scale;
            // One shared cone scaled to size: every size asked of the shape cache would stay in it for good.
            mesh.Add(Primitives.Cone(0.5f, 1f, 8), foot + new Vector3(0f, y, 0f), new Vector3(radius * 2f, 1.6f * scale, radius * 2f), green);
            mesh.Add(Primitives.Cone(0.5f, 1f, 8), foot + new Vector3(0f, y + (0.48f * scale), 0f), new Vector3(radius * 1.24f, 0.7f * scale, radius * 1.24f), "#FFFFFF");
        }
    }

    /// <summary>A street lamp leaning its head over the road.</summary>
    private static void Lamp(MergedMesh mesh, Vector3 foot, float side)
    {
        mesh.Add(Primitives.Cylinder(0.09f, 5f, 6), foot + new Vector3(0f, 2.5f, 0f), Vector3.One, "#59606B");
        mesh.Add(Primitives.Cube(1f), foot + new Vector3(-side * 0.6f, 5f, 0f), new Vector3(1.3f, 0.12f, 0.14f), "#59606B");
        mesh.Add(Primitives.Cube(1f), foot + new Vector3(-side * 1.15f, 4.9f, 0f), new Vector3(0.45f, 0.16f, 0.3f), "#FFE9A8");
    }
}
