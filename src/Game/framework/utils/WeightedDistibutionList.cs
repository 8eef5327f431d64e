using Tundrels.Engine;

namespace Utils;

/// <summary>Weighted random choices over lists of <see cref="WeightedDistibutionItem"/>.</summary>
public static class WeightedDistibutionList
{
    /// <summary>
    /// The first index whose running sum of weights reaches the total × a uniform draw in 0…1; 0 when none
    /// does (an empty list, or weights that never reach it).
    /// </summary>
    public static int WeightedRandomIndex<T>(IReadOnlyList<T> list)
        where T : WeightedDistibutionItem
    {
        ArgumentNullException.ThrowIfNull(list);
        var total = 0f;
        for (var i = 0; i < list.Count; i++)
        {
            total += list[i].weight;
        }

        var goal = total * World.Current.Random.NextFloat();
        var sum = 0f;
        for (var i = 0; i < list.Count; i++)
        {
            sum += list[i].weight;
            if (sum >= goal)
            {
                return i;
            }
        }

        return 0;
    }

    /// <summary>The entry <see cref="WeightedRandomIndex"/> picks, or none for an empty list.</summary>
    public static T? WeightedRandom<T>(IReadOnlyList<T> list)
        where T : WeightedDistibutionItem => list.Count == 0 ? null : list[WeightedRandomIndex(list)];
}
