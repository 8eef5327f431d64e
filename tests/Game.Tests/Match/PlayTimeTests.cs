/*
 * Plays one booted match and reads its clock: the human's AI level must drop by a fixed step per
 * whole period, and the play percentage must stop at one. A separate theory checks the rank score
 * without using a match.
 */
using Tundrels.Levels;

namespace Tundrels.Tests.Match;

public sealed class PlayTimeTests : MatchWorld
{
    public PlayTimeTests()
        : base(participants: 3) => Kills.AddRange([(1, 40f, 1f), (2, 40f, 1f)]);

    [Fact]
    public void EveryWholePeriodOfPlayLowersEachAiLevelOnceAndThePercentStopsAtOne()
    {
        RunUntilPlay();
        var match = Match;
        var human = match.Players[0].PlayerController!;
        human.SetAiLevel(1f);
        var every = Game.Setting.decreaseAILevelEvery;
        var by = Game.Setting.decreaseAILevelBy;

        // One tenth of a second short of the first period nothing has dropped yet; at two periods
        // the level is 1 - 2 * by.
        foreach (var (time, periods) in new[] { (every - 0.1f, 0), (every, 1), (every * 2f, 2) })
        {
            Assert.True(Booted.Host.RunUntil(() => match.PlayTime >= time, 60 * 30));
            Assert.Equal(1f - (periods * by), human.LevelAI, 4);
        }

        Assert.True(Booted.Host.RunUntil(() => match.PlayTime >= match.playTimeMax + 1f, 60 * 60));
        Assert.Equal(1f, match.PlayTimePercent);
    }

    /// <summary>
    /// The cases fit (participants - position) / (participants - 1): third of five gives 2 / 4 =
    /// 0.5.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 1f)]
    [InlineData(5, 5, 0f)]
    [InlineData(3, 5, 0.5f)]
    [InlineData(2, 2, 0f)]
    public void TheRankScoreIsOneForFirstPlaceAndZeroForLast(int position, int participants, float score) =>
        Assert.Equal(score, LevelSceneDefault.RankScore(position, participants), 4);
}
