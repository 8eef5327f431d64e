/*
 * Runs RollIfFull on real files in a temporary directory, then checks its return value and the
 * sorted names left behind. A table row gives the starting files and the size of a.log, against a
 * limit of 10 bytes and two old files kept.
 */
using Tundrels.Engine.Storage;

namespace Tundrels.Engine.Tests.Storage;

public sealed class RollingFileTests
{
    public static TheoryData<string[], int, bool, string[]> Cases => new()
    {
        // files there (name=content length), bytes of the current file, rolled, files after
        { [], 0, false, [] },
        { ["a.log"], 9, false, ["a.log"] },
        { ["a.log"], 10, true, ["a.log.1"] },
        { ["a.log", "a.log.1"], 12, true, ["a.log.1", "a.log.2"] },
        { ["a.log", "a.log.1", "a.log.2"], 12, true, ["a.log.1", "a.log.2"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AFullFileMovesUpAndTheOldestGoes(string[] existing, int currentBytes, bool rolled, string[] after)
    {
        using var temp = new TempDirectory();
        foreach (var name in existing)
        {
            // An old file holds its own name as text, so a later read shows which file was moved.
            File.WriteAllText(temp.Combine(name), name == "a.log" ? new string('x', currentBytes) : name);
        }

        // Reaching the limit is enough: 9 bytes stay, 10 roll.
        Assert.Equal(rolled, RollingFile.RollIfFull(temp.Combine("a.log"), maxBytes: 10, keep: 2));

        Assert.Equal(after, temp.FileNames());
        if (rolled && existing.Contains("a.log.1"))
        {
            // What was the first old file is now the second.
            Assert.Equal("a.log.1", File.ReadAllText(temp.Combine("a.log.2")));
        }
    }
}
