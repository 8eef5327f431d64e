using Tundrels.Engine.Diagnostics;
using Tundrels.Engine.Storage;

namespace MiraboltTools.Core.Saves.SaveSystems;

/// <summary>
/// One record's file in the data directory, named and filled in hexadecimal form. Writes run on a
/// worker, one at a time and never older after newer; reads and deletes wait for them first.
/// </summary>
public sealed class SaveFile
{
    private const string Extension = ".save";

    // A quit right after a save must not lose it: thread-pool writes would die with the process.
    private static readonly TimeSpan s_exitTimeout = TimeSpan.FromSeconds(10);

    private static readonly Lock s_registryLock = new();
    private static readonly Dictionary<string, SaveFile> s_files = new(StringComparer.Ordinal);

    private readonly FileStorage _storage;
    private readonly Action _drain;
    private readonly Lock _lock = new();
    private string? _pendingJson;
    private ExecutionContext? _pendingContext;
    private Task _writing = Task.CompletedTask;
    private bool _isWriting;

    static SaveFile() => AppDomain.CurrentDomain.ProcessExit += (_, _) => WaitForPendingWrites(s_exitTimeout);

    private SaveFile(FileStorage storage, string recordName, string storedName, string path)
    {
        _storage = storage;
        _drain = DrainWrites;
        RecordName = recordName;
        StoredName = storedName;
        Path = path;
    }

    /// <summary>The record's plain name, as the log reports it.</summary>
    internal string RecordName { get; }

    /// <summary>The file's name in the data directory: the hexadecimal form of the record name, then ".save".</summary>
    internal string StoredName { get; }

    internal string Path { get; }

    /// <summary>Waits until every save started so far is on disk.</summary>
    /// <returns>False when <paramref name="timeout"/> ran out first.</returns>
    public static bool WaitForPendingWrites(TimeSpan timeout)
    {
        Task[] writing;
        lock (s_registryLock)
        {
            writing = s_files.Values.Select(file => file.CurrentWrite()).ToArray();
        }

        return Task.WaitAll(writing, timeout);
    }

    /// <summary>The file of the record named <paramref name="recordName"/>; every caller for the same path shares one.</summary>
    internal static SaveFile For(FileStorage storage, string recordName)
    {
        ArgumentNullException.ThrowIfNull(storage);
        ArgumentNullException.ThrowIfNull(recordName);
        var storedName = HexText.Encode(recordName) + Extension;
        var path = storage.PathOf(storedName);
        lock (s_registryLock)
        {
            if (!s_files.TryGetValue(path, out var file))
            {
                file = new SaveFile(storage, recordName, storedName, path);
                s_files.Add(path, file);
            }

            return file;
        }
    }

    /// <summary>Queues <paramref name="json"/> to be written; a newer text queued before the worker reaches it replaces it.</summary>
    internal void Write(string json)
    {
        // The worker logs into the caller's flow, so a failed save shows up where it was asked for.
        var context = ExecutionContext.Capture();
        lock (_lock)
        {
            _pendingJson = json;
            _pendingContext = context;
            if (!_isWriting)
            {
                _isWriting = true;
                _writing = Task.Run(_drain);
            }
        }
    }

    /// <summary>
    /// Hands the file's decoded text to <paramref name="apply"/>; does nothing when there is no file.
    /// Any failure is logged and the file is moved aside, so the next save cannot overwrite what it held;
    /// so is a file that <paramref name="apply"/> could only partly use (it returns false).
    /// </summary>
    internal void Read(Func<string, bool> apply)
    {
        WaitForWrites();
        try
        {
            var hex = ReadWithRetries();
            if (hex is not null && !apply(HexText.Decode(hex)))
            {
                KeepAside();
            }
        }
        catch (Exception ex)
        {
            Log.Error($"Error reading the file \"{RecordName}\"", ex);
            KeepAside();
        }
    }

    // A read can fail for a moment (another program holding the file); only a lasting failure gives the record up.
    private string? ReadWithRetries()
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return _storage.ReadAllText(StoredName);
            }
            catch (StorageException) when (attempt < ReadAttempts && !_storage.IsBlocked(StoredName))
            {
                Thread.Sleep(ReadRetryPause);
            }
        }
    }

    private const int ReadAttempts = 3;
    private static readonly TimeSpan ReadRetryPause = TimeSpan.FromMilliseconds(50);

    internal void Delete()
    {
        // Otherwise a save still queued would bring the file back.
        WaitForWrites();
        try
        {
            _storage.Delete(StoredName);
        }
        catch (Exception ex)
        {
            Log.Error($"Error deletion the file \"{RecordName}\"", ex);
        }
    }

    // Every save of a record that cannot be written would fail the same way: said once until one succeeds.
    internal void ReportWriteError(Exception exception)
    {
        if (!_writeFailing)
        {
            _writeFailing = true;
            Log.Error($"Error writing the file \"{RecordName}\"", exception);
        }
    }

    private volatile bool _writeFailing;

    /// <summary>The write under way (it takes in every text queued before it ends), or a finished task.</summary>
    internal Task CurrentWrite()
    {
        lock (_lock)
        {
            return _writing;
        }
    }

    private void WaitForWrites() => CurrentWrite().Wait();

    private void DrainWrites()
    {
        while (true)
        {
            string json;
            ExecutionContext? context;
            lock (_lock)
            {
                if (_pendingJson is null)
                {
                    _isWriting = false;
                    return;
                }

                json = _pendingJson;
                context = _pendingContext;
                _pendingJson = null;
                _pendingContext = null;
            }

            if (context is null)
            {
                WriteNow(json);
            }
            else
            {
                ExecutionContext.Run(context, _ => WriteNow(json), null);
            }
        }
    }

    private void WriteNow(string json)
    {
        try
        {
            // Replaced atomically: a crash mid-save leaves the previous file whole.
            _storage.WriteAllText(StoredName, HexText.Encode(json));
            _writeFailing = false;
        }
        catch (Exception ex)
        {
            ReportWriteError(ex);
        }
    }

    private void KeepAside()
    {
        try
        {
            if (!_storage.Exists(StoredName) && !_storage.IsBlocked(StoredName))
            {
                return;
            }

            var keptName = _storage.KeepAside(StoredName, DateTimeOffset.UtcNow);
            Log.Warning($"The damaged file of \"{RecordName}\" was kept as \"{_storage.PathOf(keptName)}\"");
            SaveDamage.Of(_storage).Add(RecordName, _storage.PathOf(keptName));
        }
        catch (Exception ex)
        {
            Log.Error($"The damaged file of \"{RecordName}\" could not be kept aside", ex);
        }
    }
}
