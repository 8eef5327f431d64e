using Tundrels.Engine.Storage;

namespace Tundrels.Engine.Tests.Storage;

public sealed class FileStorageTests : IDisposable
{
    private readonly TempDirectory _temp = new();
    private readonly FileStorage _storage;

    public FileStorageTests() => _storage = new FileStorage(_temp.Path);

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// Separators and drive prefixes of both platform styles are refused wherever the tests run.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData("../escape.json")]
    [InlineData("saves/slot1.json")]
    [InlineData("saves\\slot1.json")]
    [InlineData("/etc/passwd")]
    [InlineData("C:evil.json")]
    [InlineData("tab\there")]
    [InlineData("nul\0byte")]
    [InlineData("trailing.")]
    public void RejectsNamesThatAreNotPlainFileNames(string fileName)
    {
        // The same name goes through five entry points, so one that skipped the check would show
        // up, even those that only read or build a path.
        Action[] uses =
        [
            () => _storage.WriteAllText(fileName, "x"),
            () => _storage.ReadAllText(fileName),
            () => _storage.Exists(fileName),
            () => _storage.Delete(fileName),
            () => _storage.PathOf(fileName),
        ];

        foreach (var use in uses)
        {
            var ex = Assert.Throws<ArgumentException>(use);
            Assert.Equal("fileName", ex.ParamName);
        }

        Assert.Empty(Directory.EnumerateFileSystemEntries(_temp.Path));
        // "../escape.json" would land beside the root, so the parent folder is searched as well.
        Assert.Empty(Directory.EnumerateFileSystemEntries(Path.GetDirectoryName(_temp.Path)!, "escape.json"));
    }

    /// <summary>
    /// "..hidden" starts with two dots but is an ordinary name, unlike "..".
    /// </summary>
    [Theory]
    [InlineData("prefs.json")]
    [InlineData("Bjørn's save (2).json")]
    [InlineData("..hidden")]
    public void PlainNamesWithUserTextStayInsideTheRoot(string fileName)
    {
        _storage.WriteAllText(fileName, "héllo\n");

        Assert.Equal(_temp.Path, Path.GetDirectoryName(_storage.PathOf(fileName)));
        Assert.Equal("héllo\n", _storage.ReadAllText(fileName));
        Assert.Equal([fileName], _temp.FileNames());
    }

    [Fact]
    public void OverwriteReplacesContentAndLeavesNoTemporaryFiles()
    {
        // The first text is longer, so writing over it in place without truncating would leave a
        // visible tail.
        _storage.WriteAllText("save.json", "a much longer first version");
        _storage.WriteAllText("save.json", "v2");

        Assert.Equal("v2", _storage.ReadAllText("save.json"));
        Assert.Equal(["save.json"], _temp.FileNames());
    }

    [Fact]
    public void FailedWriteKeepsThePreviousSaveAndCleansUp()
    {
        _storage.WriteAllText("save.json", "old save");

        // A lone surrogate at the end fails encoding only after earlier chunks reached the disk.
        var broken = new string('x', 100_000) + "\uD800";
        var ex = Assert.Throws<StorageException>(() => _storage.WriteAllText("save.json", broken));

        Assert.Contains(_storage.PathOf("save.json"), ex.Message, StringComparison.Ordinal);
        // The old text survives only if the new one is not written straight into save.json.
        Assert.Equal("old save", _storage.ReadAllText("save.json"));
        Assert.Equal(["save.json"], _temp.FileNames());
    }

    [Fact]
    public void MissingFilesReadAsNullAndDeleteQuietly()
    {
        Assert.False(_storage.Exists("none.json"));
        Assert.Null(_storage.ReadAllText("none.json"));
        _storage.Delete("none.json");

        // Here the root folder itself does not exist, which must also read as null.
        Assert.Null(new FileStorage(_temp.Combine("not", "created")).ReadAllText("none.json"));
    }

    [Fact]
    public void TextThatIsNotUtf8IsReportedNotGarbled()
    {
        // The bytes are written directly, because WriteAllText takes a string and could not
        // produce invalid UTF-8.
        File.WriteAllBytes(_storage.PathOf("save.json"), [0x7B, 0xC3, 0x28, 0x7D]);

        var ex = Assert.Throws<InvalidDataException>(() => _storage.ReadAllText("save.json"));

        Assert.Contains(_storage.PathOf("save.json"), ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void StrayTemporaryFilesOfInterruptedWritesGoAtStartAndNothingElseDoes()
    {
        _storage.WriteAllText("progress.save", "whole");
        string[] stray = [$".progress.save.{Guid.NewGuid():N}.tmp", $".other.save.{Guid.NewGuid():N}.tmp"];
        string[] kept = [".hidden.tmp", "notes.tmp", $".x.{new string('A', 32)}.tmp", "progress.save"];
        foreach (var name in stray.Concat(kept.SkipLast(1)))
        {
            File.WriteAllText(_temp.Combine(name), "half");
        }

        Assert.Equal(2, _storage.RemoveStrayTemporaryFiles());

        Assert.Equal(kept.Order(StringComparer.Ordinal), _temp.FileNames());
        Assert.Equal("whole", _storage.ReadAllText("progress.save"));
    }

    [Fact]
    public void AFileLargerThanASaveMayBeIsRefusedByName()
    {
        File.WriteAllText(_temp.Combine("huge.save"), new string('0', (int)FileStorage.MaxReadBytes + 1));
        File.WriteAllText(_temp.Combine("full.save"), new string('0', (int)FileStorage.MaxReadBytes));

        var error = Assert.Throws<InvalidDataException>(() => _storage.ReadAllText("huge.save"));
        Assert.Contains(_temp.Combine("huge.save"), error.Message, StringComparison.Ordinal);
        Assert.Equal((int)FileStorage.MaxReadBytes, _storage.ReadAllText("full.save")!.Length);
    }
}
