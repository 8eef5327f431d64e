/*
 * Checks the prices, purchases, looks and loading of a single DataElement. Most tests take the
 * hut, the first element of the authored store, from a manager started by StartCamp. Saved states
 * must be written before that call, because starting the manager is what loads them.
 */
using MiraboltTools.Tycoons;

namespace Tundrels.Tests.Home.Camp;

public sealed class DataElementTests : CampWorld
{
    /// <summary>
    /// Coins equal to the price are enough: 75 buys at 75, 74 does not. A price of 0 means the
    /// level is not for sale, however many coins there are. At level 3, the top of four,
    /// NoNextLevel takes the place of a price.
    /// </summary>
    public static TheoryData<int[], int, int, int, bool> Prices => new()
    {
        // prices, level, coins, price of the next level, unlockable
        { [0, 75, 200, 500], 0, 80, 75, true },
        { [0, 75, 200, 500], 0, 75, 75, true },
        { [0, 75, 200, 500], 0, 74, 75, false },
        { [0, 75, 200, 500], 3, 100_000, DataElement.NoNextLevel, false },
        { [0, 0, 200, 500], 0, 100_000, 0, false },

        // A price list authored shorter than the ladder leaves the missing levels unpriced.
        { [0, 75], 1, 100_000, 0, false },
    };

    /// <summary>
    /// The looks are fitted to one slot per level: [1,2] is padded to [1,2,0,0], six entries are
    /// cut to four, and a missing list becomes zeros. With nothing saved the authored default level
    /// applies.
    /// </summary>
    public static TheoryData<string?, int, int[]> SavedStates => new()
    {
        // saved JSON of the hut (4 levels, authored default level 1), level and looks after loading
        { null, 1, [0, 0, 0, 0] },
        { "{\"level\":2,\"chosenEvolutions\":[1,2]}", 2, [1, 2, 0, 0] },
        { "{\"level\":2,\"chosenEvolutions\":[1,2,0,1,2,2]}", 2, [1, 2, 0, 1] },
        { "{\"level\":1}", 1, [0, 0, 0, 0] },

        // The ladder was shortened in an update: the building stands at its new top.
        { "{\"level\":6,\"chosenEvolutions\":[1,1,1,1,1,1,1]}", 3, [1, 1, 1, 1] },
    };

    [Theory]
    [MemberData(nameof(Prices))]
    public void NextLevelPriceAndWhetherTheCoinsBuyIt(int[] prices, int level, int coins, int price, bool unlockable)
    {
        var hut = StartCamp(Authored(prices)).DataStore.Elements[0];
        hut.IncrementLevel(level);

        Assert.Equal(price, hut.UnlockNextLevelAt());
        Assert.Equal(unlockable, hut.CanUnlockNextLevelWith(coins));
    }

    [Fact]
    public void BuyingClimbsOneLevelAtATimeAndStopsAtTheTop()
    {
        var hut = StartCamp(Authored()).DataStore.Elements[0];

        hut.IncrementLevel(1);
        // The look goes into the slot of the current level, so the level must be raised first.
        hut.SetChosenEvolution(2);

        Assert.Equal(1, hut.Level);
        Assert.Equal([0, 2, 0, 0], hut.ChosenEvolutions);
        Assert.Equal(200, hut.UnlockNextLevelAt());
        Assert.False(hut.CanUnlockNextLevelWith(5));

        // 1 + 5 stops at the top level, 3. Look 1 then goes into slot 3, and slot 2 keeps 0
        // because no look was chosen there.
        hut.IncrementLevel(5);
        hut.SetChosenEvolution(1);

        Assert.Equal(3, hut.Level);
        Assert.Equal([0, 2, 0, 1], hut.ChosenEvolutions);
        Assert.Equal(DataElement.NoNextLevel, hut.UnlockNextLevelAt());
    }

    /// <summary>
    /// With three looks, 4 wraps to 1 and -1 to 2, so the result is never negative. With none on
    /// offer the value is kept as it is, since there is nothing to wrap by.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 2)]
    [InlineData(3, 4, 1)]
    [InlineData(3, -1, 2)]
    [InlineData(0, 7, 7)]
    public void ChosenLookWrapsIntoTheLooksOffered(int numberOfChoice, int chosen, int kept)
    {
        var hut = new DataElement { numberOfLevel = 2, levelUnlockedAt = [0, 10], numberOfChoice = numberOfChoice };
        // Loading null gives the default state with one look slot per level, which
        // SetChosenEvolution needs.
        hut.FromElementSave(null);

        hut.SetChosenEvolution(chosen);

        Assert.Equal([kept, 0], hut.ChosenEvolutions);
    }

    [Theory]
    [MemberData(nameof(SavedStates))]
    public void SavedLooksFollowTheLadderOfTheCurrentContent(string? saved, int level, int[] looks)
    {
        if (saved is not null)
        {
            SaveEarlierRun((HutGuid, saved));
        }

        var hut = StartCamp(Authored([0, 75, 200, 500], hutDefaultLevel: 1)).DataStore.Elements[0];

        Assert.Equal(level, hut.Level);
        Assert.Equal(looks, hut.ChosenEvolutions);
    }
}
