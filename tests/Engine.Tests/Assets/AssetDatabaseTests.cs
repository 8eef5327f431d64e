/*
 * Checks loading of JSON assets and lookup of plain files by name under a root folder. The
 * constructor points an AssetDatabase at a temporary directory and writes one level and one font
 * into it; tests add more files through Write, and Dispose removes the directory's owner after
 * each test. Asset names use forward slashes, and Load takes them without the .json extension,
 * while FilePath expects the extension.
 */
using Tundrels.Engine.Assets;
using Tundrels.Engine.Tests.Storage;

namespace Tundrels.Engine.Tests.Assets;

public sealed class AssetDatabaseTests : IDisposable
{
    private readonly TempDirectory _temp = new();
    private readonly AssetDatabase _assets;

    public AssetDatabaseTests()
    {
        _assets = new AssetDatabase(_temp.Path);
        // The comma before the closing brace is deliberate input: the load must accept it.
        Write("levels/level1.json", """{ "name": "Frozen Lake", "waves": [3, 5], }""");
        // FilePath resolves a path without parsing the file, so the content does not matter.
        Write("fonts/title.ttf", "not really a font");
    }

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void LoadsFromSubFoldersOnceAndSharesTheInstance()
    {
        var level = _assets.Load<LevelDef>("levels/level1");

        Assert.Equal("Frozen Lake", level.name);
        Assert.Equal([3, 5], level.waves);
        Assert.Same(level, _assets.Load<LevelDef>("levels/level1"));
        Assert.True(_assets.Exists("levels/level1"));
    }

    [Fact]
    public void MissingAssetNamesItAndTheFullPathAndCanBeAddedLater()
    {
        var ex = Assert.Throws<AssetException>(() => _assets.Load<LevelDef>("levels/level2"));

        var path = Path.Combine(_temp.Path, "levels", "level2.json");
        Assert.Equal($"Asset 'levels/level2' not found: {path}", ex.Message);
        Assert.False(_assets.Exists("levels/level2"));

        // A failed load must not be remembered, or the file written here would stay missing.
        Write("levels/level2.json", """{ "name": "Pine Ridge" }""");
        Assert.Equal("Pine Ridge", _assets.Load<LevelDef>("levels/level2").name);
    }

    [Fact]
    public void MalformedAssetNamesTheFileAndLine()
    {
        Write("levels/broken.json", "{\n  \"name\": \"Oops\",\n  \"waves\": [1, 2\n}");

        var ex = Assert.Throws<AssetException>(() => _assets.Load<LevelDef>("levels/broken"));

        Assert.Contains("'levels/broken'", ex.Message, StringComparison.Ordinal);
        Assert.Contains(Path.Combine(_temp.Path, "levels", "broken.json"), ex.Message, StringComparison.Ordinal);
        Assert.Contains("at line 4", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void FilePathFindsOtherFilesAndNamesMissingOnes()
    {
        Assert.Equal(Path.Combine(_temp.Path, "fonts", "title.ttf"), _assets.FilePath("fonts/title.ttf"));

        var ex = Assert.Throws<AssetException>(() => _assets.FilePath("fonts/body.ttf"));
        Assert.Equal($"Asset file 'fonts/body.ttf' not found: {Path.Combine(_temp.Path, "fonts", "body.ttf")}", ex.Message);
    }

    [Theory]
    [InlineData("")]
    [InlineData("../secret")]
    [InlineData("levels/../../secret")]
    [InlineData("levels/./level1")]
    [InlineData("/etc/passwd")]
    [InlineData("levels\\level1")]
    [InlineData("levels//level1")]
    [InlineData("C:/level1")]
    public void NamesThatCouldLeaveTheRootAreRejected(string name)
    {
        // All four entry points must refuse the name. Exists throws too, rather than answering
        // false.
        Action[] uses =
        [
            () => _assets.Load<LevelDef>(name),
            () => _assets.Exists(name),
            () => _assets.PathOf(name),
            () => _assets.FilePath(name),
        ];

        foreach (var use in uses)
        {
            Assert.Throws<ArgumentException>(use);
        }
    }

    private void Write(string relativePath, string text)
    {
        var path = Path.Combine(_temp.Path, relativePath);
        // Creates the sub-folder first, because WriteAllText fails when it is missing.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public class LevelDef
    {
        public string name = string.Empty;
        public int[] waves = [];
    }
}
