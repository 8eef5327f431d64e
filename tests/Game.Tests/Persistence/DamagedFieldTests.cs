/*
 * Checks how a progress save with a bad field is read back. The first theory plants hex-encoded
 * JSON in the save folder, loads it through PlayerProgress and compares the values, the field
 * warnings and the files left behind; a damaged row is then saved and loaded once more to show
 * that the repair holds. The second theory covers coin arithmetic at its limits and needs no file.
 */
using MiraboltTools.Core.Saves.SaveSystems;
using SmartGame.Saves;
using Tundrels.Engine.Diagnostics;

namespace Tundrels.Tests.Persistence;

public sealed class DamagedFieldTests : IDisposable
{
    private readonly SaveWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Values out of range are not all treated alike: coin -30 falls back to 0 and levelAI 7 is
    /// held to 1, both with a warning, while coin 99999999999 becomes int.MaxValue without one. A
    /// field that is absent, like levelAI in the last row, keeps its default of 0.25.
    /// </summary>
    public static TheoryData<string, string?, int, int, float> Files => new()
    {
        // the saved JSON, the field named in the log (none for a clean file), then level, coin and AI estimate read
        { """{"level":4,"coin":120,"levelAI":0.5}""", null, 4, 120, 0.5f },
        { """{"level":4.0,"coin":1.2e2,"levelAI":0.5}""", null, 4, 120, 0.5f },
        { """{"level":4,"coin":"lots","levelAI":0.5}""", "coin", 4, 0, 0.5f },
        { """{"level":4,"coin":-30,"levelAI":0.5}""", "coin", 4, 0, 0.5f },
        { """{"level":-2,"coin":120,"levelAI":0.5}""", "level", 0, 120, 0.5f },
        { """{"level":4,"coin":120,"levelAI":7}""", "levelAI", 4, 120, 1f },
        { """{"level":4,"coin":120,"levelAI":"NaN"}""", "levelAI", 4, 120, 0.25f },
        { """{"level":4,"coin":99999999999,"levelAI":0.5}""", null, 4, int.MaxValue, 0.5f },
        { """{"level":[4],"coin":120,"unlockedSkins":{"a":1}}""", "level", 0, 120, 0.25f },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void OneBadFieldTakesItsDefaultTheRestIsKeptAndTheFileIsKeptAside(string json, string? badField, int level, int coin, float estimate)
    {
        File.WriteAllText(_world.PathOf(SaveWorld.ProgressFile), HexText.Encode(json));
        using var log = Log.Capture();

        var progress = PlayerProgress.Create("DefaultPlayerProgress");
        progress.Load();

        Assert.Equal((level, coin, estimate), (progress.Level, progress.Coin, progress.LevelAI));
        var warnings = log.Entries.Where(entry => entry.Level == LogLevel.Warning && entry.Message.StartsWith("Save \"DefaultPlayerProgress\", field ", StringComparison.Ordinal)).ToList();
        var keptAside = _world.FileNames().Any(name => name.EndsWith(".damaged", StringComparison.Ordinal));
        if (badField is null)
        {
            Assert.Empty(warnings);
            Assert.False(keptAside);
            return;
        }

        // Further warnings are allowed: the last row also holds an object where unlockedSkins
        // needs a list, yet it names just level.
        Assert.Contains(warnings, entry => entry.Message.Contains($"field {badField}:", StringComparison.Ordinal));
        Assert.True(keptAside, "The damaged original was not kept.");

        // The next save writes the repaired record, which loads clean.
        progress.Save();
        SaveWorld.WaitForSaves();
        // A second capture keeps the warnings of the first load out of the check on the reload.
        using var again = Log.Capture();
        var reloaded = PlayerProgress.Create("DefaultPlayerProgress");
        reloaded.Load();
        Assert.Equal((level, coin), (reloaded.Level, reloaded.Coin));
        Assert.DoesNotContain(again.Entries, entry => entry.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// Coins stay between 0 and int.MaxValue. In plain int arithmetic int.MaxValue - 1 + 5 would
    /// wrap to a negative number, and 3 - 10 would leave a debt of 7.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 15)]
    [InlineData(int.MaxValue - 1, 5, int.MaxValue)]
    [InlineData(3, -10, 0)]
    public void CoinsSaturateInsteadOfWrappingRound(int start, int add, int expected)
    {
        var progress = PlayerProgress.Create("DefaultPlayerProgress");
        progress.ResetCoin(start);

        progress.IncrementCoin(add);

        Assert.Equal(expected, progress.Coin);
    }
}
