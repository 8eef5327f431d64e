using SmartGame.Games;
using SmartGame.Levels;
using SmartKiln.DesignPatterns;
using Tundrels.Content;
using Tundrels.Engine;
using Tundrels.Engine.Hosting;
using Tundrels.Levels;

namespace Tundrels.Benchmarks;

/// <summary>
/// The real game booted headless and then stripped to its game object (and the auto-loaded clock and
/// loop relay the step reads), so that a benchmark times only what it puts in the world itself.
/// </summary>
internal sealed class StrippedGame : IDisposable
{
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("tundrels-bench-").FullName;

    public StrippedGame()
    {
        Host = new HeadlessHost(seed: 1, frameDeltaTime: 1f / 50f);
        Host.World.DataDirectory = dataDirectory;
        GameScenes.Register(Host.World.Scenes);
        AutoLoad.Run(Host.World);
        Host.World.Scenes.Load(GameScenes.Boot);
        Game = Game.Instance!;
        Game.SetLevelProgression(new LevelProgression { DefaultLevel = new LevelDataDefault { Id = "unplayed", SceneName = "Unplayed" } });
        Host.RunFrames(120);
        foreach (var scene in Host.World.Scenes.LoadedScenes.ToArray())
        {
            foreach (var root in scene.RootObjects.ToArray())
            {
                if (root != Game.Transform.Root.SceneObject && !root.Components.Any(IsAutoLoaded))
                {
                    Host.World.DestroyImmediate(root);
                }
            }
        }
    }

    public HeadlessHost Host { get; }

    public Game Game { get; }

    public void Dispose()
    {
        foreach (var scene in Host.World.Scenes.LoadedScenes.ToArray())
        {
            foreach (var root in scene.RootObjects.ToArray())
            {
                Host.World.DestroyImmediate(root);
            }
        }

        Directory.Delete(dataDirectory, recursive: true);
    }

    // The clock and the loop relay must stay: the step reads its counters.
    private static bool IsAutoLoaded(Component component)
    {
        for (var type = component.GetType(); type is not null; type = type.BaseType)
        {
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(SingletonAutoLoad<>))
            {
                return true;
            }
        }

        return false;
    }
}
