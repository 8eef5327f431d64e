/*
 * Checks how a PlayerProgress record is stored on disk and what happens when reading or writing
 * fails. Save takes the record's JSON at the call and leaves the writing to a queue, which
 * WaitForSaves lets finish before a test looks at the folder. Load reads the file over the
 * record's present values, and a file it cannot read is moved aside under a new name. To set up
 * damage, the tests bypass the record and write to the SaveWorld folder directly, or put a folder
 * where the file belongs.
 */
using System.Text;
using MiraboltTools.Core.Saves.SaveSystems;
using SmartGame.Saves;
using Tundrels.Engine.Diagnostics;

namespace Tundrels.Tests.Persistence;

public sealed class SaveFileTests : IDisposable
{
    private const string Name = "DefaultPlayerProgress";
    private readonly SaveWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ProgressIsStoredAsHexOfCompactJsonInFieldOrder()
    {
        var progress = PlayerProgress.Create(Name);
        progress.IncrementLevel(7);
        // The 0.1 is added to the 0.25 that a new record starts with, which gives the 0.35 in the
        // JSON below.
        progress.IncrementLevelAI(0.1f);
        progress.SetSkin("{\"a\":1}");
        progress.UnlockSkin("{\"a\":1}");
        progress.UnlockSkin("é");
        progress.IncrementCoin(3);

        progress.Save();
        SaveWorld.WaitForSaves();

        // The skin is itself JSON text held in a string, so its quotes appear escaped here, while
        // é is kept as it is. Member order is part of the stored format and is compared too.
        const string Json = "{\"level\":7,\"levelAI\":0.35,\"gdprShown\":false,\"numberOfCharacterSaved\":0,\"coin\":3,"
            + "\"hasToken\":false,\"lastTokenAt\":0,\"skin\":\"{\\\"a\\\":1}\",\"unlockedSkins\":[\"{\\\"a\\\":1}\",\"é\"],"
            + "\"numberOfSpin\":0,\"numberOfSpinAds\":0,\"lastShopAt\":0,\"dodgeMiniGameIndex\":-1}";
        Assert.Equal([SaveWorld.ProgressFile], _world.FileNames());
        // Raw bytes are read because File.ReadAllText would silently drop a byte order mark;
        // decoded as ASCII, one would make the comparison fail.
        var bytes = File.ReadAllBytes(_world.PathOf(SaveWorld.ProgressFile));
        Assert.Equal(HexText.Encode(Json), Encoding.ASCII.GetString(bytes));
        Assert.All(bytes, b => Assert.InRange(b, (byte)'0', (byte)'f'));
    }

    [Fact]
    public void MissingFileLeavesDefaultsQuietly()
    {
        using var log = Log.Capture();

        var progress = PlayerProgress.Create(Name);
        progress.Load();

        // An untouched record under another name serves as the reference, so equal JSON means that
        // Load changed nothing.
        Assert.Equal(PlayerProgress.Create("other").ToJson(), progress.ToJson());
        Assert.Null(progress.Skin);
        Assert.Empty(log.Entries);
        Assert.Empty(_world.FileNames());
    }

    [Fact]
    public void LoadOverwritesPresentMembersOnlyAndIgnoresUnknownOnes()
    {
        // As written by an older version that had no numberOfSpinAds, and by a newer one with a member we do not know.
        WriteProgressFile("{\"level\":4,\"coin\":120,\"futureThing\":{\"x\":[1,2]},\"unlockedSkins\":[\"s1\"],\"numberOfSpin\":2}");
        var progress = PlayerProgress.Create(Name);
        // These two values are set before the load to show what it touches: unlockedSkins is in
        // the file and replaces the list instead of adding to it, while lastShopAt is not in the
        // file and keeps its 9.
        progress.UnlockSkin("replaced");
        progress.ResetLastShopAt(9);

        progress.Load();

        Assert.Equal(4, progress.Level);
        Assert.Equal(120, progress.Coin);
        Assert.Equal(["s1"], progress.UnlockedSkins);
        Assert.Equal(2, progress.NumberOfSpin);
        Assert.Equal(0, progress.NumberOfSpinAds);
        Assert.Equal(0.25f, progress.LevelAI);
        Assert.Equal(9, progress.LastShopAt);
    }

