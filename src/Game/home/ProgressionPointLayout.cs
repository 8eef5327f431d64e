namespace Tundrels.Levels.MenuHomes;

/// <summary>
/// Which module each point of the home path gets at load. The character's point shows the level it
/// came home to; a cash machine (a token is held) or else a shop (one is due) goes right after it;
/// the points ahead count the levels on from there, and the ones behind carry smaller numbers,
/// negative ones too (the level module clamps them).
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
    /// <param name="sessionPointIndex">Points walked this run; taken round the path, it is the character's position.</param>
    /// <param name="currentLevel">Level of the character's point.</param>
    public static Slot[] Plan(int count, int sessionPointIndex, int currentLevel, bool hasToken, bool shopDue)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        var slots = new Slot[count];
        var character = ((sessionPointIndex % count) + count) % count;
        var special = hasToken ? Kinds.Cashmachine : shopDue ? Kinds.Shop : Kinds.Level;

        // Counted round the closed path from the character: the nearer half ahead carries the next
        // levels, the rest is behind it with the earlier ones, so walking on past the end of the list
        // never leads back to an old level.
        var ahead = currentLevel;
        for (var d = 0; d * 2 <= count; d++)
        {
            var at = (character + d) % count;
            slots[at] = d == 1 && special != Kinds.Level ? new Slot(special, 0) : new Slot(Kinds.Level, ahead++);
        }

        for (var back = 1; back * 2 < count; back++)
        {
            slots[(character - back + count) % count] = new Slot(Kinds.Level, currentLevel - back);
        }

        return slots;
    }

    /// <summary>A shop stop is offered every few levels, once the first article is affordable (or always, when tuned so).</summary>
    public static bool IsShopDue(int coin, int level, int lastShopAt, int shopPriceA, bool shopNoCoin, int shopEvery) =>
        (coin >= shopPriceA || shopNoCoin) && level >= lastShopAt + shopEvery;
}
