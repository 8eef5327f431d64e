using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Tundrels.Engine.Diagnostics;
using Tundrels.Engine.Storage;

namespace Tundrels.LocalServices.Analytics;

/// <summary>
/// Appends one JSON object per line, each stamped with its UTC time. Safe from any thread: the
/// reporter flushes its queue on the service's worker thread. The line is made where it is asked for
/// and written by a worker, one line at a time in the order asked: opening, rolling and appending to
/// the file on the game's thread made a hitch at the start and end of every match on a slow disk.
/// </summary>
public sealed class JsonLinesFile(string path)
{
    // A quit right after an event must not lose it: thread-pool writes would die with the process.
    private static readonly TimeSpan s_exitTimeout = TimeSpan.FromSeconds(5);
    private static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false);

    // One queue and one writer for every instance: the reporter and the publisher adapters may share a file.
    private static readonly Lock s_queueLock = new();
    private static readonly Queue<(JsonLinesFile File, string Line)> s_pending = new();
    private static Task s_writing = Task.CompletedTask;
    private static bool s_isWriting;

    [ThreadStatic]
    private static ArrayBufferWriter<byte>? t_buffer;

    [ThreadStatic]
    private static Utf8JsonWriter? t_writer;

    static JsonLinesFile() => AppDomain.CurrentDomain.ProcessExit += (_, _) => WaitForPendingWrites(s_exitTimeout);

    /// <summary>Old events past this size move to "&lt;file&gt;.1" (and up, <see cref="KeptFiles"/> of them) so a long run stays bounded.</summary>
    public const long DefaultMaxBytes = 8L * 1024 * 1024;

    public const int KeptFiles = 3;

    private bool failureReported;

    public long MaxBytes { get; init; } = DefaultMaxBytes;

    public string Path { get; } = System.IO.Path.GetFullPath(path);

    /// <summary>Waits until every line appended so far is in its file.</summary>
    /// <returns>False when <paramref name="timeout"/> ran out first.</returns>
    public static bool WaitForPendingWrites(TimeSpan timeout)
    {
        Task writing;
        lock (s_queueLock)
        {
            writing = s_writing;
        }

        return writing.Wait(timeout);
    }

    /// <summary>Appends an object holding "time" then what <paramref name="writeMembers"/> writes; the file is written soon after.</summary>
    public void Append(Action<Utf8JsonWriter> writeMembers)
    {
        ArgumentNullException.ThrowIfNull(writeMembers);
        var line = Line(writeMembers);
        lock (s_queueLock)
        {
            s_pending.Enqueue((this, line));
            if (!s_isWriting)
            {
                s_isWriting = true;
                s_writing = Task.Run(WritePending);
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

    private static void WritePending()
    {
        while (true)
        {
            (JsonLinesFile File, string Line) next;
            lock (s_queueLock)
            {
                if (!s_pending.TryDequeue(out next))
                {
                    s_isWriting = false;
                    return;
                }
            }

            next.File.Write(next.Line);
        }
    }

    private void Write(string line)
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

    // One buffer and writer per thread, reset for each line: the line itself is all an event allocates here.
    private static string Line(Action<Utf8JsonWriter> writeMembers)
    {
        var buffer = t_buffer ??= new ArrayBufferWriter<byte>(512);
        buffer.ResetWrittenCount();
        var writer = t_writer ??= new Utf8JsonWriter(buffer);
        writer.Reset(buffer);
        writer.WriteStartObject();
        writer.WriteString("time", DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture));
        writeMembers(writer);
        writer.WriteEndObject();
        writer.Flush();
        buffer.Write("\n"u8);
        return s_utf8.GetString(buffer.WrittenSpan);
    }
}
