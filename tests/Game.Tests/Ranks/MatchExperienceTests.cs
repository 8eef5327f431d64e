using Fraymark.Ranks;
using Tundrels.Content;
using Tundrels.Levels;
using Tundrels.Tests.Games;
using Tundrels.Tests.Match;

namespace Tundrels.Tests.Ranks;

/// <summary>Experience earned by playing: every match pays some, a win more, and it is kept.</summary>
public sealed class MatchExperienceTests : LevelMatch
{
    [Fact]
    public void AMatchEndsWithItsExperienceSavedOnTheLadder()
    {
        Boot(seed: 2, _ => LaunchOptions.LevelId = "practice_meadow");
        PressPlay();
        RunUntilPlay();
        var end = RunUntilDecided();

        // The experience is saved with the match's results, once the player has taken the reward.
        var menus = MiraboltTools.Menus.MenuManager.Instance!.MenuList;
        Assert.True(Booted.Host.RunUntil(() => menus.EndGame.IsOfferingChoice, 60 * 20), "The end screen never offered its reward.");
        menus.EndGame.ButtonNo();
        Assert.True(Booted.Host.RunUntil(() => menus.home?.State == MiraboltTools.Menus.Menu.States.Shown, 60 * 30), "The way home never ended.");

        var setting = Booted.Game.Setting;
        var earned = end == LevelSceneDefault.EndTypes.Win ? setting.XpWinAtWin : setting.XpWinAtLose;
        BootedGame.FlushSaves();
        var ladder = RankManager.Instance!;
        var saved = Save.Create(Save.RecordName);
        saved.SetRanks(ladder.GetRank);
        saved.Load();
        var total = Enumerable.Range(0, saved.RankIndex).Sum(i => ladder.GetRank(i).Next) + saved.RankProgress;
        Assert.Equal(earned, total);
    }
}
