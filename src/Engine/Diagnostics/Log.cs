using System.Globalization;
using System.Text;
using Tundrels.Engine.Storage;

namespace Tundrels.Engine.Diagnostics;

/// <summary>
/// Game-wide log. Messages from <see cref="ConsoleLevel"/> up go to stderr and, after
/// <see cref="OpenFile"/>, every message to a log file; debug lines only while <see cref="DebugEnabled"/>.
/// Safe to call from any thread (saves are written on a worker thread).
/// </summary>
public static class Log
{
    /// <summary>The least level printed to stderr; the app raises it so a player's terminal stays quiet.</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    /// <summary>Whether debug lines reach stderr and the file at all; captures always see them.</summary>
    public static bool DebugEnabled { get; set; }

    /// <summary>The log file rolls over to "&lt;name&gt;.1" at this size; <see cref="KeptFiles"/> old ones are kept.</summary>
    public static long MaxFileBytes { get; set; } = 4L * 1024 * 1024;

    public const int KeptFiles = 3;

    /// <summary>A value quoted in a log line, cut after <paramref name="maxLength"/> characters: damaged data can be any length.</summary>
    public static string Shorten(string text, int maxLength = 120)
    {
        ArgumentNullException.ThrowIfNull(text);
        return text.Length <= maxLength ? text : text[..maxLength] + "…";
    }

    public static void Debug(string message) => Write(new LogEntry(LogLevel.Debug, message ?? string.Empty));

    private static readonly Lock s_fileLock = new();
    private static readonly AsyncLocal<LogCapture?> s_capture = new();
    private static StreamWriter? s_file;
    private static string? s_filePath;
    private static long s_fileBytes;

    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message ?? string.Empty));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message ?? string.Empty));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message ?? string.Empty));

    public static void Error(string message, Exception exception) =>
        Write(new LogEntry(LogLevel.Error, message ?? string.Empty, exception));

    /// <summary>The log file currently appended to, or null.</summary>
    public static string? FilePath
    {
        get
        {
            lock (s_fileLock)
            {
                return s_filePath;
            }
        }
    }

    /// <summary>Starts appending every message to <paramref name="path"/>, replacing any file opened before.</summary>
    /// <exception cref="IOException">The file cannot be created or opened; the message names it.</exception>
    public static void OpenFile(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        var fullPath = Path.GetFullPath(path);
        var writer = OpenWriter(fullPath);
        lock (s_fileLock)
        {
            s_file?.Dispose();
            s_file = writer;
            s_filePath = fullPath;
            s_fileBytes = writer.BaseStream.Length;
        }
    }

    private static StreamWriter OpenWriter(string fullPath)
    {
        RollingFile.RollIfFull(fullPath, MaxFileBytes, KeptFiles);
        StreamWriter writer;
        try
        {
            var directory = Path.GetDirectoryName(fullPath);
            if (!string.IsNullOrEmpty(directory))
            {
                Directory.CreateDirectory(directory);
            }

            var stream = new FileStream(fullPath, FileMode.Append, FileAccess.Write, FileShare.Read);
            writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new IOException($"Log file '{fullPath}' could not be opened: {ex.Message}", ex);
        }

        return writer;
    }

    // Called under the lock, after a line went out: a long soak keeps a few files of the last lines.
    private static void RollIfFull(int written)
    {
        s_fileBytes += written;
        if (s_fileBytes < MaxFileBytes || s_filePath is null)
        {
            return;
        }

        s_file!.Dispose();
        s_file = OpenWriter(s_filePath);
        s_fileBytes = s_file.BaseStream.Length;
    }

    public static void CloseFile()
    {
        lock (s_fileLock)
        {
            s_file?.Dispose();
            s_file = null;
            s_filePath = null;
        }
    }

    /// <summary>
    /// Collects everything logged from the current async flow until the capture is disposed.
    /// Captures nest; an outer capture also sees what an inner one collects.
    /// </summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture(s_capture.Value);
        s_capture.Value = capture;
        return capture;
    }

    internal static void EndCapture(LogCapture capture)
    {
        // Only unwinds when disposed in the flow that is using it; elsewhere the capture just stops collecting.
        if (ReferenceEquals(s_capture.Value, capture))
        {
            s_capture.Value = capture.Parent;
        }
    }

    private static void Write(LogEntry entry)
    {
        for (var capture = s_capture.Value; capture is not null; capture = capture.Parent)
        {
            capture.Add(entry);
        }

        if (entry.Level == LogLevel.Debug && !DebugEnabled)
        {
            return;
        }

        var line = entry.ToString();
        if (entry.Level >= ConsoleLevel || DebugEnabled)
        {
            Console.Error.WriteLine(line);
        }

        lock (s_fileLock)
        {
            if (s_file is null)
            {
                return;
            }

            try
            {
                var fileLine = FileLine(entry, line);
                s_file.WriteLine(fileLine);
                RollIfFull(Encoding.UTF8.GetByteCount(fileLine) + 1);
            }
            catch (Exception ex) when (ex is IOException or ObjectDisposedException)
            {
                // A full disk must not take the game down with it; keep logging to stderr only.
                Console.Error.WriteLine($"[error] Log file '{s_filePath}' could not be written, file logging stopped: {ex.Message}");
                try
                {
                    s_file.Dispose();
                }
                catch (IOException)
                {
                    // Already reported above.
                }

                s_file = null;
                s_filePath = null;
            }
        }
    }

    private static string FileLine(LogEntry entry, string line)
    {
        var stamp = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        if (entry.Exception is null)
        {
            return $"{stamp} {line}";
        }

        // Stack traces only go to the file, where a bug report picks them up.
        var details = entry.Exception.ToString().ReplaceLineEndings(Environment.NewLine + "    ");
        return $"{stamp} {line}{Environment.NewLine}    {details}";
    }
}
