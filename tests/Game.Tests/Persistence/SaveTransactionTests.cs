/*
 * Checks that two records changed by one purchase are saved as a pair even when the process dies
 * between the writes. The changed records are put in a journal file first, then written to their
 * own files, and then the journal is removed; Replay finishes this work from a journal left
 * behind. The crash theory builds each halfway state by hand, with fixed write times, then calls
 * Replay and reads both records from disk.
 */
using MiraboltTools.Core.Saves.SaveSystems;
using SmartGame.Saves;

namespace Tundrels.Tests.Persistence;

public sealed class SaveTransactionTests : IDisposable
{
    /// <summary>
    /// The files are given these write times, so their order before and after the journal does not
    /// depend on how fast the test runs or how finely the file system keeps time.
    /// </summary>
    private static readonly DateTime Before = new(2026, 12, 1, 10, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime Journal = Before.AddMinutes(1);
    private static readonly DateTime After = Before.AddMinutes(2);
    private static readonly DateTime Later = Before.AddMinutes(3);

    private readonly SaveWorld _world = new();

    public void Dispose() => _world.Dispose();

    // A purchase: 100 coins before, a camp level bought for 75. "Camp" stands in for the camp's store.
    private (PlayerProgress Coins, PlayerProgress Camp) Purchase()
    {
        var coins = PlayerProgress.Create("Coins");
        var camp = PlayerProgress.Create("Camp");
        coins.ResetCoin(100);
        WriteNow(coins, Before);
        WriteNow(camp, Before);
        // From here on the purchase exists in memory only: the files still hold 100 coins and camp
        // level 0.
        coins.IncrementCoin(-75);
        camp.IncrementLevel(1);
        return (coins, camp);
    }

    /// <summary>
    /// Writes the record at once through the storage instead of the save queue. The time has to be
    /// set after the text, since writing stamps the file with the present.
    /// </summary>
    private void WriteNow(PlayerProgress record, DateTime at)
    {
        var staged = record.Stage();
        _world.Storage.WriteAllText(staged.File.StoredName, HexText.Encode(staged.Json));
        File.SetLastWriteTimeUtc(staged.File.Path, at);
    }

    private (int Coins, int Level) Reload()
    {
        var coins = PlayerProgress.Create("Coins");
        var camp = PlayerProgress.Create("Camp");
        coins.Load();
        camp.Load();
        return (coins.Coin, camp.Level);
    }

    /// <summary>
    /// Once the journal is written the purchase counts, so each row ends at camp level 1 with 100 -
    /// 75 = 25 coins. The last row has 25 + 35 = 60.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, int, int> CrashPoints => new()
    {
        // where the process died, whether the coins and the camp files were written after the journal,
        // whether coins were saved again later, and the coins and camp level the next start finds
        { "right after the journal", false, false, false, 25, 1 },
        { "after the coins, before the camp", true, false, false, 25, 1 },
        { "after the camp, before the coins", false, true, false, 25, 1 },
        { "after both, before the journal went", true, true, false, 25, 1 },
        { "after a later save of the coins", true, true, true, 60, 1 },
    };

    [Theory]
    [MemberData(nameof(CrashPoints))]
    public void ACrashAtAnyStepOfAPurchaseLeavesBothOrNeither(string crash, bool coinsWritten, bool campWritten, bool savedLater, int coins, int level)
    {
        _ = crash;
        var (coinRecord, campRecord) = Purchase();
        // Journal returns just the text; the test writes it itself and can so stop after any step.
        var journal = SaveTransaction.Journal([coinRecord.Stage(), campRecord.Stage()]);
        _world.Storage.WriteAllText(SaveTransaction.JournalFileName, journal);
        File.SetLastWriteTimeUtc(_world.PathOf(SaveTransaction.JournalFileName), Journal);
        if (coinsWritten)
        {
            WriteNow(coinRecord, After);
        }

        if (campWritten)
        {
            WriteNow(campRecord, After);
        }

        // This save is newer than the journal, so Replay must leave it alone: putting the
        // journal's 25 back would lose the 35 coins earned since.
        if (savedLater)
        {
            coinRecord.IncrementCoin(35);
            WriteNow(coinRecord, Later);
        }

        SaveTransaction.Replay(_world.Storage);

        Assert.Equal((coins, level), Reload());
        Assert.False(File.Exists(_world.PathOf(SaveTransaction.JournalFileName)), "The journal stayed after its replay.");
    }

    [Fact]
    public void AFinishedPurchaseLeavesBothRecordsAndNoJournal()
    {
        var (coinRecord, campRecord) = Purchase();

        SaveTransaction.Save(_world.Storage, coinRecord.Stage(), campRecord.Stage());
        SaveWorld.WaitForSaves();
        // The journal may still be there when WaitForSaves returns, so its removal is polled for
        // up to five seconds.
        Assert.True(SpinWait.SpinUntil(() => !File.Exists(_world.PathOf(SaveTransaction.JournalFileName)), TimeSpan.FromSeconds(5)));

        Assert.Equal((25, 1), Reload());
    }

    [Fact]
    public void AJournalThatDoesNotReadIsKeptAsideAndTheRecordsAreLeftAlone()
    {
        // The changed records are dropped here, so the 100 coins and level 0 found below show that
        // nothing was taken from the broken journal.
        Purchase();
        _world.Storage.WriteAllText(SaveTransaction.JournalFileName, "{\"records\": [ {\"file\": 5 ");

        Assert.Empty(SaveTransaction.Replay(_world.Storage));

        Assert.Equal((100, 0), Reload());
        Assert.Contains(_world.FileNames(), name => name.StartsWith(SaveTransaction.JournalFileName + ".", StringComparison.Ordinal) && name.EndsWith(".damaged", StringComparison.Ordinal));
    }
}
