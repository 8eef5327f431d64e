namespace Tundrels.Content.Kit;

/// <summary>A straight lane along z at <see cref="X"/>, travelled from <see cref="StartZ"/> to <see cref="EndZ"/>.</summary>
public readonly record struct Lane(float X, float StartZ, float EndZ);

/// <summary>Lane layouts for levels whose hazards travel in lanes.</summary>
public static class Lanes
{
    /// <summary>
    /// <paramref name="count"/> lanes <paramref name="spacing"/> apart, centred on x = 0, running from
    /// z = <paramref name="end"/> to −<paramref name="end"/> and each the other way from its neighbours.
    /// </summary>
    public static IEnumerable<Lane> Alternating(int count, float spacing, float end) => Enumerable.Range(0, count)
        .Select(i => new Lane((i - ((count - 1) / 2f)) * spacing, i % 2 == 0 ? end : -end, i % 2 == 0 ? -end : end));
}
