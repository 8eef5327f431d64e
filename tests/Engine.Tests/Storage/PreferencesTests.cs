/*
 * Follows preferences through their life on disk: the constructor loads prefs.json, the setters
 * change values in memory, and Save writes them back only if something changed. A second
 * Preferences on the same storage is how the tests see what was really saved. Damaged files are
 * set aside under a .corrupt name and reported as a warning, while single values of the wrong kind
 * fall back to the caller's default and stay in the file.
 */
using Tundrels.Engine.Diagnostics;
using Tundrels.Engine.Storage;

namespace Tundrels.Engine.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    private readonly TempDirectory _temp = new();
    private readonly FileStorage _storage;

    public PreferencesTests() => _storage = new FileStorage(_temp.Path);

    private string PrefsPath => _temp.Combine("prefs.json");

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void ValuesSurviveSaveAndReload()
    {
        var prefs = new Preferences(_storage);
        prefs.SetString("profile", "Bjørn \"the\" brave");
        prefs.SetInt("slot", -3);
        prefs.SetFloat("volume", 0.1f);
        prefs.SetFloat("third", 1f / 3f);
        prefs.SetString("gone", "x");
        prefs.DeleteKey("gone");
        prefs.Save();

        var loaded = new Preferences(_storage);

        Assert.Equal("Bjørn \"the\" brave", loaded.GetString("profile"));
        Assert.Equal(-3, loaded.GetInt("slot"));
        Assert.Equal(0.1f, loaded.GetFloat("volume"));
        // Compared without tolerance, so the file must hold enough digits to restore the exact
        // float.
        Assert.Equal(1f / 3f, loaded.GetFloat("third"));
        Assert.False(loaded.HasKey("gone"));
        Assert.Equal(7, loaded.GetInt("missing", 7));
    }

    [Fact]
    public void SaveWritesOnlyWhenSomethingChanged()
    {
        var prefs = new Preferences(_storage);
        // Nothing has been set yet, so this must not create a file.
        prefs.Save();
        Assert.False(File.Exists(PrefsPath));

        prefs.SetInt("slot", 1);
        prefs.Save();
        Assert.True(File.Exists(PrefsPath));

        // Removing the file exposes any further write.
        File.Delete(PrefsPath);
        prefs.Save();
        // Setting the value it already has is not a change, so the next Save must stay idle too.
        prefs.SetInt("slot", 1);
        prefs.Save();
        Assert.False(File.Exists(PrefsPath));
    }

    /// <summary>
    /// Besides broken text, the set holds an array, which is valid JSON but not the object that
    /// preferences need, and an empty file.
    /// </summary>
    public static TheoryData<byte[]> DamagedFiles => new()
    {
        "{ \"volume\": 0.5, "u8.ToArray(),
        "[0.5]"u8.ToArray(),
        ""u8.ToArray(),
        new byte[] { 0x7B, 0x22, 0xC3, 0x28, 0x22, 0x3A, 0x31, 0x7D },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void DamagedFileIsKeptAsCorruptAndReported(byte[] content)
    {
        File.WriteAllBytes(PrefsPath, content);
        // Capturing starts before the constructor runs, since that is where the file is loaded and
        // the warning logged.
        using var capture = Log.Capture();

        var prefs = new Preferences(_storage);

        Assert.False(prefs.HasKey("volume"));
        Assert.Equal(content, File.ReadAllBytes(PrefsPath + ".corrupt"));
        var warning = Assert.Single(capture.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(PrefsPath, warning.Message, StringComparison.Ordinal);

        // Starting over must not wipe the evidence.
        prefs.SetFloat("volume", 1f);
        prefs.Save();
        Assert.Equal(content, File.ReadAllBytes(PrefsPath + ".corrupt"));
    }

    [Fact]
    public void AnEarlierCorruptCopyIsNotOverwritten()
    {
        File.WriteAllText(PrefsPath + ".corrupt", "first damage");
        File.WriteAllText(PrefsPath, "second damage");

        // Loading happens in the constructor, so the instance itself is not needed.
        _ = new Preferences(_storage);

        Assert.Equal("first damage", File.ReadAllText(PrefsPath + ".corrupt"));
        // With .corrupt taken, the next copy gets a numbered name, starting at 2.
        Assert.Equal("second damage", File.ReadAllText(PrefsPath + ".corrupt.2"));
    }

    [Fact]
    public void HandEditedValuesOfTheWrongKindFallBackToDefaultsAndAreKept()
    {
        File.WriteAllText(PrefsPath, """{ "volume": "loud", "slot": 2.5, "name": 3, "fullscreen": true }""");
        using var capture = Log.Capture();
        var prefs = new Preferences(_storage);

        Assert.Equal(0.5f, prefs.GetFloat("volume", 0.5f));
        Assert.Equal(1, prefs.GetInt("slot", 1));
        Assert.Equal("anon", prefs.GetString("name", "anon"));
        // The second read of the same bad value must not log again: the collection below accepts
        // exactly three entries, in the order of the first reads.
        Assert.Equal(0.5f, prefs.GetFloat("volume", 0.5f));

        Assert.Collection(
            capture.Entries,
            e => Assert.Contains("'volume'", e.Message, StringComparison.Ordinal),
            e => Assert.Contains("'slot'", e.Message, StringComparison.Ordinal),
            e => Assert.Contains("'name'", e.Message, StringComparison.Ordinal));

        // Setting a key replaces a value of the wrong kind, here 2.5 where an integer was asked
        // for.
        prefs.SetInt("slot", 4);
        prefs.Save();
        var reloaded = new Preferences(_storage);
        Assert.Equal(4, reloaded.GetInt("slot"));
        // This key was never read or set, yet rewriting the file must carry it over.
        Assert.Contains("\"fullscreen\": true", File.ReadAllText(PrefsPath), StringComparison.Ordinal);
    }
}
