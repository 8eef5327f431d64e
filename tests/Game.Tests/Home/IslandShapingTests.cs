/*
 * Checks how modifiers sink and paint the island's mesh, and how a decor's chance decides whether
 * it appears. Ground builds a small flat island, Modifier places a modifier on it, and Generate
 * then writes the vertices and colours that the tests read back. The decor test uses neither
 * helper: it compares Spawn with the draw for the same level.
 */
using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;
using Tundrels.Levels.MenuHomes;
using Tundrels.Tests.Framework;

namespace Tundrels.Tests.Home;

public sealed class IslandShapingTests : HostedWorld
{
    private static readonly Color Sand = Color.FromHex("#EED292");
    private static readonly Color Red = Color.FromHex("#FF0000");
    private static readonly Color Blue = Color.FromHex("#0000FF");

    // One vertex per distance from the centre, along x on the ground plane, three to a triangle.
    private static Island Ground(params float[] distances)
    {
        var source = new Mesh("ground");
        // The indices run 0, 1, 2 and so on without sharing vertices, so distances must come in
        // threes to fill whole triangles.
        source.SetData([.. distances.Select(x => new Vector3(x, 0f, 0f))], [.. Enumerable.Range(0, distances.Length)]);
        var obj = new SceneObject("ground");
        var island = obj.AddComponent<Island>();
        island.meshFilter = obj.AddComponent<MeshRenderer>();
        island.meshFilter.Mesh = new Mesh("shaped");
        island.sourceMesh = source;
        // A zero range keeps chance out of the shaped mesh, so heights can be compared exactly.
        island.randomRange = new(0f, 0f);
        island.defaultColor = Sand;
        island.colorDatas = [new() { key = "red", color = Red }, new() { key = "blue", color = Blue }];
        return island;
    }

    /// <summary>
    /// Without a depth the modifier only paints and leaves the heights alone.
    /// </summary>
    private static IslandModifier Modifier(Island island, Vector3 at, float radius, int order, string colorKey, float? depth = null)
    {
        var modifier = new SceneObject("modifier") { Transform = { Position = at } }.AddComponent<IslandModifier>();
        modifier.island = island;
        modifier.radius = radius;
        modifier.order = order;
        modifier.modifyColor = true;
        modifier.colorKey = colorKey;
        modifier.modifyDepth = depth is not null;
        modifier.depth = depth ?? 0f;
        return modifier;
    }

    [Fact]
    public void AModifierAboveTheGroundReachesLessFarThanItsRadius()
    {
        // One unit up with radius 2: the reach on the ground is √3 ≈ 1.732.
        var island = Ground(1.7f, 1.76f, -1.7f);
        // The reach is √(2² - 1²) = √3. So 1.7 lies inside and 1.76 outside, though both are less
        // than the radius, and -1.7 shows that the reach is the same on both sides.
        Modifier(island, new Vector3(0f, 1f, 0f), 2f, 0, "red", depth: -0.4f);

        island.Generate();

        Assert.Equal([-0.4f, 0f, -0.4f], island.Vertices.ToArray().Select(v => v.Y));
        Assert.Equal([Red, Sand, Red], island.Colors.ToArray());
    }

    // "red" is enabled before "blue"; the one applied last paints the ground.
    [Theory]
    [InlineData(2, 1, "red")]
    [InlineData(1, 2, "blue")]
    [InlineData(1, 1, "blue")]
    [InlineData(1, 1, "red", "missing")]
    public void ModifiersPaintInOrderAndEqualOrdersInTheOrderTheyWereEnabled(int redOrder, int blueOrder, string expected, string secondKey = "blue")
    {
        var island = Ground(0f, 0.5f, 1f);
        Modifier(island, Vector3.Zero, 3f, redOrder, "red");
        // The higher order is applied later, so red at 2 covers blue at 1. The key "missing" has
        // no entry in colorDatas, so that modifier paints nothing and the red below it stays.
        Modifier(island, Vector3.Zero, 3f, blueOrder, secondKey);
        Host.Step();

        island.Generate();

        Assert.All(island.Colors.ToArray(), colour => Assert.Equal(expected == "red" ? Red : Blue, colour));
    }

    [Fact]
    public void ADecorShowsForExactlyTheLevelsWhoseDrawItsChanceCoversAtEveryVisit()
    {
        var decor = new Decor { decorTemplate = SceneObject.CreateTemplate("palm"), percent = 0.5f };
        var parent = new SceneObject("point").Transform;
        var draws = Enumerable.Range(0, 30).Select(Decor.Draw).ToList();
        // Both outcomes must occur among the thirty draws, or the loop below would prove only one
        // of them.
        Assert.Contains(draws, draw => draw <= 50);
        Assert.Contains(draws, draw => draw > 50);

        for (var level = 0; level < draws.Count; level++)
        {
            var placed = decor.Spawn(parent, level) is not null;
            // The draw depends on the level alone, so a second spawn for that level must decide
            // the same.
            var placedAgain = decor.Spawn(parent, level) is not null;
            Assert.Equal(draws[level] <= 50, placed);
            Assert.Equal(placed, placedAgain);
        }
    }
}