    /// <summary>
    /// The rows fail at different steps of reading: the length, the digits, the JSON syntax and the
    /// kind of its root. In the row that is not UTF-8, C3 opens a two-byte character but 28 cannot
    /// continue it; with four bytes in all, that row has a valid length.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "length not a multiple of four", Encoding.ASCII.GetBytes(HexText.Encode("{\"coin\":5}") + "0") },
        { "not a hexadecimal digit", Encoding.ASCII.GetBytes(HexText.Encode("{\"coin\":5}").Replace('b', 'x')) },
        { "hexadecimal of broken JSON", Encoding.ASCII.GetBytes(HexText.Encode("{\"coin\":5,")) },
        { "null instead of an object", Encoding.ASCII.GetBytes(HexText.Encode("null")) },
        { "not UTF-8 at all", [0x30, 0x30, 0xC3, 0x28] },
        { "empty", [] },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void DamagedFileIsReportedKeptAsideAndNotOverwritten(string damage, byte[] content)
    {
        // The label serves to tell the rows apart in the test results.
        _ = damage;
        File.WriteAllBytes(_world.PathOf(SaveWorld.ProgressFile), content);
        using var log = Log.Capture();
        var progress = PlayerProgress.Create(Name);

        progress.Load();

        Assert.Equal(0, progress.Coin);
        var error = Assert.Single(log.Entries, entry => entry.Level == LogLevel.Error);
        Assert.Equal("Error reading the file \"DefaultPlayerProgress\"", error.Message);
        var kept = Assert.Single(_world.FileNames());
        // The kept name is the save's own name followed by a UTC stamp of eight date digits and
        // six time digits, then the new extension.
        Assert.Matches(@"^" + SaveWorld.ProgressFile + @"\.\d{8}T\d{6}Z\.damaged$", kept);
        Assert.Contains(log.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.Contains(kept, StringComparison.Ordinal));

        progress.IncrementCoin(10);
        progress.Save();
        SaveWorld.WaitForSaves();

        // Saving after the damage must write a new file under the usual name and leave the bytes
        // of the kept copy as they were.
        Assert.Equal(content, File.ReadAllBytes(_world.PathOf(kept)));
        Assert.Equal([SaveWorld.ProgressFile, kept], _world.FileNames());
    }

    [Fact]
    public void DamageFoundTwiceInOneSecondKeepsBothCopies()
    {
        for (var i = 0; i < 2; i++)
        {
            // The stamp in a kept name counts whole seconds, and both rounds usually fall within
            // one, so the second copy needs a name that is not taken yet. The differing texts
            // prove that neither copy replaced the other.
            File.WriteAllText(_world.PathOf(SaveWorld.ProgressFile), "bad" + i);
            PlayerProgress.Create(Name).Load();
        }

        var kept = _world.FileNames();
        Assert.Equal(2, kept.Length);
        Assert.Equal(["bad0", "bad1"], kept.Select(name => File.ReadAllText(_world.PathOf(name))).Order());
    }

    [Fact]
    public void SavesLandInCallOrderWithTheStateOfEachCall()
    {
        var progress = PlayerProgress.Create(Name);
        progress.ResetCoin(1);
        progress.Save();

        // Not saved: the file must keep the text taken at the call.
        progress.ResetCoin(2);
        // LoadCoin does not wait for the queue, so Load itself must take pending saves into
        // account. The same goes for the 48 saves below, of which the last one, with 50 coins, has
        // to win.
        Assert.Equal(1, LoadCoin());

        for (var coin = 3; coin <= 50; coin++)
        {
            progress.ResetCoin(coin);
            progress.Save();
        }

        Assert.Equal(50, LoadCoin());
        Assert.Equal([SaveWorld.ProgressFile], _world.FileNames());
    }

    [Fact]
    public void FileOnDiskIsWholeAtEveryMomentOfASave()
    {
        var progress = PlayerProgress.Create(Name);
        progress.UnlockSkin("old");
        progress.Save();
        SaveWorld.WaitForSaves();
        var oldContent = HexText.Encode(progress.ToJson());

        // Each skin adds about 70 characters, so the JSON grows past three million and the write
        // lasts long enough to be watched from the loop below.
        for (var i = 0; i < 50_000; i++)
        {
            progress.UnlockSkin($"{{\"a\":{i},\"b\":0,\"c\":0,\"d\":0,\"e\":0,\"f\":0,\"g\":0,\"h\":0}}");
        }

        // The expected text is worked out before Save, because encoding it afterwards would use up
        // the time in which the old file can still be seen.
        var newContent = HexText.Encode(progress.ToJson());
        progress.Save();

        // What a crash at any of these moments would leave behind.
        var seenOld = 0;
        bool written;
        do
        {
            // A zero timeout makes this a mere poll. It comes before the read, so the last round
            // reads the file after the write has finished.
            written = SaveFile.WaitForPendingWrites(TimeSpan.Zero);
            var content = ReadWhileItMayBeReplaced(_world.PathOf(SaveWorld.ProgressFile));
            Assert.True(content == oldContent || content == newContent, $"Half-written save of {content.Length} characters.");
            seenOld += content == oldContent ? 1 : 0;
        }
        while (!written);

        // At least one read must have met the old text; otherwise the loop began too late and
        // proved nothing about the moment of change.
        Assert.True(seenOld > 0);
        Assert.Equal(newContent, File.ReadAllText(_world.PathOf(SaveWorld.ProgressFile)));
        Assert.Equal([SaveWorld.ProgressFile], _world.FileNames());
    }

