/*
 * Gives the binder static fields to find by their attributes and write to, and counts its update
 * callbacks. Static values outlast a test, so RemoteConfigWorld calls Reset both before and after
 * each one.
 */
using SmartKiln.RemoteConfigs;

namespace Tundrels.Tests.Services.RemoteConfig;

/// <summary>Tagged fields of every kind the binder handles, reset by each test.</summary>
internal static class Tunables
{
    [RemoteConfig("TestEvery", "Test int")]
    public static int every;

    [RemoteConfig("TestNoCoin", "Test bool")]
    public static bool noCoin;

    [RemoteConfig("TestChance", "Test float")]
    public static float chance;

    [RemoteConfig("TestTitle", "Test string")]
    public static string title = string.Empty;

    [RemoteConfig("TestBounded", "Test int with a range", Min = 1, Max = 10)]
    public static int bounded;

    [RemoteConfig("TestProbability", "Test float with a range", Min = 0, Max = 1)]
    public static float probability;

    [RemoteConfig("TestRatio", "Test double, a type the binder leaves alone")]
    public static double ratio;

    public static int updates;

    /// <summary>
    /// The tests compare against these values. The starting 3 and 0.5 lie inside their ranges and
    /// away from the limits, so a clamp always shows as a change.
    /// </summary>
    public static void Reset()
    {
        every = 3;
        bounded = 3;
        probability = 0.5f;
        noCoin = false;
        chance = 0.5f;
        title = "default";
        ratio = 1;
        updates = 0;
    }

    [OnRemoteConfigsUpdated]
    private static void CountUpdate() => updates++;
}
