using Tundrels.Engine;
namespace MiraboltSDK;

/// <summary>
/// The publisher's analytics manager: forwards every call to each adapter in turn. Main thread only.
/// Calls made before <see cref="Initialize"/> reach no adapter.
/// </summary>
public static class Analytics
{
    private static readonly WorldLocal<IAnalyticsAdapter[]> AdaptersPerWorld = new(static () => []);

    /// <summary>Takes the adapters for the run and reports the install and the session to each.</summary>
    public static void Initialize(params IAnalyticsAdapter[] adapters)
    {
        ArgumentNullException.ThrowIfNull(adapters);
        AdaptersPerWorld.Value = [.. adapters];
        foreach (var adapter in AdaptersPerWorld.Value)
        {
            adapter.ApplicationInstalled();
            adapter.ApplicationSession();
        }
    }

    public static void CustomEvent(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        foreach (var adapter in AdaptersPerWorld.Value)
        {
            adapter.CustomEvent(name);
        }
    }

    public static void CustomEvent(string name, float value)
    {
        ArgumentNullException.ThrowIfNull(name);
        foreach (var adapter in AdaptersPerWorld.Value)
        {
            adapter.CustomEvent(name, value);
        }
    }

    /// <summary>A handle whose calls reach each adapter's handle for <paramref name="levelNumber"/>.</summary>
    public static ILevel GetLevel(int levelNumber) =>
        new FanOutLevel([.. AdaptersPerWorld.Value.Select(adapter => adapter.GetLevel(levelNumber))]);
}
