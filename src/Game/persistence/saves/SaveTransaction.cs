using System.Text.Json;
using Tundrels.Engine.Diagnostics;
using Tundrels.Engine.Storage;

namespace MiraboltTools.Core.Saves.SaveSystems;

/// <summary>
/// Saves several records as one, for a spend and what it buys (coins and a camp level): first a
/// journal of all of them is written and flushed, then each record, then the journal goes. A crash
/// anywhere in between leaves the journal, and the next start (<see cref="Replay"/>) writes from it
/// every record that was not saved again since; so the coins are never spent without the purchase,
/// nor the purchase had for free.
/// </summary>
public static class SaveTransaction
{
    public const string JournalFileName = "purchase.journal";

    public static void Save(FileStorage storage, params StagedSave[] saves)
    {
        ArgumentNullException.ThrowIfNull(storage);
        ArgumentNullException.ThrowIfNull(saves);
        try
        {
            storage.WriteAllText(JournalFileName, Journal(saves));
        }
        catch (StorageException ex)
        {
            // Without the journal the records are still saved, each whole, as any save would be.
            Log.Error($"The purchase journal could not be written: {ex.Message}");
        }

        var writes = new Task[saves.Length];
        for (var i = 0; i < saves.Length; i++)
        {
            saves[i].File.Write(saves[i].Json);
            writes[i] = saves[i].File.CurrentWrite();
        }

        // Each task ends once its file holds this text or a newer one; then the journal has done its work.
        Task.WhenAll(writes).ContinueWith(_ => RemoveJournal(storage), TaskScheduler.Default);
    }

    /// <summary>
    /// Completes a transaction a crash cut short: every record in the journal whose file is missing or
    /// older than the journal is written from it. A record saved after the journal already holds the
    /// purchase, since it was saved from memory that had it. Call at start, before any record loads.
    /// </summary>
    /// <returns>The names of the records written again.</returns>
    public static IReadOnlyList<string> Replay(FileStorage storage)
    {
        ArgumentNullException.ThrowIfNull(storage);
        if (!storage.Exists(JournalFileName))
        {
            return [];
        }

        var journalPath = storage.PathOf(JournalFileName);
        var written = new List<string>();
        try
        {
            var journalTime = File.GetLastWriteTimeUtc(journalPath);
            using var document = JsonDocument.Parse(storage.ReadAllText(JournalFileName) ?? "{}");
            foreach (var record in document.RootElement.GetProperty("records").EnumerateArray())
            {
                var file = record.GetProperty("file").GetString() ?? throw new InvalidDataException("a record without its file name");
                var hex = record.GetProperty("hex").GetString() ?? throw new InvalidDataException($"no content for '{file}'");
                var path = storage.PathOf(file);
                if (!File.Exists(path) || File.GetLastWriteTimeUtc(path) < journalTime)
                {
                    storage.WriteAllText(file, hex);
                    written.Add(record.GetProperty("record").GetString() ?? file);
                }
            }
        }
        catch (Exception ex) when (ex is JsonException or InvalidDataException or KeyNotFoundException or InvalidOperationException or StorageException or ArgumentException)
        {
            // Written whole or not at all, a journal that does not read is not ours to trust.
            Log.Error($"The purchase journal '{journalPath}' could not be read and was kept aside: {ex.Message}");
            storage.KeepAside(JournalFileName, DateTimeOffset.UtcNow);
            return written;
        }

        if (written.Count > 0)
        {
            Log.Warning($"A purchase cut short was completed from its journal: {string.Join(", ", written)}.");
        }

        RemoveJournal(storage);
        return written;
    }

    internal static string Journal(StagedSave[] saves)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteStartArray("records");
            foreach (var save in saves)
            {
                writer.WriteStartObject();
                writer.WriteString("record", save.File.RecordName);
                writer.WriteString("file", save.File.StoredName);
                writer.WriteString("hex", HexText.Encode(save.Json));
                writer.WriteEndObject();
            }

            writer.WriteEndArray();
            writer.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void RemoveJournal(FileStorage storage)
    {
        try
        {
            storage.Delete(JournalFileName);
        }
        catch (StorageException ex)
        {
            Log.Error($"The purchase journal could not be removed: {ex.Message}");
        }
    }
}
