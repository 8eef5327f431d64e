/*
 * Plays a whole match, answers its end screen with ButtonNo() and follows the player back to the
 * island. The character must first stand on the point the match was played from, then walk one
 * point on, where the next level is offered.
 */
using MiraboltTools.Menus;
using Tundrels.Levels;
using Tundrels.Tests.Match;

namespace Tundrels.Tests.Home;

public sealed class HomeAfterMatchTests : MatchWorld
{
    public HomeAfterMatchTests()
        : base(participants: 2) => Kills.Add((1, 1f, 0.5f));

    [Fact]
    public void BackHomeTheCharacterStartsOnThePlayedPointAndWalksOnePointForward()
    {
        RunUntilPlay();
        // Read before the match ends, because the walk home raises this index by one.
        var walked = LevelMenuHome.sessionPointIndex;
        Assert.True(Booted.Host.RunUntil(() => Screens.EndGame.State == Menu.States.Shown, 60 * 120), "The end screen never came.");
        Booted.Host.RunSeconds(4f);
        Screens.EndGame.ButtonNo();

        Assert.True(Booted.Host.RunUntil(() => AnswerNewRank() && LevelMenuHome.Instance?.ProgressionController.ProgressionPoint is not null, 60 * 30), "The island never came back.");
        var home = LevelMenuHome.Instance!;
        var points = home.ProgressionPoints.ToList();
        var count = points.Count;
        // In C# -1 % 12 is -1; adding count and taking the remainder again gives 11, a valid list
        // index.
        Assert.Equal(((walked % count) + count) % count, points.IndexOf(home.ProgressionController.ProgressionPoint!));

        Assert.True(Booted.Host.RunUntil(() => Screens.home?.State == Menu.States.Shown, 60 * 30), "The home screen never came.");
        Assert.Equal(walked + 1, LevelMenuHome.sessionPointIndex);
        Assert.Equal((((walked + 1) % count) + count) % count, points.IndexOf(home.ProgressionController.ProgressionPoint!));
        Assert.Equal("LEVEL 02", Screens.Home.levelNumber!.Text);
    }
}
