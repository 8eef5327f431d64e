/*
 * Generates the street's ground tiles in code, each tile gathered into a single merged mesh under
 * its own template root. The tile's origin is its middle at ground level, with the road along z
 * and everything beside it placed by a side of -1 or 1 that mirrors the offsets. Tile lays the
 * ground and asphalt, then has the helpers add markings, furniture and buildings to the same mesh.
 * One random source runs through both sides in a fixed order, so a given variant and road width
 * give the same tile on each run.
 */
using System.Numerics;
using Tundrels.Content.Kit;
using Tundrels.Engine;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Modes.BonusMonster.Content;

/// <summary>
/// The town's road, in tiles 25 long: asphalt with dashed lanes and zebra crossings, kerbs and pavements,
/// then a row of bright houses and shops down each side with trees, lamp posts, hydrants and parked cars.
/// Each tile is seeded differently so the street does not repeat at a glance.
/// </summary>
internal static class TownTiles
{
    public const float Length = 25f;

    private const float Pavement = 3.2f;

    private static readonly string[] Walls = ["#F6C177", "#F28B82", "#A7C7E7", "#C3E6A8", "#F9E79F", "#D7BDE2", "#FAD7A0", "#E8E3D3"];
    private static readonly string[] Roofs = ["#B5553A", "#7E4630", "#5D6D7E", "#8E5A9B", "#2E7D6B"];
    private static readonly string[] Cars = ["#FF6B6B", "#3FA7F5", "#FFC93C", "#5CCB5F", "#FFFFFF", "#A77BF3"];

    /// <summary>
    /// The index serves as both seed offset and variant number, so tiles 0 and 2 of four get a
    /// zebra crossing and tiles 1 and 3 do not. A count of zero gives an empty list.
    /// </summary>
    public static List<Transform> Create(float roadWidth, int variants) =>
        [.. Enumerable.Range(0, variants).Select(i => Tile(roadWidth, i))];

    private static Transform Tile(float roadWidth, int variant)
    {
        // Every random draw for the tile comes from this one sequence, so adding, removing or
        // reordering a draw in a helper changes whatever is drawn after it, the far side of the
        // street included.
        var random = new RandomSource(211 + variant);
        var root = SceneObject.CreateTemplate($"Town Tile {variant}");
        var mesh = new MergedMesh();
        var half = Length / 2f;
        var edge = roadWidth / 2f;
        // The grass block is 1 thick and centred at -0.5, so its top lies at 0. The flat layers
        // are then stacked at 0.01 for asphalt, 0.02 for lane dashes and 0.03 for crossings, since
        // surfaces at equal height would flicker.
        mesh.Add(Primitives.Cube(1f), new Vector3(0f, -0.5f, 0f), new Vector3(120f, 1f, Length), "#7FB069");
        mesh.AddRect(-edge, edge, -half, half, 0.01f, "#4A4E57");
        Markings(mesh, edge, half, variant);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            mesh.Add(Primitives.Cube(1f), new Vector3(side * (edge + 0.15f), 0.1f, 0f), new Vector3(0.3f, 0.2f, Length), "#D5D8DC");
            // The pavement starts where the 0.3 wide kerb ends, and its centre is half its own
            // width further out. The building line passed below is the same sum with the full
            // width: 9 + 0.3 + 3.2 = 12.5 for a road 18 wide.
            mesh.Add(Primitives.Cube(1f), new Vector3(side * (edge + 0.3f + (Pavement / 2f)), 0.08f, 0f), new Vector3(Pavement, 0.16f, Length), "#C9C3B6");
            StreetFurniture(mesh, random, side, edge, half);
            Buildings(mesh, random, side, edge + 0.3f + Pavement, half);
        }

