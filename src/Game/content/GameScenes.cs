using Tundrels.Engine;

namespace Tundrels.Content;

/// <summary>Every scene the game can load, by name.</summary>
public static class GameScenes
{
    public const string Demo = "Demo";

    /// <summary>The scene a plain start opens.</summary>
    public const string First = Demo;

    public static void Register(SceneManager scenes)
    {
        scenes.Register(Demo, DemoScene.Build);
    }
}
