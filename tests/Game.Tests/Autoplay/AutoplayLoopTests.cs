/*
 * Lets autoplay play three levels from an empty data directory, then checks the outcome from three
 * sides: the saved progress, the analytics events and the home menu of a second game started on
 * the same directory. The fake analytics service is created with the test and handed to the first
 * game through the Autoplaying callback, so its events can still be read after that game is
 * disposed.
 */
using MiraboltTools.Menus;
using SmartGame.Games;
using SmartGame.Saves;
using Tundrels.Content;
using Tundrels.LocalServices.Analytics;
using Tundrels.Tests.Framework;
using Tundrels.Tests.Games;
using Tundrels.Tests.Services.Analytics;

namespace Tundrels.Tests.Autoplay;

public sealed class AutoplayLoopTests : IDisposable
{
    private const int Loops = 3;
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("tundrels-autoplay-").FullName;
    private readonly FakeAnalyticsService analytics = new();
    public AutoplayLoopTests() => analytics.Report(DependencyStatus.Available);

    public void Dispose() => ScratchDirectory.Delete(dataDirectory);

    private void Autoplaying(Tundrels.Engine.World world)
    {
        LaunchOptions.Autoplay = true;
        AnalyticsPlatform.CreateService = _ => analytics;
    }

    [Fact]
    public void ThreeLoopsFromNothingAreSavedReportedInOrderAndResumedAtTheRightPoint()
    {
        int coins;
        using (var first = new BootedGame(dataDirectory, seed: 4, Autoplaying))
        {
            Assert.True(
                first.Host.RunUntil(() => first.Game.PlayerProgress.Level == Loops && HomeOffersPlay, 60 * 60 * 8),
                $"Autoplay reached level {first.Game.PlayerProgress.Level} only.");
            // The progress is read back from storage below, so pending saves have to be written
            // before the comparison means anything.
            BootedGame.FlushSaves();
            coins = first.Game.PlayerProgress.Coin;
        }

        var saved = PlayerProgress.Create(Game.PlayerProgressName);
        saved.Load();
        Assert.Equal(Loops, saved.Level);
        Assert.Equal(coins, saved.Coin);
        Assert.True(saved.Coin > 0, "The end screens paid nothing.");

        // Take keeps the first 12 statuses, four for each of three loops, so anything reported
        // after the third loop does not disturb the comparison.
        var statuses = analytics.Events.Where(e => e.Name == "ProgressionLevel")
            .Select(e => (string)e.Parameters!.First(p => p.Name == "Status").Value).Take(Loops * 4).ToList();
        Assert.Equal(Enumerable.Repeat<string[]>(["Load", "Start", "End", "Unload"], Loops).SelectMany(s => s), statuses);
        // One payout per end screen; what the camp spent in between is not counted here.
        Assert.Equal(Loops, analytics.Events.Count(e => e.Name == "Economy" && (string)e.Parameters!.First(p => p.Name == "Type").Value == "Earn"));

        using var again = new BootedGame(dataDirectory, seed: 5);
        Assert.True(again.Host.RunUntil(() => HomeOffersPlay, 60 * 10), "The fourth start never offered a level at home.");
        // The saved level counts from zero: 3 means three levels done, and the label shows the
        // fourth.
        Assert.Equal("LEVEL 04", MenuManager.Instance!.MenuList.Home.levelNumber!.Text);
    }

    /// <summary>
    /// A shown menu is not enough; its button must also have a callback. With no menu manager yet
    /// the pattern fails and this is false, so polling can begin before the menus exist.
    /// </summary>
    private static bool HomeOffersPlay => MenuManager.Instance?.MenuList.home is { State: Menu.States.Shown, ButtonCallback: not null };
}
