using Tundrels.Engine;

namespace Tundrels.Content;

/// <summary>Every scene the game can load, by name.</summary>
public static class GameScenes
{
    public const string Demo = "Demo";

    /// <summary>The scene a plain start opens.</summary>
    public const string First = Demo;

    private static readonly Dictionary<string, Action<Scene>> Builders = new(StringComparer.Ordinal)
    {
        [Demo] = DemoScene.Build,
    };

    public static IReadOnlyCollection<string> Names => Builders.Keys;

    public static void Register(SceneManager scenes)
    {
        foreach (var (name, builder) in Builders)
        {
            scenes.Register(name, builder);
        }
    }
}
