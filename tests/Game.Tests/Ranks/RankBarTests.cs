/*
 * Tests the rank bar's pure text and scale helpers without booting, then boots the game with a
 * three-rank ladder and plays gains through the rank manager. With the bar shown, a gain is saved
 * first and then played out through new-rank screens until its callback runs. With it hidden, the
 * callback runs inside the call and no screen opens. Both booted tests start from BootWithLadder,
 * which swaps the ladder and resets the record.
 */
using Fraymark.Ranks;
using MiraboltTools.Menus;
using Tundrels.Tests.Match;
using RankBar = Menus.Rank;

namespace Tundrels.Tests.Ranks;

/// <summary>The rank bar and the gain it plays: its text and fill, and the new-rank screens a gain opens.</summary>
public sealed class RankBarTests : LevelMatch
{
    // Needing 100, then 200, then the last rank.
    private static readonly Rank[] Ladder = [new("A", 100), new("B", 200), new("C", 0)];

    /// <summary>
    /// The text rounds 45 × 0.5 = 22.5 to 22, so a half here does not go up. The fill runs linearly
    /// from 0.05 to 0.995, so 0.4 gives 0.05 + 0.945 × 0.4 = 0.428.
    /// </summary>
    [Theory]
    [InlineData(100, 0.4f, "40/100XP", 0.428f)]
    [InlineData(45, 0.5f, "22/45XP", 0.5225f)]
    [InlineData(100, 0f, "0/100XP", 0.05f)]
    [InlineData(250, 1f, "250/250XP", 0.995f)]
    public void TheBarShowsTheRoundedShareAndNeverEmptiesToNothing(int next, float progress, string text, float scale)
    {
        Assert.Equal(text, RankBar.ProgressText(next, progress));
        Assert.Equal(scale, RankBar.BarScale(progress), 4);
    }

    // From (rank, progress), a gain with the bar up: where the record lands, the screens opened, what the bar shows last.
    [Theory]
    [InlineData(0, 90, 30, 1, 20, new[] { "B" }, "B", "20/200XP")]
    [InlineData(0, 0, 500, 2, 200, new[] { "B", "C" }, "C", null)]
    [InlineData(1, 10, 40, 1, 50, new string[0], "B", "50/200XP")]
    public void AGainWithTheBarUpOpensAScreenForEveryRankClimbedThenCallsBack(int rank, int progress, int gain, int toRank, int toProgress, string[] screens, string title, string? text)
    {
        var (manager, menus) = BootWithLadder(rank, progress);
        menus.Rank.ShowImmediately();
        var shown = new List<string>();
        var done = false;
        manager.AddXP(gain, () => done = true);

        // The record is saved before anything plays.
        Assert.Equal((toRank, toProgress), (manager.Save.RankIndex, manager.Save.RankProgress));
        Assert.True(Booted.Host.RunUntil(
            () =>
            {
                // The wait condition also plays the user: a poll that finds the screen shown with
                // a callback waiting records its text and claims it. Recording a screen twice
                // would break the exact list comparison below.
                if (menus.NewRank is { State: Menu.States.Shown, callback: not null } screen)
                {
                    shown.Add(screen.textReward!.Text);
                    screen.ButtonClaim();
                }

                return done;
            },
            60 * 30));

        Assert.Equal(screens, shown.ToArray());
        Assert.Equal(title, menus.Rank.rankText!.Text);
        // The last rank has no next threshold to count towards, so a null expected text means the
        // label must be inactive.
        Assert.Equal(text is not null, menus.Rank.progressionText!.SceneObject.ActiveSelf);
        if (text is not null)
        {
            Assert.Equal(text, menus.Rank.progressionText.Text);
        }
    }

    [Fact]
    public void WithTheBarHiddenAGainIsSavedAndCallsBackAtOnce()
    {
        var (manager, menus) = BootWithLadder(0, 0);
        menus.Rank.HideImmediately();
        var done = false;
        // 150 pays the 100 for the first rank and leaves 50, hence one rank climbed.
        Assert.Equal(1, manager.AddXP(150, () => done = true));
        Assert.True(done);
        Assert.Equal((1, 50), (manager.Save.RankIndex, manager.Save.RankProgress));
        Booted.Host.RunFrames(120);
        Assert.Equal(Menu.States.Hidden, menus.NewRank.State);
    }

    private (RankManager Manager, MenuList Menus) BootWithLadder(int rank, int progress)
    {
        Boot();
        Booted.Host.RunFrames(2);
        var manager = RankManager.Instance!;
        // The ladder is replaced before the record is pointed at the lookup and reset, so the
        // record's ranks come from this ladder.
        manager.ranks = [.. Ladder];
        manager.Save.SetRanks(manager.GetRank);
        manager.Save.ResetRankProgress(rank, progress);
        return (manager, MenuManager.Instance!.MenuList);
    }
}
