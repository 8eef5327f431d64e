/*
 * Covers how the data directory is chosen and how it is made ready. Resolve only works out an
 * absolute path from a flag, a variable lookup and the platform, so the tests feed it a made-up
 * environment. Prepare touches the disk, and is run on temporary folders, once where it can create
 * the path and once where a file blocks it.
 */
using Tundrels.Engine.Storage;

namespace Tundrels.Engine.Tests.Storage;

public class DataDirectoryTests
{
    /// <summary>
    /// The flag and TUNDRELS_DATA_DIR are used as given, while the shared folders get a tundrels
    /// subfolder. An empty variable counts as unset, and a relative XDG_DATA_HOME is passed over.
    /// </summary>
    [Theory]
    [InlineData("/flag", "TUNDRELS_DATA_DIR=/env;XDG_DATA_HOME=/xdg;HOME=/home/p", false, "/flag")]
    [InlineData("saves", "", false, "saves")]
    [InlineData(null, "TUNDRELS_DATA_DIR=/env;XDG_DATA_HOME=/xdg;HOME=/home/p", false, "/env")]
    [InlineData(null, "TUNDRELS_DATA_DIR=;XDG_DATA_HOME=/xdg;HOME=/home/p", false, "/xdg/tundrels")]
    [InlineData(null, "XDG_DATA_HOME=relative/xdg;HOME=/home/p", false, "/home/p/.local/share/tundrels")]
    [InlineData(null, "HOME=/home/p", false, "/home/p/.local/share/tundrels")]
    [InlineData(null, "LOCALAPPDATA=/users/p/local;HOME=/home/p", true, "/users/p/local/tundrels")]
    [InlineData(null, "XDG_DATA_HOME=/xdg;LOCALAPPDATA=/users/p/local", true, "/xdg/tundrels")]
    public void ResolvePrefersFlagThenVariableThenXdgThenPlatformFolder(
        string? flag, string environment, bool isWindows, string expected)
    {
        // Splitting at the first '=' turns "TUNDRELS_DATA_DIR=" into a variable with an empty
        // value, which differs from one that is missing and looks up as null.
        var variables = environment.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => pair[1]);

        var resolved = DataDirectory.Resolve(flag, name => variables.GetValueOrDefault(name), isWindows);

        // Resolve returns a full path, so "saves" is expected under the current directory.
        Assert.Equal(Path.GetFullPath(expected), resolved);
    }

    [Fact]
    public void ResolveRejectsAnEmptyFlag()
    {
        var ex = Assert.Throws<ArgumentException>(() => DataDirectory.Resolve(" ", _ => null));
        Assert.Contains("empty", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void PrepareCreatesMissingFoldersAndLeavesNoProbeBehind()
    {
        using var temp = new TempDirectory();
        var path = temp.Combine("a", "b", "tundrels");

        var prepared = DataDirectory.Prepare(path);

        Assert.Equal(path, prepared);
        Assert.True(Directory.Exists(path));
        Assert.Empty(Directory.EnumerateFileSystemEntries(path));
    }

    [Fact]
    public void PrepareNamesTheDirectoryWhenItCannotBeWritten()
    {
        // Tests may run as root, which ignores permission bits; a regular file in the way stops anyone.
        using var temp = new TempDirectory();
        var blocker = temp.Combine("not-a-folder");
        File.WriteAllText(blocker, "x");
        var path = Path.Combine(blocker, "tundrels");

        var ex = Assert.Throws<StorageException>(() => DataDirectory.Prepare(path));

        // Only the start is fixed; the reason after the colon is left open.
        Assert.StartsWith($"Data directory '{path}' is not writable: ", ex.Message, StringComparison.Ordinal);
    }
}
