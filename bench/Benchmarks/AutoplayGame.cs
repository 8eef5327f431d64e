using MiraboltTools.Core.Saves.SaveSystems;
using SmartKiln.DesignPatterns;
using Tundrels.Content;
using Tundrels.Engine.Assets;
using Tundrels.Engine.Hosting;
using Tundrels.Levels;
using Tundrels.Modes;

namespace Tundrels.Benchmarks;

/// <summary>The real game booted headless with autoplay in a scratch data directory, as the soak benchmarks play it.</summary>
internal sealed class AutoplayGame : IDisposable
{
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("tundrels-bench-").FullName;

    /// <param name="levelId">Every match plays this level, as with --level; null for the shipped progression.</param>
    public AutoplayGame(int seed, string? levelId = null)
    {
        Host = new HeadlessHost(seed, rethrowExceptions: false);
        Host.World.DataDirectory = dataDirectory;

        // Launch options belong to a world: they are set once it exists.
        LaunchOptions.Autoplay = true;
        LaunchOptions.NoAds = true;
        LaunchOptions.LevelId = levelId;
        GameScenes.Register(Host.World.Scenes);
        AutoLoad.Run(Host.World);
        Host.World.Scenes.Load(GameScenes.Boot);
    }

    public HeadlessHost Host { get; }

    /// <summary>Whether a level, normal or bonus, is in its play phase.</summary>
    public static bool InPlay =>
        (LevelSceneBase.Instance?.StateMachine?.State ?? LevelSceneBase.States.Load) == LevelSceneBase.States.Play;

    /// <summary>Per mode with shipped levels (not the practice ones), the level with the most participants.</summary>
    public static IEnumerable<(string Id, SmartGame.Levels.LevelData Data)> HeaviestLevels()
    {
        var assets = AssetDatabase.Default;
        return LevelCatalog.LevelIds(assets)
            .Where(id => !id.StartsWith("practice", StringComparison.Ordinal))
            .Select(id => (Id: id, Data: LevelCatalog.LoadLevel(assets, id)))
            .GroupBy(level => HazardModes.OfScene(((SmartGame.Levels.LevelScenes.LevelDataScene)level.Data).SceneName)!.Name)
            .Select(mode => mode.OrderByDescending(level => (level.Data as LevelDataDefault)?.NumberOfPlayer ?? 1).First());
    }

    // Saves are written on a worker: they land before the folder goes.
    public void Dispose()
    {
        SaveFile.WaitForPendingWrites(TimeSpan.FromSeconds(10));
        Directory.Delete(dataDirectory, recursive: true);
    }
}
