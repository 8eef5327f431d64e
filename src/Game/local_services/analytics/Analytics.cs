namespace MiraboltSDK;

/// <summary>
/// The publisher's analytics manager: forwards every call to each adapter in turn. Main thread only.
/// Calls made before <see cref="Initialize"/> reach no adapter.
/// </summary>
public static class Analytics
{
    private static IAnalyticsAdapter[] s_adapters = [];

    /// <summary>Takes the adapters for the run and reports the install and the session to each.</summary>
    public static void Initialize(params IAnalyticsAdapter[] adapters)
    {
        ArgumentNullException.ThrowIfNull(adapters);
        s_adapters = [.. adapters];
        foreach (var adapter in s_adapters)
        {
            adapter.ApplicationInstalled();
            adapter.ApplicationSession();
        }
    }

    public static void CustomEvent(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        foreach (var adapter in s_adapters)
        {
            adapter.CustomEvent(name);
        }
    }

    public static void CustomEvent(string name, float value)
    {
        ArgumentNullException.ThrowIfNull(name);
        foreach (var adapter in s_adapters)
        {
            adapter.CustomEvent(name, value);
        }
    }

    /// <summary>A handle whose calls reach each adapter's handle for <paramref name="levelNumber"/>.</summary>
    public static ILevel GetLevel(int levelNumber) =>
        new FanOutLevel([.. s_adapters.Select(adapter => adapter.GetLevel(levelNumber))]);
}
