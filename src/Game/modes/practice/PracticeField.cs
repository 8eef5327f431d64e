/*
 * Lays out a square practice field about the origin: light, ground, a surrounding hedge, then
 * walls, crates, rocks and stumps. Build places everything once, taking crates, rocks and stumps
 * from the fixed tables. Boxes go through Block, while round obstacles get sphere or capsule
 * colliders of their own.
 */
using System.Numerics;
using Tundrels.Content;
using Tundrels.Content.Kit;
using Tundrels.Engine;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Physics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Modes.Practice;

/// <summary>
/// The practice field's ground and obstacles: a hedge around it, a wall broken in the middle, crates,
/// rocks and stumps, every one with a collider the level's grid scan erodes around. The middle stays
/// clear for the starting ring.
/// </summary>
internal static class PracticeField
{
    /// <summary>
    /// Centres are points on the ground, not middles of the boxes; Block raises each one by half
    /// its height.
    /// </summary>
    private static readonly (Vector3 Centre, Vector3 Size, float Yaw)[] Crates =
    [
        (new(-6f, 0f, 3.5f), new(1.6f, 1.1f, 1.6f), 20f),
        (new(6.5f, 0f, -3f), new(2.2f, 1.1f, 1.2f), -15f),
        (new(-2.5f, 0f, -7f), new(1.3f, 1.1f, 1.3f), 40f),
        (new(3.5f, 0f, 6f), new(1.4f, 1.1f, 2.4f), 5f),
    ];

    private static readonly (Vector3 Centre, float Radius)[] Rocks =
    [
        (new(-7.5f, 0f, -5.5f), 1.2f),
        (new(7.5f, 0f, 6.5f), 1f),
        (new(1.5f, 0f, -8.5f), 0.8f),
    ];

    private static readonly (Vector3 Centre, float Radius)[] Stumps =
    [
        (new(-4f, 0f, -4.5f), 0.45f),
        (new(5f, 0f, 1.5f), 0.55f),
        (new(-8f, 0f, 8f), 0.5f),
        (new(8.5f, 0f, -8f), 0.5f),
    ];

    /// <summary>
    /// The hedge follows size but the obstacles do not. The rock at z -8.5 with radius 0.8 reaches
    /// -9.3, so a size under 18.6 would push the hedge into it.
    /// </summary>
    public static void Build(float size)
    {
        Sun.Add(1.05f, pitch: 52f, yaw: -35f);
        var half = size / 2f;
        // Half a unit thick and centred at -0.25, the slab has its top at height 0, where the
        // obstacles stand. The extra 2 units carry it under the hedge.
        SceneShapes.Add("Ground", Primitives.Cube(1f), "#8CCB6A", new Vector3(0f, -0.25f, 0f)).Transform.LocalScale = new Vector3(size + 2f, 0.5f, size + 2f);

        var hedge = new Material("Hedge", Color.FromHex("#3F8F4E"));
        // Each hedge is 1 thick and set half a unit out, so its inner face lies on the field's
        // edge. North and south are 2 longer to fill the corners.
        Block("Hedge North", hedge, new Vector3(0f, 0f, half + 0.5f), new Vector3(size + 2f, 0.9f, 1f), 0f);
        Block("Hedge South", hedge, new Vector3(0f, 0f, -half - 0.5f), new Vector3(size + 2f, 0.9f, 1f), 0f);
        Block("Hedge East", hedge, new Vector3(half + 0.5f, 0f, 0f), new Vector3(1f, 0.9f, size), 0f);
        Block("Hedge West", hedge, new Vector3(-half - 0.5f, 0f, 0f), new Vector3(1f, 0.9f, size), 0f);

        // Broken in the middle, so a walk from the back to the front plans through the gap or around.
        var stone = new Material("Wall", Color.FromHex("#B8ADA0"));
        // This piece spans x -8 to -1.5 and its twin 1.5 to 8, leaving a gap 3 wide.
        Block("Wall West", stone, new Vector3(-4.75f, 0f, 8f), new Vector3(6.5f, 1.3f, 0.6f), 0f);
        Block("Wall East", stone, new Vector3(4.75f, 0f, 8f), new Vector3(6.5f, 1.3f, 0.6f), 0f);

        var wood = new Material("Crate", Color.FromHex("#A0693B"));
        for (var i = 0; i < Crates.Length; i++)
        {
            Block($"Crate {i}", wood, Crates[i].Centre, Crates[i].Size, Crates[i].Yaw);
        }

        var rock = new Material("Rock", Color.FromHex("#8D99A6"));
        for (var i = 0; i < Rocks.Length; i++)
        {
            var (centre, radius) = Rocks[i];
            // Raising the centre by only 0.45 of the radius sinks the rock: with radius 1.2 it
            // sits at 0.54, its top at 1.74.
            var boulder = SceneShapes.Add($"Rock {i}", Primitives.Sphere(radius), rock, centre + new Vector3(0f, radius * 0.45f, 0f));
            boulder.AddComponent<SphereCollider>().Radius = radius;
        }

        var bark = new Material("Stump", Color.FromHex("#7A5232"));
        for (var i = 0; i < Stumps.Length; i++)
        {
            var (centre, radius) = Stumps[i];
            var stump = SceneShapes.Add($"Stump {i}", Primitives.Cylinder(radius, 0.7f), bark, centre + new Vector3(0f, 0.35f, 0f));
            // The height adds one radius for each rounded end, so a stump of radius 0.5 gets 1.7
            // and the straight part still covers its full 0.7.
            var collider = stump.AddComponent<CapsuleCollider>();
            (collider.Radius, collider.Height) = (radius, 0.7f + (2f * radius));
        }
    }

    private static void Block(string name, Material material, Vector3 foot, Vector3 size, float yaw)
    {
        var block = SceneShapes.Add(name, Primitives.Cube(1f), material, foot + new Vector3(0f, size.Y / 2f, 0f));
        block.Transform.LocalScale = size;
        block.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        // The collider stays one unit like the cube, because the transform's scale already carries
        // the real size.
        block.AddComponent<BoxCollider>().Size = Vector3.One;
    }
}
