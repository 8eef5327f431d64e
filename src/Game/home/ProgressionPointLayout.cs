namespace Tundrels.Levels.MenuHomes;

/// <summary>
/// Which module each point of the home path gets at load. The character's point shows the level it
/// came home to; a cash machine (a token is held) or else a shop (one is due) goes right after it;
/// the other points count the levels on from there, so the ones behind the character carry smaller
/// numbers, negative ones too (the level module clamps them).
/// </summary>
public static class ProgressionPointLayout
{
    public enum Kinds
    {
        Level = 0,
        Cashmachine = 1,
        Shop = 2,
    }

    public readonly record struct Slot(Kinds Kind, int Level);

    /// <param name="count">Points on the path, in path order.</param>
    /// <param name="sessionPointIndex">Points walked this run; its remainder (sign kept) is the character's position.</param>
    /// <param name="currentLevel">Level of the character's point.</param>
    public static Slot[] Plan(int count, int sessionPointIndex, int currentLevel, bool hasToken, bool shopDue)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        var slots = new Slot[count];
        var position = currentLevel - (sessionPointIndex % count);
        var level = position;
        for (var i = 0; i < count; i++, position++)
        {
            var special = position == currentLevel + 1;
            slots[i] = special && hasToken ? new Slot(Kinds.Cashmachine, 0)
                : special && shopDue ? new Slot(Kinds.Shop, 0)
                : new Slot(Kinds.Level, level++);
        }

        return slots;
    }

    /// <summary>A shop stop is offered every few levels, once the first article is affordable (or always, when tuned so).</summary>
    public static bool IsShopDue(int coin, int level, int lastShopAt, int shopPriceA, bool shopNoCoin, int shopEvery) =>
        (coin >= shopPriceA || shopNoCoin) && level >= lastShopAt + shopEvery;
}
