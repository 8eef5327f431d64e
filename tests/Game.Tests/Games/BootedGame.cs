using MiraboltTools.Core.Saves.SaveSystems;
using SmartGame.Games;
using SmartKiln.DesignPatterns;
using Tundrels.Content;
using Tundrels.Engine;
using Tundrels.Engine.Hosting;

namespace Tundrels.Tests.Games;

/// <summary>Boots the real game as the app does, in a data directory the test chooses, and tears it down after.</summary>
public sealed class BootedGame : IDisposable
{
    /// <param name="beforeBoot">Sets what the command line would (launch options, services) on the new world.</param>
    public BootedGame(string dataDirectory, int seed = 1, Action<World>? beforeBoot = null)
    {
        Host = new HeadlessHost(seed);
        Host.World.DataDirectory = dataDirectory;
        beforeBoot?.Invoke(Host.World);
        GameScenes.Register(Host.World.Scenes);
        AutoLoad.Run(Host.World);
        Host.World.Scenes.Load(GameScenes.Boot);
        Host.Step();
        Game = Game.Instance ?? throw new InvalidOperationException("The boot scene made no game.");
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public Game Game { get; }

    /// <summary>Waits for the save worker, so the files on disk are what the game last saved.</summary>
    public static void FlushSaves() => Assert.True(SaveFile.WaitForPendingWrites(TimeSpan.FromSeconds(10)));

    public void Dispose()
    {
        FlushSaves();
        World.MakeCurrent();
        foreach (var scene in World.Scenes.LoadedScenes.ToArray())
        {
            foreach (var root in scene.RootObjects.ToArray())
            {
                World.DestroyImmediate(root);
            }
        }
    }
}
