/*
 * Boots one game with autoplay and a fake analytics service, waits until fifteen levels are done
 * and home offers the next, then flushes the saves. From there it compares three records of the
 * same run: the progression's own level list, the analytics events, and the rank, progress and
 * bonus saves loaded afresh. The Parameters helper turns the recorded events into plain strings
 * for those comparisons.
 */
using Fraymark.Ranks;
using MiraboltTools.Menus;
using SmartGame.Games;
using SmartGame.Levels.LevelScenes;
using SmartGame.Saves;
using Tundrels.Content;
using Tundrels.Levels;
using Tundrels.Levels.BonusMonsters;
using Tundrels.LocalServices.Analytics;
using Tundrels.Modes;
using Tundrels.Tests.Framework;
using Tundrels.Tests.Games;
using Tundrels.Tests.Services.Analytics;

namespace Tundrels.Tests.Autoplay;

/// <summary>The shipped progression played by autoplay from an empty data directory, through every mode and the bonus.</summary>
public sealed class ProgressionPlaythroughTests : IDisposable
{
    private const int Levels = 15;
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("tundrels-playthrough-").FullName;
    private readonly FakeAnalyticsService analytics = new();

    public ProgressionPlaythroughTests() => analytics.Report(DependencyStatus.Available);

    public void Dispose() => ScratchDirectory.Delete(dataDirectory);

    [Fact]
    public void TheFirstFifteenLevelsPlayThroughEveryModeAndSaveWhatWasEarned()
    {
        using var booted = new BootedGame(dataDirectory, seed: 6, _ =>
        {
            LaunchOptions.Autoplay = true;
            AnalyticsPlatform.CreateService = _ => analytics;
        });
        Assert.True(
            booted.Host.RunUntil(() => booted.Game.PlayerProgress.Level == Levels && HomeOffersPlay, 60 * 60 * 40),
            $"Autoplay reached level {booted.Game.PlayerProgress.Level} only.");
        BootedGame.FlushSaves();

        // Every level was loaded in the progression's order, bonuses included, and every mode came up.
        var progression = booted.Game.LevelProgression;
        // Progression indices start at zero, so these are levels 0 to 14.
        var expected = Enumerable.Range(0, Levels).Select(i => progression.GetLevel(i)!).ToList();
        // The count is capped because a load reported beyond the fifteenth would make the lists
        // differ.
        var loaded = Parameters("Load", "Id").Take(Levels).ToList();
        Assert.Equal(expected.Select(level => level.Id), loaded);
        // Levels are mapped to modes by scene name and counted once per mode; the cast requires
        // each of them to be a LevelDataScene.
        var modes = expected.Select(level => HazardModes.OfScene(((LevelDataScene)level).SceneName)!.Name).Distinct().Count();
        // The two practice modes are left out of the count the playthrough has to reach.
        Assert.Equal(HazardModes.All.Count(mode => mode.Name != "practice" && mode.Name != "practice_field"), modes);

        // Only the normal matches report an end, and each paid its experience onto the ladder.
        var ends = Parameters("End", "Type").ToList();
        Assert.Equal(expected.Count(level => level is LevelDataDefault), ends.Count);
        var setting = booted.Game.Setting;
        // Any end other than "Win" counts as a loss, so two wins and one loss give twice
        // XpWinAtWin plus one XpWinAtLose.
        var earned = ends.Sum(type => type == "Win" ? setting.XpWinAtWin : setting.XpWinAtLose);
        var ladder = RankManager.Instance!;
        var rank = Save.Create(Save.RecordName);
        rank.SetRanks(ladder.GetRank);
        rank.Load();
        // The save holds only a rank and the progress within it, so the total is rebuilt by adding
        // the cost of the ranks already passed. At rank index 2 with progress 30, that is Next of
        // ranks 0 and 1, plus 30.
        Assert.Equal(earned, Enumerable.Range(0, rank.RankIndex).Sum(i => ladder.GetRank(i).Next) + rank.RankProgress);

        var saved = PlayerProgress.Create(Game.PlayerProgressName);
        saved.Load();
        Assert.Equal(Levels, saved.Level);
        var best = BonusRecord.Create(BonusRecord.RecordName);
        best.Load();
        Assert.True(best.BestEaten > 0, "The dinosaur ate nobody in the bonus levels.");
    }

    private IEnumerable<string> Parameters(string status, string parameter) =>
        analytics.Events
            .Where(e => e.Name == "ProgressionLevel" && Value(e, "Status") == status)
            .Select(e => Value(e, parameter));

    /// <summary>
    /// First throws when the event lacks the parameter, so a missing value fails the test instead
    /// of being skipped. The invariant culture keeps numbers the same on any machine.
    /// </summary>
    private static string Value((string Name, AnalyticsParameter[]? Parameters) sent, string name) =>
        Convert.ToString(sent.Parameters!.First(p => p.Name == name).Value, System.Globalization.CultureInfo.InvariantCulture)!;

    private static bool HomeOffersPlay => MenuManager.Instance?.MenuList.home is { State: Menu.States.Shown, ButtonCallback: not null };
}
