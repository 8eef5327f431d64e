/*
 * Builds the river's static scenery as two merged meshes, one for the water and one shared by both
 * banks. Build draws everything from a single seeded RandomSource, first for the water, then for
 * the bank at negative x, then for the one at positive x, so an added, removed or reordered draw
 * changes the layout of what is placed after it. Distances across the river are measured from
 * halfWidth and multiplied by side, which mirrors the bank slabs while the random props differ.
 */
using System.Numerics;
using Tundrels.Content.Kit;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Modes.DontFall.Content;

/// <summary>
/// The river's scenery, merged into two meshes: the water (with flow streaks and the rapids at both
/// ends of the lanes) and both banks (sand, grass, trees, rocks, reeds, flowers). Placement is seeded, so the river
/// looks the same every time and takes nothing from the match's random numbers.
/// </summary>
internal static class RiverDecor
{
    public const float WaterLevel = -0.55f;

    /// <summary>
    /// Ends of the scenery along z: the slabs are 85 - (-70) = 155 long and centred at 7.5.
    /// Upstream must stay the larger, since the tree loop climbs towards it.
    /// </summary>
    private const float Upstream = 85f;
    private const float Downstream = -70f;
    private const float BankTop = 0.35f;
    private const float BankWidth = 45f;

    private static readonly string[] Canopies = ["#4FAF4A", "#62C25A", "#3E9A45", "#74CC5C"];
    private static readonly string[] Flowers = ["#FFD23F", "#FF6B9A", "#FFFFFF", "#B388FF"];
    private static readonly string[] Stones = ["#9AA3AD", "#B7BEC6", "#8A929C"];

    public static void Build(float halfWidth, float rapidsZ)
    {
        var random = new RandomSource(17);
        Water(halfWidth, rapidsZ, random).Build("River Water");
        var banks = new MergedMesh();
        foreach (var side in new[] { -1f, 1f })
        {
            Bank(banks, side, halfWidth, rapidsZ, random);
        }

        banks.BuildScenery("River Banks");
    }

    private static MergedMesh Water(float halfWidth, float rapidsZ, RandomSource random)
    {
        var mesh = new MergedMesh();
        var width = (halfWidth * 2f) + 3f;
        var length = Upstream - Downstream;
        // The cube is 1 high and centred half a unit under WaterLevel, which puts its top face
        // exactly there. With a halfWidth of 5.2 it is 13.4 wide, enough to run in under the
        // banks.
        mesh.Add(Primitives.Cube(1f), new Vector3(0f, WaterLevel - 0.5f, (Upstream + Downstream) / 2f), new Vector3(width, 1f, length), "#3DA5DE");

        // Rapids across both ends of the lanes: white water and wet rocks where logs come up and go under.
        foreach (var end in new[] { -rapidsZ, rapidsZ })
        {
            for (var x = -halfWidth; x <= halfWidth; x += 0.5f)
            {
                var foam = new Vector3(x + random.Range(-0.2f, 0.2f), WaterLevel, end + random.Range(-0.6f, 0.6f));
                // Variation goes into the scale, so all blobs ask for the same sphere. Centred on
                // the surface and 0.2 high, each shows its upper 0.1.
                mesh.Add(Primitives.Sphere(0.5f, 10, 6), foam, new Vector3(random.Range(0.6f, 1.1f), 0.2f, random.Range(0.5f, 0.9f)), random.NextBool() ? "#FFFFFF" : "#E4F6FF");
            }

            for (var i = 0; i < 5; i++)
            {
                // The sign of end pushes the rocks outward, away from the lanes: for a rapidsZ of
                // 23 they lie 24.2 to 25.2 from the origin along z.
                var rock = new Vector3(random.Range(-halfWidth, halfWidth), WaterLevel + 0.1f, end + (MathF.Sign(end) * random.Range(1.2f, 2.2f)));
                mesh.Add(Primitives.Sphere(0.5f, 7, 5), rock, new Vector3(random.Range(0.7f, 1.2f), 0.6f, random.Range(0.6f, 1f)), Stones[i % Stones.Length]);
            }
        }

        // Pale streaks on the current, and shallows along the banks.
        for (var i = 0; i < 160; i++)
        {
            var x = random.Range(-halfWidth + 0.3f, halfWidth - 0.3f);
            var z = random.Range(Downstream + 10f, Upstream - 10f);
            // The 10-unit margin exceeds the longest streak, 2.2, so none runs past the water's
            // end. The 0.01 lift clears both the water and the shallows at 0.005, as faces at one
            // height would flicker.
            mesh.AddRect(x - 0.04f, x + 0.04f, z, z + random.Range(0.8f, 2.2f), WaterLevel + 0.01f, "#8DD5F5");
        }

        foreach (var side in new[] { -1f, 1f })
        {
            var (inner, outer) = (side * (halfWidth - 0.6f), side * (halfWidth + 1.5f));
            // On the negative side, with a halfWidth of 5.2, inner is -4.6 and outer -6.7, so Min
            // and Max restore ascending bounds. The outer bound meets the water slab's edge.
            mesh.AddRect(MathF.Min(inner, outer), MathF.Max(inner, outer), Downstream, Upstream, WaterLevel + 0.005f, "#66BDE8");
        }

        return mesh;
    }

