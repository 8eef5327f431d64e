/*
 * Fills one merged mesh with the jungle's scenery, from the ground outwards, and turns it into a
 * scene object at the very end. Build picks the spots through ArenaDecor, while Fern, Palm and
 * Tree only add their shapes to the mesh they are given. They all draw from the same seeded random
 * source, so the order of draws is part of the look: a draw added, removed or moved shifts every
 * value after it.
 */
using System.Numerics;
using Tundrels.Content.Kit;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Modes.GiantMonsters.Content;

/// <summary>
/// The jungle, merged into one mesh: a clearing of trampled earth and grass, a ring of boulders and logs at
/// its edge, ferns, palms and broad-leaved trees packed beyond, and a smoking volcano on the horizon.
/// Seeded, so it looks the same every time and takes nothing from the match's random numbers.
/// </summary>
internal static class JungleDecor
{
    private static readonly string[] Leaves = ["#3F8F3A", "#2F7A34", "#57A447", "#6BB24F"];
    private static readonly string[] Stones = ["#8E8F86", "#A3A397", "#7A7B72"];

    /// <summary>
    /// The radius must be above 4, or the footprints' ring, from 2 to the radius less 2, turns
    /// inside out.
    /// </summary>
    public static void Build(float arenaRadius)
    {
        var random = new RandomSource(31);
        var mesh = new MergedMesh();
        // The slab's top lies at height 0 and the two discs' tops at 0.01 and 0.02, so no two
        // surfaces share a height and flicker.
        mesh.Add(Primitives.Cube(1f), new Vector3(0f, -0.5f, 0f), new Vector3(180f, 1f, 180f), "#4E7F36");
        mesh.AddCylinder(arenaRadius + 0.6f, 0.02f, 48, Vector3.Zero, "#9C8457");
        mesh.AddCylinder(arenaRadius - 1.5f, 0.02f, 48, new Vector3(0f, 0.01f, 0f), "#A88F60");

        // Footprints and grass tufts across the clearing.
        for (var i = 0; i < 60; i++)
        {
            var at = ArenaDecor.InRing(random, 1f, arenaRadius - 1f);
            // One draw scales all three axes, and the colour comes from the index, so it costs no
            // draw.
            mesh.Add(Primitives.Cone(0.12f, 0.28f, 5), at + new Vector3(0f, 0.1f, 0f), new Vector3(random.Range(0.8f, 1.4f)), Leaves[i % Leaves.Length]);
        }

        for (var i = 0; i < 14; i++)
        {
            var at = ArenaDecor.InRing(random, 2f, arenaRadius - 2f);
            var yaw = random.Range(0f, 360f);
            for (var toe = -1; toe <= 1; toe++)
            {
                // The middle toe sits 0.35 ahead and the outer two 0.23, each turned 20 degrees
                // outwards, which gives a three-toed print.
                var offset = Vector3.Transform(new Vector3(toe * 0.3f, 0f, 0.35f + (MathF.Abs(toe) * -0.12f)), Rotations.Euler(0f, yaw, 0f));
                mesh.Add(Primitives.Cylinder(0.14f, 0.02f, 6), at + offset + new Vector3(0f, 0.07f, 0f), new Vector3(1f, 1f, 2.2f), "#7E6A45", Rotations.Euler(0f, yaw + (toe * 20f), 0f));
            }
        }

        // The edge: boulders and fallen logs, so the clearing reads as closed.
        for (var angle = 0f; angle < 360f; angle += random.Range(9f, 15f))
        {
            // The step is drawn anew after each piece, so the ring holds about 24 to 40 of them.
            var at = ArenaDecor.OnCircle(arenaRadius + random.Range(1f, 2.2f), angle);
            if (random.NextFloat() < 0.3f)
            {
                // The 90 degree pitch lays the log down and the yaw of angle + 90 runs it along
                // the ring, give or take 20 degrees.
                mesh.AddCylinder(0.45f, random.Range(3f, 5f), 8, at + new Vector3(0f, 0.4f, 0f), "#6B4A2E", Rotations.Euler(90f, angle + 90f + random.Range(-20f, 20f), 0f));
            }
            else
            {
                mesh.Add(Primitives.Sphere(0.5f, 8, 6), at + new Vector3(0f, 0.3f, 0f), new Vector3(random.Range(1.4f, 2.6f), random.Range(0.9f, 1.6f), random.Range(1.4f, 2.4f)), Stones[random.Range(0, Stones.Length)]);
            }
        }

        for (var i = 0; i < 120; i++)
        {
            Fern(mesh, ArenaDecor.InRing(random, arenaRadius + 1.5f, arenaRadius + 9f), random);
        }

        for (var i = 0; i < 55; i++)
        {
            var at = ArenaDecor.InRing(random, arenaRadius + 3f, arenaRadius + 30f);
            // Of the 55 plants, 19 are palms and 36 are trees.
            if (i % 3 == 0)
            {
                Palm(mesh, at, random);
            }
            else
            {
                Tree(mesh, at, random);
            }
        }

        // A volcano on the horizon, smoke rising from it.
        mesh.Add(Primitives.Cone(22f, 26f, 16), new Vector3(-35f, 11f, 85f), Vector3.One, "#6E6259");
        // The volcano's place is fixed, about 92 from the middle. With its radius of 22 it stays
        // clear of the tree ring up to an arena radius of about 39.
        mesh.Add(Primitives.Cone(7f, 4f, 12), new Vector3(-35f, 22.5f, 85f), Vector3.One, "#4A3F38");
        for (var i = 0; i < 5; i++)
        {
            mesh.Add(Primitives.Sphere(0.5f, 10, 6), new Vector3(-35f + (i * 2.5f), 27f + (i * 3f), 85f), new Vector3(5f + i), "#D9D4CC");
        }

        mesh.BuildScenery("Jungle");
    }

