/*
 * Checks how Setting looks up values from short hand-made lists and curves: indexes outside a list
 * take its nearest end, an empty list gives zero, and opponent levels are drawn between two
 * curves.
 */
using SmartGame.Games;
using Tundrels.Engine;
using Tundrels.Engine.Animation;

namespace Tundrels.Tests.Games;

public class SettingTests
{
    private readonly Setting setting = new() { coinByPositions = [100, 60, 30], tutoDelay = [5f, 3f] };

    /// <summary>
    /// Positions count from 1, so 1 reads the first entry and 3 the last.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(3, 30)]
    [InlineData(8, 30)]
    [InlineData(0, 100)]
    [InlineData(-4, 100)]
    public void CoinsForAPositionAreClampedToTheAuthoredList(int position, int coins) =>
        Assert.Equal(coins, setting.CoinForPosition(position));

    /// <summary>
    /// Levels count from 0, unlike positions, so level 1 reads the second entry.
    /// </summary>
    [Theory]
    [InlineData(-1, 5f)]
    [InlineData(1, 3f)]
    [InlineData(40, 3f)]
    public void TutorialDelayIsClampedToTheAuthoredList(int level, float delay) => Assert.Equal(delay, setting.TutoDelay(level));

    [Fact]
    public void EmptyListsGiveNothingRatherThanFailing()
    {
        var empty = new Setting();
        Assert.Equal(0, empty.CoinForPosition(1));
        Assert.Equal(0f, empty.TutoDelay(2));
    }

    [Fact]
    public void OpponentLevelsFallBetweenTheTwoCurvesAtTheSkillEstimate()
    {
        _ = new World(seed: 3);
        var tuned = new Setting
        {
            playerAICurveMin = Curve.Linear(0f, 0f, 1f, 0.5f),
            playerAICurveMax = Curve.Linear(0f, 0.2f, 1f, 1f),
        };

        var draws = Enumerable.Range(0, 500).Select(_ => tuned.PlayerAILevel(0.5f)).ToList();
        // At 0.5 the lower curve gives 0.25 and the upper 0.2 + 0.8 × 0.5 = 0.6.
        Assert.All(draws, level => Assert.InRange(level, 0.25f, 0.6f));
        Assert.True(draws.Max() - draws.Min() > 0.25f);
    }
}
