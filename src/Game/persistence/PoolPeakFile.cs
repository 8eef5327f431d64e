using System.Text;
using System.Text.Json;
using Tundrels.Engine;
using Tundrels.Engine.Diagnostics;
using Tundrels.Engine.Storage;

namespace SmartGame.Saves;

/// <summary>
/// The pools' busiest moments, kept between runs: the first match of a run then makes its copies ahead as
/// it loads, as later matches do, instead of making them in play. A cache, not the player's: a file that
/// cannot be read, or an entry of the wrong form, is left out with a warning naming it, and the next save
/// writes what the run knows.
/// </summary>
public static class PoolPeakFile
{
    public const string FileName = "pool_peaks.json";

    // Bounds for a file edited by hand: no pool keeps more copies than this, and no level has this many templates.
    private const int MaxPeak = 1024;
    private const int MaxTemplates = 512;

    private static readonly WorldLocal<int> SavedVersion = new(static () => 0);

    /// <summary>Tells <paramref name="world"/>'s pools what earlier runs saw.</summary>
    public static void Load(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        string? json;
        try
        {
            json = world.Storage.ReadAllText(FileName);
        }
        catch (Exception ex) when (ex is InvalidDataException or StorageException)
        {
            Log.Warning($"Pool sizes file \"{FileName}\" could not be read, the first match makes its copies in play: {ex.Message}");
            return;
        }

        if (json is null)
        {
            return;
        }

        foreach (var problem in Read(json, world.PoolPeaks))
        {
            Log.Warning($"Pool sizes file \"{FileName}\", {problem}; left out.");
        }

        SavedVersion.Set(world, world.PoolPeaks.Version);
    }

    /// <summary>Writes the world's peaks when one rose since they were last read or written.</summary>
    public static void SaveIfChanged(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var peaks = world.PoolPeaks;
        if (peaks.Version == SavedVersion.Get(world))
        {
            return;
        }

        try
        {
            world.Storage.WriteAllText(FileName, Write(peaks));
            SavedVersion.Set(world, peaks.Version);
        }
        catch (StorageException ex)
        {
            Log.Warning($"Pool sizes file \"{FileName}\" could not be saved: {ex.Message}");
        }
    }

    /// <summary>Hands the file's entries to <paramref name="peaks"/>.</summary>
    /// <returns>What was wrong, as "field name: problem", one per entry left out.</returns>
    internal static List<string> Read(string json, PoolPeaks peaks)
    {
        var problems = new List<string>();
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException ex)
        {
            problems.Add($"the whole file: not JSON ({ex.Message})");
            return problems;
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problems.Add($"the whole file: a {document.RootElement.ValueKind}, not an object of template names");
                return problems;
            }

            var read = 0;
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (read == MaxTemplates)
                {
                    problems.Add($"field {Log.Shorten(entry.Name)} and after: more than {MaxTemplates} templates");
                    break;
                }

                if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out var peak) || peak is < 1 or > MaxPeak)
                {
                    problems.Add($"field {Log.Shorten(entry.Name)}: {Log.Shorten(entry.Value.GetRawText())} is not a whole number from 1 to {MaxPeak}");
                    continue;
                }

                peaks.Remember(entry.Name, peak);
                read++;
            }
        }

        return problems;
    }

    private static string Write(PoolPeaks peaks)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (name, peak) in peaks.All.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            {
                writer.WriteNumber(name, peak);
            }

            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
