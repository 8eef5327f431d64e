using System.Diagnostics;
using System.Globalization;
using MiraboltTools.Menus;
using SmartGame.Levels;
using Tundrels.Content;
using Tundrels.Engine;
using Tundrels.Engine.Assets;
using Tundrels.Engine.Serialization;
using Tundrels.Levels;
using Tundrels.LocalServices.Analytics;
using Tundrels.Modes;
using Tundrels.Tests.Framework;
using Tundrels.Tests.Games;
using Tundrels.Tests.Services.Analytics;
using Xunit.Abstractions;

namespace Tundrels.Tests.Match;

/// <summary>Whole matches of a shipped level with nobody at the controls: the human is driven by the opponents' tree too.</summary>
internal static class SimulatedMatch
{
    private const string SimulatedScene = "SimulatedMatch";

    public static IEnumerable<string> LevelsWithBrains() =>
        LevelCatalog.LevelIds(AssetDatabase.Default).Where(id => ModeOf(id).Brain() is not null);

    /// <summary>
    /// Boots the real game, presses PLAY on the home island for <paramref name="levelName"/> given the mode's brain, and runs until the end screen.
    /// </summary>
    /// <returns>The world's next random number at the end screen: it tells two runs apart that drew differently on the way.</returns>
    public static float Play(string levelName, int seed, List<MatchLog.PlayedMatch> log, bool reuseCopies = true)
    {
        var dataDirectory = Directory.CreateTempSubdirectory("tundrels-ai-").FullName;
        try
        {
            var analytics = new FakeAnalyticsService();
            analytics.Report(DependencyStatus.Available);
            using var game = new BootedGame(dataDirectory, seed, world =>
            {
                AnalyticsPlatform.CreateService = _ => analytics;
                world.ReuseCopies = reuseCopies;
            });
            game.World.Scenes.Register(SimulatedScene, scene =>
            {
                var mode = ModeOf(levelName);
                mode.Scenes[((SmartGame.Levels.LevelScenes.LevelDataScene)LevelCatalog.LoadLevel(AssetDatabase.Default, levelName)).SceneName](scene);
                var match = scene.RootObjects.Select(o => o.GetComponent<LevelSceneDefault>()).Single(l => l is not null)!;
                match.aiBrain = mode.Brain();
                match.SceneObject.AddComponent<MatchLog>().Matches = log;
            });
            game.Game.SetLevelProgression(new LevelProgression { DefaultLevel = LevelData(levelName) });

            var screens = MenuManager.Instance!.MenuList;
            Assert.True(game.Host.RunUntil(() => screens.home?.State == Menu.States.Shown, 60 * 30), "The home screen never came.");
            screens.Home.ButtonPlay();
            Assert.True(game.Host.RunUntil(() => screens.EndGame.State == Menu.States.Shown, 60 * 180), $"Match {seed} of {levelName} never reached its end screen.");
            return game.World.Random.NextFloat();
        }
        finally
        {
            ScratchDirectory.Delete(dataDirectory);
        }
    }

    private static HazardMode ModeOf(string levelName) =>
        HazardModes.OfScene(((SmartGame.Levels.LevelScenes.LevelDataScene)LevelCatalog.LoadLevel(AssetDatabase.Default, levelName)).SceneName)!;

    /// <summary>The shipped level's data, played in the simulated scene.</summary>
    private static LevelDataDefault LevelData(string levelName)
    {
        var level = new LevelDataDefault();
        var path = AssetDatabase.Default.PathOf($"levels/{levelName}");
        Json.Populate(File.ReadAllText(path), level, path);
        level.SceneName = SimulatedScene;
        return level;
    }
}
