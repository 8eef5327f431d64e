using System.Globalization;
using System.Text;
using System.Text.Json;
using Tundrels.Engine.Diagnostics;
using Tundrels.Engine.Storage;

namespace Tundrels.LocalServices.Analytics;

/// <summary>
/// Appends one JSON object per line, each stamped with its UTC time. Safe from any thread: the
/// reporter flushes its queue on the service's worker thread.
/// </summary>
public sealed class JsonLinesFile(string path)
{
    // One lock for every instance: the reporter and the publisher adapters may share a file.
    private static readonly Lock s_appendLock = new();
    private static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Old events past this size move to "&lt;file&gt;.1" (and up, <see cref="KeptFiles"/> of them) so a long run stays bounded.</summary>
    public const long DefaultMaxBytes = 8L * 1024 * 1024;

    public const int KeptFiles = 3;

    private bool failureReported;

    public long MaxBytes { get; init; } = DefaultMaxBytes;

    public string Path { get; } = System.IO.Path.GetFullPath(path);

    /// <summary>Writes an object holding "time" then what <paramref name="writeMembers"/> writes.</summary>
    public void Append(Action<Utf8JsonWriter> writeMembers)
    {
        ArgumentNullException.ThrowIfNull(writeMembers);
        var line = Line(writeMembers);
        lock (s_appendLock)
        {
            try
            {
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
                RollingFile.RollIfFull(Path, MaxBytes, KeptFiles);
                File.AppendAllText(Path, line, s_utf8);
                failureReported = false;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // Analytics must never stop the game; one report per run of failures is enough.
                if (!failureReported)
                {
                    failureReported = true;
                    Log.Warning($"Analytics file '{Path}' could not be written, events are lost: {ex.Message}");
                }
            }
        }
    }

    /// <summary>Writes a number, or its text when JSON cannot hold it (NaN, infinities).</summary>
    public static void WriteNumber(Utf8JsonWriter writer, string name, double value)
    {
        if (double.IsFinite(value))
        {
            writer.WriteNumber(name, value);
        }
        else
        {
            writer.WriteString(name, value.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static string Line(Action<Utf8JsonWriter> writeMembers)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture));
            writeMembers(writer);
            writer.WriteEndObject();
        }

        return s_utf8.GetString(buffer.ToArray()) + "\n";
    }
}
