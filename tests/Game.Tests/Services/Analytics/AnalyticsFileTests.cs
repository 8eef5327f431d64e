/*
 * Sends events through both the game's reporter and the publisher's SDK and reads the shared JSON
 * lines file back. The SDK gets its local adapter first, then the reporter is created, and the two
 * are called in a fixed order that the file must reproduce. Waits separate the stages, because the
 * reporter becomes ready and the file is written in the background.
 */
using System.Text.Json;
using SmartKiln.Analytics;
using Tundrels.LocalServices.Analytics;
using Tundrels.Tests.Framework;
using SdkAnalytics = MiraboltSDK.Analytics;

namespace Tundrels.Tests.Services.Analytics;

/// <summary>The desktop stand-ins end to end: the reporter and the publisher's calls land in one file.</summary>
public sealed class AnalyticsFileTests : HostedWorld, IDisposable
{
    void IDisposable.Dispose()
    {
        // The SDK is static and outlives the test, so it is initialized again without this world's
        // adapter before the world is disposed. The call below reaches the inherited method, not
        // this explicit one, so it does not recurse.
        SdkAnalytics.Initialize();
        Dispose();
    }

    [Fact]
    public void EveryCallBecomesOneJsonObjectOnItsOwnLineInCallOrder()
    {
        Assert.Same(World, Tundrels.Engine.World.CurrentOrNull);
        var path = AnalyticsPlatform.FilePathIn(World);
        SdkAnalytics.Initialize(AnalyticsPlatform.CreateLocalAdapter(World));
        EasyAnalytics.Instantiate();
        EasyAnalytics.NewEvent("ProgressionLevel")
            .AddParameter("Status", "End")
            .AddParameter("Index", 4)
            .AddParameter("Time", 12.5)
            .AddParameter("Id", "quote \" and\nnewline")
            .Send();
        EasyAnalytics.NewEvent("Tycoon").Send();
        // Events sent before readiness are held back, so the publisher calls wait here; otherwise
        // they could reach the file ahead of the two events above.
        Assert.True(SpinWait.SpinUntil(() => EasyAnalytics.Instance!.IsInitialized, TimeSpan.FromSeconds(5)));
        SdkAnalytics.CustomEvent("Tycoon:GoToCampCoin", 120f);
        SdkAnalytics.GetLevel(3).ProgressionStart();

        Assert.True(JsonLinesFile.WaitForPendingWrites(TimeSpan.FromSeconds(5)));
        var lines = File.ReadAllLines(path);
        // Parsing line by line also proves the newline inside the Id value was escaped; a raw one
        // would split the object and fail to parse.
        var objects = lines.Select(line => JsonDocument.Parse(line).RootElement).ToArray();

        Assert.All(objects, o => Assert.Equal(JsonValueKind.Object, o.ValueKind));
        // The first two entries come from initializing the SDK. Reporter lines name themselves
        // under "event" and publisher lines under "call", hence the fallback.
        Assert.Equal(
            ["publisher:ApplicationInstalled", "publisher:ApplicationSession", "analytics:ProgressionLevel", "analytics:Tycoon", "publisher:CustomEvent", "publisher:ProgressionStart"],
            objects.Select(o => $"{o.GetProperty("source").GetString()}:{(o.TryGetProperty("event", out var e) ? e : o.GetProperty("call")).GetString()}"));

        var parameters = objects[2].GetProperty("parameters");
        Assert.Equal(["Status", "Index", "Time", "Id"], parameters.EnumerateObject().Select(p => p.Name));
        Assert.Equal(4, parameters.GetProperty("Index").GetInt64());
        Assert.Equal(12.5, parameters.GetProperty("Time").GetDouble());
        Assert.Equal("quote \" and\nnewline", parameters.GetProperty("Id").GetString());
        // An event sent without parameters leaves the property out instead of writing an empty
        // object.
        Assert.False(objects[3].TryGetProperty("parameters", out _));
        Assert.Equal("Tycoon:GoToCampCoin", objects[4].GetProperty("name").GetString());
        Assert.Equal(120, objects[4].GetProperty("value").GetDouble());
        Assert.Equal(3, objects[5].GetProperty("level").GetInt32());
    }
}
