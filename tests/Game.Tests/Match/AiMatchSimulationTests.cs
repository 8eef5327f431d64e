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

/// <summary>
/// Whole matches of each shipped level whose mode has a brain, with nobody at the controls: the human is driven by the
/// opponents' tree too. Every match must reach its end screen without a fault; the lengths and how
/// often the stronger of two participants outlasted the weaker are written to the test output.
/// Each match is played from a fresh boot, so the home island between matches plays no part.
/// </summary>
public sealed class AiMatchSimulationTests
{
    private const int Matches = 20;
    private const string SimulatedScene = "SimulatedMatch";

    private readonly ITestOutputHelper output;
    public AiMatchSimulationTests(ITestOutputHelper output) => this.output = output;

    public static TheoryData<string> Levels =>
        [.. LevelCatalog.LevelIds(AssetDatabase.Default).Where(id => ModeOf(id).Brain() is not null)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void OpponentsAlonePlayEveryMatchToItsEnd(string levelName)
    {
        var clock = Stopwatch.StartNew();

        // Each match is a game of its own, so they play side by side; the log keeps the seeds' order.
        var bySeed = new List<MatchLog.PlayedMatch>[Matches];
        Parallel.For(0, Matches, i =>
        {
            bySeed[i] = [];
            PlayOneMatch(levelName, seed: i + 1, bySeed[i]);
        });
        var log = bySeed.SelectMany(matches => matches).ToList();

        Assert.Equal(Matches, log.Count);
        Report(levelName, log, clock.Elapsed);
    }

    /// <summary>Share of decided pairs (at least one knocked out) in which the higher AI level lasted longer.</summary>
    private static float StrongerOutlastedWeaker(IEnumerable<MatchLog.PlayedMatch> matches)
    {
        int decided = 0, stronger = 0;
        foreach (var match in matches)
        {
            foreach (var a in match.Participants)
            {
                foreach (var b in match.Participants.Where(b => b.Level < a.Level))
                {
                    var aLasted = a.KnockedOutAt ?? float.PositiveInfinity;
                    var bLasted = b.KnockedOutAt ?? float.PositiveInfinity;
                    if (aLasted == bLasted)
                    {
                        continue;
                    }

                    decided++;
                    stronger += aLasted > bLasted ? 1 : 0;
                }
            }
        }

        return decided == 0 ? 0f : stronger / (float)decided;
    }

    /// <summary>Boots the real game, presses PLAY on the home island for <paramref name="levelName"/> given the mode's brain, and runs until the end screen.</summary>
    private static void PlayOneMatch(string levelName, int seed, List<MatchLog.PlayedMatch> log)
    {
        var dataDirectory = Directory.CreateTempSubdirectory("tundrels-ai-").FullName;
        try
        {
            var analytics = new FakeAnalyticsService();
            analytics.Report(DependencyStatus.Available);
            using var game = new BootedGame(dataDirectory, seed, _ => AnalyticsPlatform.CreateService = _ => analytics);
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

    private void Report(string levelName, List<MatchLog.PlayedMatch> log, TimeSpan took)
    {
        var lengths = log.Select(m => m.Length).Order().ToList();
        string Seconds(float s) => s.ToString("0.0", CultureInfo.InvariantCulture);
        output.WriteLine($"{levelName}: {log.Count} matches in {took.TotalSeconds:0.0} s of test time");
        output.WriteLine($"  match length: min {Seconds(lengths[0])} s, median {Seconds(lengths[lengths.Count / 2])} s, max {Seconds(lengths[^1])} s");
        output.WriteLine($"  stronger of two outlasted the weaker in {StrongerOutlastedWeaker(log):P0} of decided pairs");
    }
}
