/*
 * Checks how AppVersion compares the running version with the one kept in the preferences and
 * publishes the outcome in static members. One test passes version strings in directly, the other
 * goes through the component. Both work on the folder of a SaveWorld, so the version stored by one
 * simulated start is what the next start finds.
 */
using SmartKiln;
using Tundrels.Engine;
using Tundrels.Engine.Storage;

namespace Tundrels.Tests.Persistence;

public sealed class AppVersionTests : IDisposable
{
    private readonly SaveWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The last row goes back to an older version and still expects an update: a difference counts,
    /// not an increase.
    /// </summary>
    [Fact]
    public void OnlyTheFirstStartOfEachVersionCountsAsAnUpdate()
    {
        (string Version, string Previous, bool Updated)[] starts =
        [
            ("1.0.0", "0.0.0", true),
            ("1.0.0", "1.0.0", false),
            ("1.1.0", "1.0.0", true),
            ("1.1.0", "1.1.0", false),
            ("1.0.0", "1.1.0", true),
        ];

        foreach (var (version, previous, updated) in starts)
        {
            // A new start reads the stored preferences afresh.
            AppVersion.Check(new Preferences(_world.Storage), version);

            Assert.Equal((previous, version, updated), (AppVersion.PreviousVersion, AppVersion.CurrentVersion, AppVersion.HasBeenUpdated));
        }
    }

    [Fact]
    public void TheAutoLoadedObjectChecksTheRunningApplicationAgainstTheWorldsPreferences()
    {
        new SceneObject("SmartKiln.AppVersion").AddComponent<AppVersion>();

        Assert.NotNull(AppVersion.Instance);
        Assert.True(AppVersion.HasBeenUpdated);
        Assert.Equal("0.0.0", AppVersion.PreviousVersion);
        Assert.DoesNotContain('+', AppVersion.CurrentVersion);

        // A second World on the same folder plays the restart.
        var restarted = new World { DataDirectory = _world.DataDirectory };
        new SceneObject("SmartKiln.AppVersion").AddComponent<AppVersion>();

        Assert.False(AppVersion.HasBeenUpdated);
        Assert.Equal(AppVersion.CurrentVersion, restarted.Preferences.GetString("AppVersion"));
    }
}
