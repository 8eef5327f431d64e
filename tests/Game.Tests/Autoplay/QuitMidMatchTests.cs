/*
 * Closes the game during its second match, then starts another on the same data directory and
 * expects home to offer level two with the coins held when that match began.
 */
using MiraboltTools.Menus;
using SmartGame.Games;
using Tundrels.Content;
using Tundrels.Levels;
using Tundrels.Tests.Framework;
using Tundrels.Tests.Games;

namespace Tundrels.Tests.Autoplay;

public sealed class QuitMidMatchTests : IDisposable
{
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("tundrels-quit-").FullName;

    public void Dispose() => ScratchDirectory.Delete(dataDirectory);

    [Fact]
    public void QuittingDuringASecondMatchKeepsTheFirstOnesRewardAndResumesAtHome()
    {
        int coins;
        using (var first = new BootedGame(dataDirectory, seed: 2, _ => LaunchOptions.Autoplay = true))
        {
            var progress = first.Game.PlayerProgress;
            // Level 1 together with the Play state means the first match is counted and the second
            // is running.
            Assert.True(first.Host.RunUntil(() => progress.Level == 1 && LevelSceneDefault.Instance?.StateMachine?.State == LevelSceneBase.States.Play, 60 * 60 * 4));
            coins = progress.Coin;
            // The game is disposed three seconds into the match, with no explicit flush of the
            // saves.
            first.Host.RunSeconds(3f);
        }

        using var again = new BootedGame(dataDirectory, seed: 3);
        Assert.True(again.Host.RunUntil(() => MenuManager.Instance?.MenuList.home is { State: Menu.States.Shown, ButtonCallback: not null }, 60 * 10));
        Assert.Equal((1, coins), (again.Game.PlayerProgress.Level, again.Game.PlayerProgress.Coin));
        Assert.Equal("LEVEL 02", MenuManager.Instance!.MenuList.Home.levelNumber!.Text);
    }
}