    private static void Fern(MergedMesh mesh, Vector3 at, RandomSource random)
    {
        var colour = Leaves[random.Range(0, Leaves.Length)];
        var size = random.Range(0.8f, 1.8f);
        for (var leaf = 0; leaf < 5; leaf++)
        {
            var yaw = (leaf * 72f) + random.Range(-15f, 15f);
            // The upward tilt leaves each blade's inner end near the stem, about 0.1 × size above
            // the ground.
            mesh.Add(Primitives.Sphere(0.5f, 6, 4), at + Vector3.Transform(new Vector3(0f, 0.45f * size, 0.55f * size), Rotations.Euler(0f, yaw, 0f)), new Vector3(0.45f, 0.12f, 1.4f) * size, colour, Rotations.Euler(-30f, yaw, 0f));
        }
    }

    private static void Palm(MergedMesh mesh, Vector3 at, RandomSource random)
    {
        var height = random.Range(5f, 8f);
        var lean = random.Range(-10f, 10f);
        mesh.AddCylinder(0.28f, height, 7, at + new Vector3(0f, height / 2f, 0f), "#8A6B43", Rotations.Euler(lean, 0f, lean * 0.5f));
        var top = at + new Vector3(lean * -0.03f * height, height, 0f);
        for (var leaf = 0; leaf < 7; leaf++)
        {
            var yaw = leaf * (360f / 7f);
            // Pitched 25 degrees the other way from a fern's blades, so the fronds droop at their
            // outer ends.
            mesh.Add(Primitives.Sphere(0.5f, 6, 4), top + Vector3.Transform(new Vector3(0f, -0.3f, 1.4f), Rotations.Euler(0f, yaw, 0f)), new Vector3(0.7f, 0.12f, 3.2f), Leaves[leaf % Leaves.Length], Rotations.Euler(25f, yaw, 0f));
        }
    }

    private static void Tree(MergedMesh mesh, Vector3 at, RandomSource random)
    {
        var height = random.Range(4f, 7f);
        mesh.AddCylinder(0.4f, height, 8, at + new Vector3(0f, height / 2f, 0f), "#6B4A2E");
        for (var blob = 0; blob < 3; blob++)
        {
            // Even the lowest blob on the shortest trunk keeps its underside at 4 - 0.5 - 1.75 =
            // 1.75 above the ground.
            var offset = new Vector3(random.Range(-1.4f, 1.4f), height + random.Range(-0.5f, 1.2f), random.Range(-1.4f, 1.4f));
            mesh.Add(Primitives.Sphere(0.5f, 10, 7), at + offset, new Vector3(random.Range(3.5f, 5.5f), random.Range(2.5f, 3.5f), random.Range(3.5f, 5.5f)), Leaves[random.Range(0, Leaves.Length)]);
        }
    }
}
