namespace Tundrels.Engine;

/// <summary>
/// The most copies of each template (by name) a pool had out at once; pools make that many ahead as a
/// level loads. A run learns them as it plays, and can start from what earlier runs saw
/// (<see cref="Remember"/>), so that its first match makes its copies ahead too.
/// </summary>
public sealed class PoolPeaks
{
    private readonly Dictionary<string, int> peaks = new(StringComparer.Ordinal);

    /// <summary>Grows each time a peak rises: whoever keeps the peaks between runs tells by it whether there is news.</summary>
    public int Version { get; private set; }

    public IReadOnlyDictionary<string, int> All => peaks;

    public bool TryGet(string templateName, out int peak) => peaks.TryGetValue(templateName, out peak);

    /// <summary>Raises <paramref name="templateName"/>'s peak to <paramref name="peak"/> when it is higher; lower or equal changes nothing.</summary>
    public void Remember(string templateName, int peak)
    {
        ArgumentNullException.ThrowIfNull(templateName);
        if (peak > peaks.GetValueOrDefault(templateName))
        {
            peaks[templateName] = peak;
            Version++;
        }
    }
}
