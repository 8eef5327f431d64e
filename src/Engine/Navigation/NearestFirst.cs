namespace Tundrels.Engine.Navigation;

/// <summary>A short list kept sorted by distance, for the k-nearest searches of the avoidance.</summary>
internal static class NearestFirst
{
    /// <summary>
    /// Puts <paramref name="item"/> at <paramref name="distance"/> into the first <paramref name="count"/>
    /// entries, dropping the farthest when full; ties keep the earlier entry first. Returns the new count.
    /// </summary>
    public static int Insert<T>(Span<T> items, Span<float> distances, int count, T item, float distance)
    {
        if (count == items.Length && distance >= distances[count - 1])
        {
            return count;
        }

        var at = count < items.Length ? count : count - 1;
        while (at > 0 && distances[at - 1] > distance)
        {
            items[at] = items[at - 1];
            distances[at] = distances[at - 1];
            at--;
        }

        items[at] = item;
        distances[at] = distance;
        return Math.Min(count + 1, items.Length);
    }
}
