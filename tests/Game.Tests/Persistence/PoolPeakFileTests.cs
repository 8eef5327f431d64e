using SmartGame.Saves;
using Tundrels.Content;
using Tundrels.Engine;
using Tundrels.Engine.Diagnostics;
using Tundrels.Tests.Framework;
using Tundrels.Tests.Games;

namespace Tundrels.Tests.Persistence;

public sealed class PoolPeakFileTests
{
    public static TheoryData<string, string, string> Files() => new()
    {
        // file, the peaks taken (name=peak, by name), the fields named as left out
        { """{ "Coin": 12, "Log": 3 }""", "Coin=12 Log=3", "" },
        { """{ "Coin": 0, "Log": -2, "Truck": 4 }""", "Truck=4", "Coin Log" },
        { """{ "Coin": 2.5, "Log": "7", "Truck": 99999, "Wave": null }""", "", "Coin Log Truck Wave" },
        { """[ 1, 2 ]""", "", "the whole file" },
        { """{ "Coin": 12""", "", "the whole file" },
    };

    /// <summary>A file edited by hand or cut short: what is sound is taken, each entry left out is named.</summary>
    [Theory]
    [MemberData(nameof(Files))]
    public void AnEntryOfTheWrongFormIsLeftOutAndNamed(string json, string taken, string leftOut)
    {
        var peaks = new PoolPeaks();

        var problems = PoolPeakFile.Read(json, peaks);

        Assert.Equal(taken, string.Join(' ', peaks.All.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key}={p.Value}")));
        var named = leftOut.Length == 0 ? [] : leftOut == "the whole file" ? [leftOut] : leftOut.Split(' ').Select(name => $"field {name}");
        Assert.Equal(named, problems.Select(problem => problem[..problem.IndexOf(':', StringComparison.Ordinal)]));
    }

    /// <summary>The busiest moments of a run's matches are there when the game starts again, for its first match to make copies ahead.</summary>
    [Fact]
    public void TheNextRunStartsWithThePeaksOfTheLast()
    {
        var dataDirectory = Directory.CreateTempSubdirectory("tundrels-peaks-").FullName;
        try
        {
            Dictionary<string, int> seen;
            using (var first = Autoplay(dataDirectory))
            {
                // The file is written once the level has gone.
                var file = Path.Combine(dataDirectory, PoolPeakFile.FileName);
                Assert.True(first.Host.RunUntil(() => File.Exists(file), 60 * 60 * 5), "The first match never unloaded.");
                seen = first.World.PoolPeaks.All.ToDictionary();
            }

            Assert.NotEmpty(seen);
            using var second = Autoplay(dataDirectory);
            Assert.Equal(seen, second.World.PoolPeaks.All.ToDictionary());
        }
        finally
        {
            ScratchDirectory.Delete(dataDirectory);
        }
    }

    [Fact]
    public void AFileThatIsNoJsonIsIgnoredWithAWarningNamingIt()
    {
        using var saves = new SaveWorld();
        File.WriteAllText(saves.PathOf(PoolPeakFile.FileName), "\u0001 not json");
        using var log = Log.Capture();

        PoolPeakFile.Load(saves.World);

        Assert.Empty(saves.World.PoolPeaks.All);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains($"\"{PoolPeakFile.FileName}\"", StringComparison.Ordinal));
    }

    private static BootedGame Autoplay(string dataDirectory) => new(dataDirectory, seed: 2, world =>
    {
        LaunchOptions.Autoplay = true;
        LaunchOptions.LevelId = "dodge_wave_motorway";
    });
}