    [Fact]
    public void FailedWritesAndDeletesAreLoggedAndReturn()
    {
        // A folder where the file should be: neither a save nor a delete can replace it.
        Directory.CreateDirectory(_world.PathOf(SaveWorld.ProgressFile));
        using var log = Log.Capture();
        var progress = PlayerProgress.Create(Name);

        progress.Save();
        SaveWorld.WaitForSaves();
        progress.Delete();

        // The messages are compared word for word and in the order of the calls: one error for the
        // save, one for the delete, and no exception from either.
        Assert.Equal(
            ["Error writing the file \"DefaultPlayerProgress\"", "Error deletion the file \"DefaultPlayerProgress\""],
            log.Entries.Select(entry => entry.Message));
        Assert.All(log.Entries, entry => Assert.Equal(LogLevel.Error, entry.Level));
        Assert.Equal([SaveWorld.ProgressFile], _world.FileNames());
    }

    [Fact]
    public void DeleteWaitsForQueuedSavesSoTheFileStaysGone()
    {
        var progress = PlayerProgress.Create(Name);
        for (var i = 0; i < 20; i++)
        {
            progress.Save();
        }

        progress.Delete();
        // Waiting after the delete gives a late write the chance to land, so a file that came back
        // would be caught below.
        SaveWorld.WaitForSaves();

        Assert.Empty(_world.FileNames());
    }

    /// <summary>
    /// Reads the coins through a new record, so that the number comes from the save and not from
    /// the record under test.
    /// </summary>
    private int LoadCoin()
    {
        var loaded = PlayerProgress.Create(Name);
        loaded.Load();
        return loaded.Coin;
    }

    // Shared for deletion too, so that on Windows the save can still be moved over the file being read.
    private static string ReadWhileItMayBeReplaced(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream, Encoding.ASCII);
        return reader.ReadToEnd();
    }

    private void WriteProgressFile(string json) =>
        File.WriteAllText(_world.PathOf(SaveWorld.ProgressFile), HexText.Encode(json));

    [Fact]
    public void AFolderWhereTheSaveShouldBeIsMovedAsideAndSavingGoesOnToAFreshFile()
    {
        Directory.CreateDirectory(_world.PathOf(SaveWorld.ProgressFile));
        File.WriteAllText(Path.Combine(_world.PathOf(SaveWorld.ProgressFile), "inside.txt"), "someone's");
        using var log = Log.Capture();
        var progress = PlayerProgress.Create(Name);

        // This Load clears the way: it moves the folder aside with all it holds, so the save that
        // follows finds the name free. Without a Load first, as in
        // FailedWritesAndDeletesAreLoggedAndReturn, the folder stays and the save fails.
        progress.Load();
        progress.IncrementCoin(10);
        progress.Save();
        SaveWorld.WaitForSaves();

        var kept = Assert.Single(_world.FileNames(), name => name.EndsWith(".damaged", StringComparison.Ordinal));
        Assert.True(File.Exists(Path.Combine(_world.PathOf(kept), "inside.txt")), "What the folder held was not kept.");
        var reloaded = PlayerProgress.Create(Name);
        reloaded.Load();
        Assert.Equal(10, reloaded.Coin);
        // The one error belongs to the load; a save that failed as well would add a second.
        Assert.Single(log.Entries, entry => entry.Level == LogLevel.Error);
    }

    [Fact]
    public void ASaveThatKeepsFailingIsReportedOnceUntilOneSucceeds()
    {
        var progress = PlayerProgress.Create(Name);
        Directory.CreateDirectory(_world.PathOf(SaveWorld.ProgressFile));
        using var log = Log.Capture();

        for (var i = 0; i < 3; i++)
        {
            progress.Save();
            // Each save has failed before the next is asked for, so the single error below stands
            // for three separate failures.
            SaveWorld.WaitForSaves();
        }

        Assert.Single(log.Entries, entry => entry.Level == LogLevel.Error);
        Directory.Delete(_world.PathOf(SaveWorld.ProgressFile));
        progress.Save();
        SaveWorld.WaitForSaves();
        Assert.True(File.Exists(_world.PathOf(SaveWorld.ProgressFile)), "Saving did not go on once the way was clear.");
        // The path is blocked again after a save that succeeded. That success ends the silence, so
        // the next failure is logged: one error for the first three failures and one for this, two
        // in all.
        File.Delete(_world.PathOf(SaveWorld.ProgressFile));
        Directory.CreateDirectory(_world.PathOf(SaveWorld.ProgressFile));
        progress.Save();
        SaveWorld.WaitForSaves();

        Assert.Equal(2, log.Entries.Count(entry => entry.Level == LogLevel.Error));
    }
}