    private static void Bank(MergedMesh mesh, float side, float halfWidth, float rapidsZ, RandomSource random)
    {
        var cube = Primitives.Cube(1f);
        var length = Upstream - Downstream;
        var middleZ = (Upstream + Downstream) / 2f;
        var edge = halfWidth + 1.1f;

        // Sand at the water's edge, a bank of soil, then the grass.
        mesh.Add(cube, new Vector3(side * (halfWidth + 0.6f), WaterLevel - 0.2f, middleZ), new Vector3(1.6f, 1.2f, length), "#D8BF86");
        // Spans y -0.55 to 0.35, from WaterLevel to BankTop, and closes the step between sand and
        // grass. Both numbers are literals, so a change to either level must be carried over here
        // by hand.
        mesh.Add(cube, new Vector3(side * (edge + 0.05f), -0.1f, middleZ), new Vector3(0.3f, 0.9f, length), "#A0764A");
        mesh.Add(cube, new Vector3(side * (edge + (BankWidth / 2f)), BankTop - 0.5f, middleZ), new Vector3(BankWidth, 1f, length), "#7CCB6A");
        mesh.AddPatches(random, 30, side, edge, 18f, Downstream, Upstream, BankTop + 0.005f, "#85D06E", "#74C363");

        for (var z = Downstream; z < Upstream; z += random.Range(2.6f, 4.2f))
        {
            Tree(mesh, new Vector3(side * (edge + random.Range(1.4f, 5f)), BankTop, z), random);
            Tree(mesh, new Vector3(side * (edge + random.Range(6f, 18f)), BankTop, z + random.Range(-1f, 1f)), random);
        }

        for (var i = 0; i < 26; i++)
        {
            var stone = new Vector3(side * (halfWidth + random.Range(0.1f, 1f)), WaterLevel + 0.2f, random.Range(Downstream, Upstream));
            var size = random.Range(0.35f, 0.8f);
            mesh.Add(Primitives.Sphere(0.5f, 6, 4), stone, new Vector3(size, size * 0.6f, size * 1.2f), Stones[random.Range(0, Stones.Length)]);
        }

        // Boulders framing the rapids from the banks.
        foreach (var end in new[] { -rapidsZ, rapidsZ })
        {
            for (var i = 0; i < 3; i++)
            {
                var stone = new Vector3(side * (halfWidth + 0.2f + (i * 0.7f)), WaterLevel + 0.3f, end + random.Range(-0.8f, 0.8f));
                mesh.Add(Primitives.Sphere(0.5f, 7, 5), stone, new Vector3(1.3f, 1f, 1.2f), Stones[i % Stones.Length]);
            }
        }

        for (var i = 0; i < 24; i++)
        {
            Reeds(mesh, new Vector3(side * (halfWidth + random.Range(-0.2f, 0.5f)), WaterLevel, random.Range(Downstream, Upstream)), random);
        }

        for (var i = 0; i < 90; i++)
        {
            var flower = new Vector3(side * (edge + random.Range(0.6f, 14f)), BankTop + 0.08f, random.Range(Downstream, Upstream));
            // A blob 0.16 across, centred 0.08 above the grass, just rests on it.
            mesh.Add(Primitives.Sphere(0.5f, 5, 3), flower, new Vector3(0.16f), Flowers[random.Range(0, Flowers.Length)]);
        }
    }

    private static void Tree(MergedMesh mesh, Vector3 foot, RandomSource random)
    {
        var height = random.Range(0.8f, 1.3f);
        mesh.Add(Primitives.Cylinder(0.18f, 1.4f, 6), foot + new Vector3(0f, 0.7f * height, 0f), new Vector3(1f, height, 1f), "#8A5A35");
        // Drawn before the branch although only the round crown uses it, so both kinds of tree
        // take three draws and the choice does not shift later placement.
        var canopy = Canopies[random.Range(0, Canopies.Length)];
        if (random.NextBool())
        {
            // A round crown of two blobs.
            mesh.Add(Primitives.Sphere(0.5f, 7, 5), foot + new Vector3(0f, 2.1f * height, 0f), new Vector3(2.2f * height), canopy);
            mesh.Add(Primitives.Sphere(0.5f, 7, 5), foot + new Vector3(0.4f, 2.7f * height, 0.2f), new Vector3(1.4f * height), canopy);
        }
        else
        {
            // A fir of stacked cones.
            mesh.AddCone(1.2f * height, 1.8f * height, 7, foot + new Vector3(0f, 2f * height, 0f), "#2F8A4F");
            mesh.AddCone(0.85f * height, 1.5f * height, 7, foot + new Vector3(0f, 2.9f * height, 0f), "#3A9D58");
        }
    }

    private static void Reeds(MergedMesh mesh, Vector3 foot, RandomSource random)
    {
        for (var i = 0; i < 4; i++)
        {
            var height = random.Range(0.7f, 1.3f);
            var stem = foot + new Vector3(random.Range(-0.25f, 0.25f), height / 2f, random.Range(-0.25f, 0.25f));
            var lean = Rotations.Euler(random.Range(-10f, 10f), 0f, random.Range(-10f, 10f));
            mesh.AddCylinder(0.035f, height, 4, stem, "#5E9E3A", lean);
            // The stem tilts about its centre, so the head is found by turning the half-height
            // vector by the same lean and adding it to that centre. A stem 1 high leaning 10
            // degrees on one axis has its head 0.09 sideways and 0.49 up from the centre.
            mesh.Add(Primitives.Capsule(0.07f, 0.3f, 4), stem + Vector3.Transform(new Vector3(0f, height / 2f, 0f), lean), Vector3.One, "#8C5A2B", lean);
        }
    }
}
