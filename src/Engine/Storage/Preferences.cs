/*
 * Keeps keyed settings in memory, each held as a kind plus text, and exchanges them with one JSON
 * file through FileStorage. The constructor loads the file once; after that getters and setters
 * touch only memory until Save writes the whole set back. Reads go through TryGet and writes
 * through Set, which share the dictionary, the change flag and the set of reported keys under one
 * lock. Numbers stay as text and are parsed on each read, so a value that does not fit the
 * requested type gives the caller's default and a warning.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Tundrels.Engine.Diagnostics;
using Tundrels.Engine.Serialization;

namespace Tundrels.Engine.Storage;

/// <summary>
/// Small settings store (volume, last profile, ...) kept as one JSON object file in the data directory.
/// Values of other JSON kinds found in the file are kept as they are, so hand edits survive a save.
/// </summary>
public sealed class Preferences
{
    public const string DefaultFileName = "prefs.json";

    private readonly FileStorage _storage;
    /// <summary>
    /// Text is the decoded string for the String kind but raw JSON for Number and Other; Serialize
    /// relies on this. Keys differing only in case are separate entries.
    /// </summary>
    private readonly Dictionary<string, Value> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedMismatches = new(StringComparer.Ordinal);
    /// <summary>
    /// Guards the values, the reported keys and the change flag. Load runs without it because the
    /// constructor has not yet handed the object out.
    /// </summary>
    private readonly Lock _lock = new();
    private bool _changed;

    /// <summary>Loads the preferences file, or starts empty when it is missing or damaged.</summary>
    /// <exception cref="StorageException">The file exists but cannot be read.</exception>
    public Preferences(FileStorage storage, string fileName = DefaultFileName)
    {
        ArgumentNullException.ThrowIfNull(storage);
        _storage = storage;
        FileName = fileName;
        // PathOf rejects a bad file name here, before Load touches the disk.
        FilePath = storage.PathOf(fileName);
        Load();
    }

    public string FileName { get; }

    public string FilePath { get; }

    public bool HasKey(string key)
    {
        CheckKey(key);
        lock (_lock)
        {
            return _values.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        CheckKey(key);
        lock (_lock)
        {
            // Remove returns false for a missing key, so deleting nothing causes no write, while
            // |= preserves a change already pending.
            _changed |= _values.Remove(key);
        }
    }

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, ValueKind.String, "text", out var text) ? text : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, new Value(ValueKind.String, value));
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        const string Expected = "whole number";
        if (!TryGet(key, ValueKind.Number, Expected, out var text))
        {
            return defaultValue;
        }

        // Only a sign and digits pass, so valid JSON numbers such as 3.0, 1e3 or 3000000000
        // (beyond int) end in the warning and the default.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            return value;
        }

        ReportMismatch(key, Expected, text);
        return defaultValue;
    }

    public void SetInt(string key, int value) =>
        Set(key, new Value(ValueKind.Number, value.ToString(CultureInfo.InvariantCulture)));

    public float GetFloat(string key, float defaultValue = 0f)
    {
        const string Expected = "number";
        if (!TryGet(key, ValueKind.Number, Expected, out var text))
        {
            return defaultValue;
        }

        // Parsing a huge number such as 1e999 succeeds with infinity, so the finite check is what
        // turns it into the default.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value))
        {
            return value;
        }

        ReportMismatch(key, Expected, text);
        return defaultValue;
    }

    /// <exception cref="ArgumentException"><paramref name="value"/> is NaN or infinite, which JSON cannot hold.</exception>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            throw new ArgumentException($"Preference '{key}' cannot be set to {value}: only finite numbers can be stored.", nameof(value));
        }

        // "R" gives text that parses back to the same float, and the invariant culture keeps '.'
        // as the decimal mark. 2f is stored as "2", which GetInt can read too.
        Set(key, new Value(ValueKind.Number, value.ToString("R", CultureInfo.InvariantCulture)));
    }

    /// <summary>Writes the file if anything changed since it was loaded or last saved.</summary>
    /// <exception cref="StorageException">The file could not be written; the previous file is untouched.</exception>
    public void Save()
    {
        lock (_lock)
        {
            if (!_changed)
            {
                return;
            }

            // The lock is held through the write so no Set can slip in before the flag is cleared.
            // If the write throws, the flag stays true and a later Save tries again.
            _storage.WriteAllText(FileName, Serialize());
            _changed = false;
        }
    }

    private void Load()
    {
        string? text;
        try
        {
            text = _storage.ReadAllText(FileName);
        }
        catch (InvalidDataException ex)
        {
            SetAsideDamaged(ex.Message);
            return;
        }

        if (text is null)
        {
            return;
        }

        try
        {
            // Comments and trailing commas are accepted but not stored, so the next save that
            // writes drops them.
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions
            {
                AllowTrailingCommas = true,
                CommentHandling = JsonCommentHandling.Skip,
            });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                SetAsideDamaged($"expected a JSON object but found {document.RootElement.ValueKind}");
                return;
            }

            foreach (var property in document.RootElement.EnumerateObject())
            {
                // Assigning through the indexer lets the last of duplicate names win, where Add
                // would throw. Raw text keeps a number's spelling, so 0.10 is written back as
                // 0.10.
                _values[property.Name] = property.Value.ValueKind switch
                {
                    JsonValueKind.String => new Value(ValueKind.String, property.Value.GetString()!),
                    JsonValueKind.Number => new Value(ValueKind.Number, property.Value.GetRawText()),
                    _ => new Value(ValueKind.Other, property.Value.GetRawText()),
                };
            }
        }
        catch (JsonException ex)
        {
            SetAsideDamaged(JsonDataException.Describe(ex));
        }
    }

    private void SetAsideDamaged(string reason)
    {
        _values.Clear();
        var corruptName = FileName + ".corrupt";
        // Finds a free name, since Move refuses to overwrite: prefs.json.corrupt, then
        // prefs.json.corrupt.2, and so on.
        for (var n = 2; _storage.Exists(corruptName); n++)
        {
            corruptName = $"{FileName}.corrupt.{n}";
        }

        // Moved rather than copied, so the next start does not find the same damage again.
        _storage.Move(FileName, corruptName);
        Log.Warning($"Preferences file '{FilePath}' is damaged ({reason}); starting with default preferences. The damaged file was kept as '{_storage.PathOf(corruptName)}'.");
    }

    private string Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions
        {
            Indented = true,
            Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        }))
        {
            writer.WriteStartObject();
            // Sorted so the same settings give the same file whatever order they were set in.
            foreach (var (key, value) in _values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            {
                writer.WritePropertyName(key);
                if (value.Kind == ValueKind.String)
                {
                    writer.WriteStringValue(value.Text);
                }
                else
                {
                    writer.WriteRawValue(value.Text, skipInputValidation: false);
                }
            }

            writer.WriteEndObject();
        }

        // The writer must be disposed before this point, because that flushes its last bytes into
        // the buffer.
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

    private bool TryGet(string key, ValueKind kind, string expected, out string text)
    {
        CheckKey(key);
        Value value;
        lock (_lock)
        {
            if (!_values.TryGetValue(key, out value))
            {
                text = string.Empty;
                return false;
            }
        }

        if (value.Kind != kind)
        {
            // Called after the lock is released; the value was copied out, so a concurrent Set
            // cannot alter it.
            ReportMismatch(key, expected, value.Text);
            text = string.Empty;
            return false;
        }

        text = value.Text;
        return true;
    }

    private void ReportMismatch(string key, string expected, string found)
    {
        bool first;
        lock (_lock)
        {
            first = _reportedMismatches.Add(key);
        }

        // Getters may run every frame; say it once.
        if (first)
        {
            Log.Warning($"Preference '{key}' in '{FilePath}' is not a {expected} (found {found}); using the default.");
        }
    }

    private void Set(string key, Value value)
    {
        CheckKey(key);
        lock (_lock)
        {
            // Equality compares kind and text, not numeric value: a loaded 1.0 set to 1f becomes
            // "1" and counts as a change.
            if (_values.TryGetValue(key, out var old) && old == value)
            {
                return;
            }

            _values[key] = value;
            // A new value earns a new warning if it mismatches again.
            _reportedMismatches.Remove(key);
            _changed = true;
        }
    }

    private static void CheckKey(string key) => ArgumentException.ThrowIfNullOrEmpty(key);

    private enum ValueKind
    {
        String,
        Number,
        /// <summary>
        /// Booleans, null, arrays and objects. No getter asks for this kind, so such an entry reads
        /// as the default but is still saved.
        /// </summary>
        Other,
    }

    private readonly record struct Value(ValueKind Kind, string Text);
}
