using Tundrels.Engine;

namespace Tundrels.LocalServices.Analytics;

/// <summary>Where the local analytics stand-ins write, and which service a new reporter talks to.</summary>
public static class AnalyticsPlatform
{
    /// <summary>
    /// One JSON object per line, in the data directory: "time" (UTC), "source" ("analytics" for the
    /// reporter's events, "publisher" for the publisher's calls), then "event" and "parameters", or
    /// "call" with its arguments ("name", "value", "level", …).
    /// </summary>
    public const string FileName = "analytics.jsonl";

    /// <summary>Builds the service for a reporter created in a world; tests swap it for a fake.</summary>
    public static Func<World, IAnalyticsService> CreateService
    {
        get => CreateServicePerWorld.Value;
        set => CreateServicePerWorld.Value = value;
    }

    private static readonly WorldLocal<Func<World, IAnalyticsService>> CreateServicePerWorld = new(static () => CreateLocalService);

    /// <summary>The publisher's adapters on the desktop, writing to the world's analytics file.</summary>
    public static MiraboltSDK.IAnalyticsAdapter CreateLocalAdapter(World world) =>
        new JsonLinesAnalyticsAdapter(new JsonLinesFile(FilePathIn(world)));

    public static string FilePathIn(World world) => Path.Combine(world.DataDirectory, FileName);

    private static IAnalyticsService CreateLocalService(World world) =>
        new LocalAnalyticsService(new JsonLinesFile(FilePathIn(world)));
}