        mesh.BuildTemplate("Ground", root.Transform);
        return root.Transform;
    }

    private static void Markings(MergedMesh mesh, float edge, float half, int variant)
    {
        // Two dashed lines a third of the way out from the middle split the road into three equal
        // lanes: with the edge at 9 they run at -3 and 3, leaving lanes 6 wide.
        foreach (var x in (ReadOnlySpan<float>)[-edge / 3f, edge / 3f])
        {
            for (var z = -half; z < half; z += 4f)
            {
                mesh.AddRect(x - 0.12f, x + 0.12f, z, z + 2f, 0.02f, "#F4F1E8");
            }
        }

        // Every other tile has a zebra crossing, so the street reads as a town's.
        if (variant % 2 == 0)
        {
            for (var x = -edge + 0.6f; x < edge - 0.6f; x += 1.2f)
            {
                mesh.AddRect(x, x + 0.6f, 4f, 7f, 0.03f, "#F4F1E8");
            }
        }
    }

    private static void StreetFurniture(MergedMesh mesh, RandomSource random, float side, float edge, float half)
    {
        var kerb = side * (edge + 0.9f);
        // Lamps and trees share a spacing of 8 but start 3.5 apart, so they alternate: lamps at
        // -9.5, -1.5 and 6.5, trees around -6, 2 and 10. The trees' shift of up to 0.6 is too
        // small to reach a lamp.
        for (var z = -half + 3f; z < half; z += 8f)
        {
            mesh.Add(Primitives.Cylinder(0.08f, 4f, 6), new Vector3(kerb, 2f, z), Vector3.One, "#4A4E57");
            // Subtracting side points the arm back over the road on both pavements; the lamp head
            // below hangs at its far end.
            mesh.Add(Primitives.Cube(1f), new Vector3(kerb - (side * 0.5f), 4f, z), new Vector3(1.1f, 0.12f, 0.2f), "#4A4E57");
            mesh.Add(Primitives.Sphere(0.5f, 8, 6), new Vector3(kerb - (side * 1f), 3.85f, z), new Vector3(0.4f, 0.25f, 0.4f), "#FFF3B0");
        }

        for (var z = -half + 6.5f; z < half; z += 8f)
        {
            var at = new Vector3(side * (edge + 2.4f), 0f, z + random.Range(-0.6f, 0.6f));
            mesh.Add(Primitives.Cylinder(0.16f, 1.6f, 7), at + new Vector3(0f, 0.8f, 0f), Vector3.One, "#6B4A2E");
            mesh.Add(Primitives.Sphere(0.5f, 10, 7), at + new Vector3(0f, 2.3f, 0f), new Vector3(random.Range(1.8f, 2.4f)), random.NextBool() ? "#4FA44A" : "#3F8F3A");
        }

        if (random.NextBool())
        {
            var z = random.Range(-half + 2f, half - 2f);
            mesh.Add(Primitives.Cylinder(0.16f, 0.6f, 8), new Vector3(side * (edge + 0.7f), 0.4f, z), Vector3.One, "#E74C3C");
        }

        // The upper bound is exclusive, as the colour lookup also relies on, so the draw is 0, 1
        // or 2 and two of the three outcomes park a car.
        if (random.Range(0, 3) > 0)
        {
            Car(mesh, new Vector3(side * (edge - 1.2f), 0f, random.Range(-half + 3f, half - 3f)), Cars[random.Range(0, Cars.Length)]);
        }
    }

    /// <summary>
    /// The position is the ground point under the middle of the car; every part is offset from it.
    /// </summary>
    private static void Car(MergedMesh mesh, Vector3 at, string colour)
    {
        mesh.Add(Primitives.Cube(1f), at + new Vector3(0f, 0.55f, 0f), new Vector3(1.7f, 0.6f, 3.6f), colour);
        mesh.Add(Primitives.Cube(1f), at + new Vector3(0f, 1.05f, -0.2f), new Vector3(1.5f, 0.5f, 1.9f), "#BFE7F5");
        foreach (var x in (ReadOnlySpan<float>)[-0.8f, 0.8f])
        {
            foreach (var z in (ReadOnlySpan<float>)[-1.2f, 1.2f])
            {
                // Cylinders stand upright by default, as the lamp posts do, so a quarter turn
                // about z lays each wheel on its axle. Centre height equals the radius, which
                // rests the wheel on the ground.
                mesh.Add(Primitives.Cylinder(0.32f, 0.25f, 10), at + new Vector3(x, 0.32f, z), Vector3.One, "#2C2C2C", Rotations.Euler(0f, 0f, 90f));
            }
        }
    }

    private static void Buildings(MergedMesh mesh, RandomSource random, float side, float front, float half)
    {
        // Houses are laid end to end along the tile, z being where the next one starts. Stopping
        // 0.5 short of the end avoids a sliver of a house.
        for (var z = -half; z < half - 0.5f;)
        {
            var width = random.Range(4.5f, 7.5f);
            // The last house is cut to what is left so that it does not stick into the next tile:
            // starting at 8 with a drawn width of 6, it becomes 4.5 and ends at 12.5.
            width = MathF.Min(width, half - z);
            var depth = random.Range(6f, 9f);
            var height = random.Range(4f, 11f);
            // Half the depth is added to the offset so that the front wall stays 0.5 behind the
            // pavement whatever depth was drawn. With the front at 12.5 and a depth of 8, the
            // centre is at 17 and the wall at 13.
            var centre = new Vector3(side * (front + 0.5f + (depth / 2f)), 0f, z + (width / 2f));
            var wall = Walls[random.Range(0, Walls.Length)];
            mesh.Add(Primitives.Cube(1f), centre + new Vector3(0f, height / 2f, 0f), new Vector3(depth, height, width - 0.3f), wall);
            mesh.Add(Primitives.Cube(1f), centre + new Vector3(0f, height + 0.25f, 0f), new Vector3(depth + 0.4f, 0.5f, width), Roofs[random.Range(0, Roofs.Length)]);
            Windows(mesh, side, centre.X - (side * depth / 2f), centre.Z, width, height);
            z += width;
        }
    }

    // Rows of windows on the face toward the road, a door and an awning at street level.
    private static void Windows(MergedMesh mesh, float side, float face, float z, float width, float height)
    {
        // Panes and door are 0.1 thick and centred 0.06 in front of the wall, so their backs clear
        // it by 0.01 and do not share its plane.
        var x = face - (side * 0.06f);
        // The limit keeps the top row below the roof: a height of 4 gives one row at 2.6, a height
        // of 9 gives three, at 2.6, 4.8 and 7.
        for (var y = 2.6f; y < height - 0.8f; y += 2.2f)
        {
            for (var w = z - (width / 2f) + 1.1f; w < z + (width / 2f) - 0.8f; w += 1.6f)
            {
                mesh.Add(Primitives.Cube(1f), new Vector3(x, y, w), new Vector3(0.1f, 1f, 0.8f), "#5B7C99");
            }
        }

        mesh.Add(Primitives.Cube(1f), new Vector3(x, 0.9f, z), new Vector3(0.1f, 1.8f, 1f), "#6B4A2E");
        // The tilt changes sign with the side, so awnings across the street mirror each other.
        mesh.Add(Primitives.Cube(1f), new Vector3(x - (side * 0.5f), 2.1f, z), new Vector3(1f, 0.12f, width * 0.7f), "#FF6B6B", Rotations.Euler(0f, 0f, side * 15f));
    }
}
