using MiraboltTools.Datastores;

namespace MiraboltTools.Tycoons;

/// <summary>
/// One camp building's ladder of levels, their coin prices, and how far the player has built it:
/// the current level and the look chosen at every level.
/// </summary>
public class DataElement : ElementSaveable<DataElement.DataElementSave>
{
    /// <summary>The price returned once the top level is reached.</summary>
    public const int NoNextLevel = -1;

    public int defaultLevel;

    /// <summary>Levels including level 0, which is never bought.</summary>
    public int numberOfLevel = 1;

    /// <summary>The coin price to reach each level; entry 0 is never read.</summary>
    public int[] levelUnlockedAt = [0];

    /// <summary>Looks offered per level.</summary>
    public int numberOfChoice;

    private int level;
    private int[] chosenEvolutions = [];

    public int Level => level;

    /// <summary>The look chosen at each level, one entry per level.</summary>
    public IReadOnlyList<int> ChosenEvolutions => chosenEvolutions;

    /// <summary>The price of the next level; <see cref="NoNextLevel"/> at the top.</summary>
    public int UnlockNextLevelAt() => level + 1 < numberOfLevel ? levelUnlockedAt[level + 1] : NoNextLevel;

    /// <summary>
    /// Whether <paramref name="coin"/> buys the next level. A price of 0 never does: it marks a level
    /// the content has not priced yet, not a free one.
    /// </summary>
    public bool CanUnlockNextLevelWith(int coin)
    {
        var price = UnlockNextLevelAt();
        return price > 0 && coin >= price;
    }

    public void IncrementLevel(int value) => level = Math.Min(level + value, numberOfLevel - 1);

    /// <summary>Records the look of the current level, wrapped into the looks offered.</summary>
    public void SetChosenEvolution(int value) =>
        chosenEvolutions[level] = numberOfChoice == 0 ? value : ((value % numberOfChoice) + numberOfChoice) % numberOfChoice;

    public override void Initialize()
    {
        // No editor keeps authored prices in step with the ladder; a level left unpriced costs 0 and so never unlocks.
        Array.Resize(ref levelUnlockedAt, numberOfLevel);
        base.Initialize();
    }

    public override void FromElementSave(DataElementSave? save)
    {
        chosenEvolutions = new int[numberOfLevel];
        if (save is null)
        {
            level = defaultLevel;
            return;
        }

        // The ladder may have grown or shrunk in an update since the save: the looks follow it, and a
        // level beyond it is its top one.
        level = Math.Clamp(save.level, 0, numberOfLevel - 1);
        save.chosenEvolutions.AsSpan(0, Math.Min(save.chosenEvolutions.Length, numberOfLevel)).CopyTo(chosenEvolutions);
    }

    public override DataElementSave ToElementSave() => new() { level = level, chosenEvolutions = [.. chosenEvolutions] };

    /// <summary>A building's saved state, exactly the members "level" and "chosenEvolutions".</summary>
    public sealed class DataElementSave : ElementSave
    {
        public int level;
        public int[] chosenEvolutions = [];
    }
}
