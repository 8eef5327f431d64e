using System.Numerics;
using SmartGame.Levels.LevelScenes;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;

namespace Tundrels.Content;

/// <summary>
/// Small stand-in match arenas for the level progression until the hazard modes bring the real
/// ones: a ground of the level's colour with a ring of posts, under a level behaviour.
/// </summary>
public static class PracticeLevelScenes
{
    public const string Meadow = "PracticeMeadow";
    public const string Harbour = "PracticeHarbour";
    public const string Glacier = "PracticeGlacier";

    public static void BuildMeadow(Scene scene) => Build("#7BC96F", "#F2A541");

    public static void BuildHarbour(Scene scene) => Build("#C9B79C", "#2E86DE");

    public static void BuildGlacier(Scene scene) => Build("#DFF3FF", "#74B9FF");

    private static void Build(string groundColour, string postColour)
    {
        var level = new SceneObject("Level");
        level.AddComponent<LevelScene>();

        var ground = new SceneObject("Ground");
        ground.AddComponent<MeshRenderer>().Set(Primitives.Cylinder(8f, 0.5f, 48), new Material("Ground", Color.FromHex(groundColour)));
        ground.Transform.Position = new Vector3(0f, -0.25f, 0f);

        var post = new Material("Post", Color.FromHex(postColour));
        const int posts = 10;
        for (var i = 0; i < posts; i++)
        {
            var angle = MathF.Tau * i / posts;
            var obj = new SceneObject($"Post {i}");
            obj.AddComponent<MeshRenderer>().Set(Primitives.Cylinder(0.25f, 1.2f), post);
            obj.Transform.Position = new Vector3(MathF.Sin(angle) * 7f, 0.6f, MathF.Cos(angle) * 7f);
        }
    }

    private static void Set(this MeshRenderer renderer, Mesh mesh, Material material)
    {
        renderer.Mesh = mesh;
        renderer.Material = material;
    }
}
