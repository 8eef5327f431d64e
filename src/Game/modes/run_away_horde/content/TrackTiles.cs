/*
 * Builds the ground pieces of the scrolling track as template objects, each holding one merged
 * mesh. Create calls Tile once per variant; Tile lays the ground, path and marks, then hands the
 * same mesh and random source to the theme's Sides callback before building the result.
 * CanyonSides and JungleSides match that callback's signature and only add geometry. Since one
 * seeded source feeds a whole tile, adding, removing or reordering a draw changes what is placed
 * after it.
 */
using System.Numerics;
using Tundrels.Content.Kit;
using Tundrels.Engine;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Modes.RunAwayHorde.Content;

/// <summary>
/// The track's ground tiles, 25 long and the play zone's width plus the banks: the running path, the ground
/// either side, and scenery along the edges (canyon walls or jungle), each tile seeded differently so the
/// track does not repeat at a glance.
/// </summary>
internal static class TrackTiles
{
    /// <summary>
    /// Tiles are centred on their own origin, running from -12.5 to 12.5 along Z, so they meet end
    /// to end when placed this far apart.
    /// </summary>
    public const float Length = 25f;

    /// <summary>A theme of tiles: ground and path colours, and the scenery down each side.</summary>
    public readonly record struct Theme(string Ground, string Path, string PathMark, Action<MergedMesh, RandomSource, float, float> Sides);

    /// <summary>
    /// The index doubles as the seed offset, so raising the count leaves the earlier tiles as they
    /// were. Zero gives an empty list; a negative count throws.
    /// </summary>
    public static List<Transform> Create(Theme theme, float pathWidth, int variants) =>
        [.. Enumerable.Range(0, variants).Select(i => Tile(theme, pathWidth, i))];

    private static Transform Tile(Theme theme, float pathWidth, int variant)
    {
        var random = new RandomSource(101 + variant);
        var root = SceneObject.CreateTemplate($"Track Tile {variant}");
        var mesh = new MergedMesh();
        var half = Length / 2f;
        // The unit cube is centred at -0.5 and 1 high, which puts its top at y = 0, where the
        // scenery stands.
        mesh.Add(Primitives.Cube(1f), new Vector3(0f, -0.5f, 0f), new Vector3(80f, 1f, Length), theme.Ground);
        // The path at 0.01 and the marks at 0.02 are lifted in turn so that coplanar faces do not
        // flicker. The 0.8 margin keeps marks, 0.3 to either side of their centre, on the path.
        mesh.AddRect(-pathWidth / 2f - 0.8f, pathWidth / 2f + 0.8f, -half, half, 0.01f, theme.Path);
        for (var z = -half; z < half; z += random.Range(1.2f, 2.4f))
        {
            var x = random.Range(-pathWidth / 2f, pathWidth / 2f);
            mesh.AddRect(x - 0.3f, x + 0.3f, z, z + random.Range(0.3f, 0.8f), 0.02f, theme.PathMark);
        }

        // For a path 10 wide the scenery edge is 6, just outside the painted path's 5.8.
        theme.Sides(mesh, random, pathWidth / 2f + 1f, half);
        mesh.BuildTemplate("Ground", root.Transform);
        return root.Transform;
    }

    /// <summary>Red canyon walls in layered steps down both sides, boulders and cacti at their feet.</summary>
    public static void CanyonSides(MergedMesh mesh, RandomSource random, float edge, float half)
    {
        string[] rock = ["#B5553A", "#C4683F", "#A34B34", "#D07B4A"];
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            for (var z = -half; z < half; z += random.Range(3f, 5f))
            {
                for (var step = 0; step < 3; step++)
                {
                    // Each step back is taller: heights run 3 to 6, 7 to 10, then 11 to 14. With
                    // an edge of 6 the centres lie 9 to 10.5, 13 to 14.5 and 17 to 18.5 out.
                    var height = random.Range(3f, 6f) + (step * 4f);
                    var x = side * (edge + 3f + (step * 4f) + random.Range(0f, 1.5f));
                    mesh.Add(Primitives.Cube(1f), new Vector3(x, height / 2f, z + 2f), new Vector3(random.Range(4f, 6f), height, random.Range(4f, 6f)), rock[random.Range(0, rock.Length)], Rotations.Euler(0f, random.Range(-10f, 10f), 0f));
                }
            }

            for (var i = 0; i < 4; i++)
            {
                var at = new Vector3(side * (edge + random.Range(0.5f, 2.5f)), 0f, random.Range(-half, half));
                if (random.NextBool())
                {
                    // Centred at 0.3 with a half-height of 0.3 to 0.5, a boulder touches the
                    // ground or sinks up to 0.2 into it.
                    mesh.Add(Primitives.Sphere(0.5f, 7, 5), at + new Vector3(0f, 0.3f, 0f), new Vector3(random.Range(0.8f, 1.6f), random.Range(0.6f, 1f), random.Range(0.8f, 1.4f)), "#9E5B3E");
                }
                else
                {
                    mesh.Add(Primitives.Capsule(0.22f, 1.6f, 8), at + new Vector3(0f, 0.8f, 0f), Vector3.One, "#5E8C3A");
                    mesh.Add(Primitives.Capsule(0.15f, 0.7f, 8), at + new Vector3(0.3f, 0.9f, 0f), Vector3.One, "#5E8C3A", Rotations.Euler(0f, 0f, -50f));
                }
            }
        }
    }

    /// <summary>Dense jungle down both sides: trees, palms and ferns crowding the path.</summary>
    public static void JungleSides(MergedMesh mesh, RandomSource random, float edge, float half)
    {
        string[] leaves = ["#3F8F3A", "#2F7A34", "#57A447", "#6BB24F"];
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            for (var z = -half; z < half; z += random.Range(1.5f, 2.8f))
            {
                var at = new Vector3(side * (edge + random.Range(0.5f, 12f)), 0f, z);
                var height = random.Range(3f, 7f);
                mesh.AddCylinder(0.3f, height, 7, at + new Vector3(0f, height / 2f, 0f), "#6B4A2E");
                // The crown is centred on the trunk's top and reaches up to 2.5 sideways, so a
                // tree near the edge can overhang the path.
                mesh.Add(Primitives.Sphere(0.5f, 10, 7), at + new Vector3(0f, height, 0f), new Vector3(random.Range(3f, 5f), random.Range(2.5f, 3.5f), random.Range(3f, 5f)), leaves[random.Range(0, leaves.Length)]);
                // The fern shares the tree's Z but draws its own X, staying within 1.5 of the edge
                // however far back the tree stands.
                var fern = at with { X = side * (edge + random.Range(0f, 1.5f)) };
                for (var leaf = 0; leaf < 4; leaf++)
                {
                    var yaw = (leaf * 90f) + random.Range(-20f, 20f);
                    // The same yaw turns both the leaf and its offset, so the four leaves radiate
                    // from the fern's centre.
                    mesh.Add(Primitives.Sphere(0.5f, 6, 4), fern + Vector3.Transform(new Vector3(0f, 0.4f, 0.5f), Rotations.Euler(0f, yaw, 0f)), new Vector3(0.4f, 0.1f, 1.2f), leaves[random.Range(0, leaves.Length)], Rotations.Euler(-30f, yaw, 0f));
                }
            }
        }
    }
}
