/*
 * Plays one four-participant match through to its end and on into the next one, then checks the
 * result from two sides: the progress written to disk, and the order and contents of the analytics
 * events reported on the way. MatchWorld supplies the steps, the event log and the read-back of
 * the save.
 */
using SmartGame.Games;
using SmartGame.Saves;
using Tundrels.Levels;

namespace Tundrels.Tests.Match;

public sealed class WholeMatchTests : MatchWorld
{
    public WholeMatchTests()
        : base(participants: 4) => Kills.AddRange([(1, 1f, 1f), (2, 2f, 1f), (3, 3f, 0.5f)]);

    [Fact]
    public void AWonMatchPaysItsRewardSavesTheProgressAndReportsEachStepInOrder()
    {
        RunUntilPlay();
        // Read before the match ends, as the expected balance is this plus the reward for first
        // place plus the coins picked up.
        var coinsBefore = Game.PlayerProgress.Coin;

        PlayToTheEndAndGoOn();
        var picked = PickedCoins;

        var saved = ProgressOnDisk();
        Assert.Equal(1, saved.Level);
        Assert.Equal(1, saved.NumberOfCharacterSaved);
        Assert.Equal(coinsBefore + Game.Setting.CoinForPosition(1) + picked, saved.Coin);
        Assert.True(saved.LevelAI > 0f);

        // PLAY at home loads each match; the last two are the next match loading and starting.
        var progression = Events("ProgressionLevel");
        Assert.Equal(["Load", "Start", "End", "Unload", "Load", "Start"], progression.Select(e => e.Parameter("Status")));
        Assert.All(progression, e => Assert.Equal(ArenaId, e.Parameter("Id")));
        var end = progression[2];
        Assert.Equal(("Win", 1L), (end.Parameter("Type"), end.Parameter("Position")));
        Assert.Equal(["Index", "Id", "Type", "Time", "Position", "Coin", "Token"], end.Names.Skip(1));
        Assert.Equal(1L, progression[3].Parameter("Index"));

        var economy = Assert.Single(Events("Economy"));
        Assert.Equal(("Earn", "EndLevel"), (economy.Parameter("Type"), economy.Parameter("Placement")));
        // Numbers count occurrences of a name from zero: the payment must come after End (2) and
        // before Unload (3).
        Assert.True(Order("ProgressionLevel", 2) < Order("Economy", 0) && Order("Economy", 0) < Order("ProgressionLevel", 3));
    }
}
