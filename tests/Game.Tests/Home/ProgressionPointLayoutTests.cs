/*
 * Checks the two rules behind the island's points, Plan and IsShopDue, as plain calls without
 * booting the game.
 */
using Tundrels.Levels.MenuHomes;
using static Tundrels.Levels.MenuHomes.ProgressionPointLayout;

namespace Tundrels.Tests.Home;

public sealed class ProgressionPointLayoutTests
{
    // L = level n, C = cash machine, S = shop, in path order.
    [Theory]
    [InlineData(7, 12, false, false, "L10 L11 L12 L13 L14")]
    [InlineData(7, 12, true, false, "L10 L11 L12 C L13")]
    [InlineData(7, 12, true, true, "L10 L11 L12 C L13")]
    [InlineData(7, 12, false, true, "L10 L11 L12 S L13")]
    [InlineData(2, 0, false, false, "L-2 L-1 L0 L1 L2")]
    // On the last stop the next one is the first of the next lap: no special stop this visit.
    [InlineData(4, 3, true, false, "L-1 L0 L1 L2 L3")]
    [InlineData(-1, 5, true, false, "C L6 L7 L8 L9")]
    public void TheCharactersStopShowsItsLevelWithOneSpecialStopRightAfter(int sessionPointIndex, int currentLevel, bool hasToken, bool shopDue, string expected)
    {
        // Index 7 on 5 stops is stop 2, which shows level 12. A special stop takes stop 3 and
        // pushes level 13 on to stop 4. Index -1 is not wrapped to stop 4: it counts as just
        // before stop 0, so the special stop is stop 0 and level 6 follows.
        var plan = Plan(5, sessionPointIndex, currentLevel, hasToken, shopDue);

        Assert.Equal(expected, string.Join(' ', plan.Select(slot => slot.Kind switch
        {
            Kinds.Cashmachine => "C",
            Kinds.Shop => "S",
            _ => $"L{slot.Level}",
        })));
    }

    /// <summary>
    /// Coins equal to the price are enough, and shopNoCoin lifts the price condition. Levels count
    /// from the last shop: 8 - 5 = 3 is due.
    /// </summary>
    [Theory]
    [InlineData(100, 3, 0, false, true)]
    [InlineData(99, 3, 0, false, false)]
    [InlineData(0, 3, 0, true, true)]
    [InlineData(500, 2, 0, false, false)]
    [InlineData(500, 8, 5, false, true)]
    public void AShopIsDueEveryFewLevelsOnceTheFirstArticleIsAffordable(int coin, int level, int lastShopAt, bool shopNoCoin, bool due) =>
        Assert.Equal(due, IsShopDue(coin, level, lastShopAt, shopPriceA: 100, shopNoCoin, shopEvery: 3));
}
