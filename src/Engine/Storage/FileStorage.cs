using System.Globalization;
using System.Text;

namespace Tundrels.Engine.Storage;

/// <summary>
/// Reads and writes whole text files directly inside one directory. Writes are atomic: a crash
/// mid-save leaves the previous version in place, never a truncated file.
/// </summary>
public sealed class FileStorage
{
    public const string DamagedSuffix = ".damaged";

    // Leaves room under the usual 255-byte name limit for the temporary file's prefix and suffix.
    private const int MaxFileNameBytes = 200;

    // Strict both ways: a lone surrogate must not be saved as '?', and a damaged file must not load as '\uFFFD'.
    private static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // Characters that are invalid on at least one desktop platform, so saves stay portable.
    private static readonly char[] s_forbiddenChars = ['/', '\\', ':', '*', '?', '"', '<', '>', '|'];

    /// <summary>Saves, settings and tuning are small; a file past this is damaged (or not ours) and is not read.</summary>
    public const long MaxReadBytes = 1024 * 1024;

    public FileStorage(string root)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(root);
        Root = Path.GetFullPath(root);
    }

    public string Root { get; }

    /// <summary>The full path of <paramref name="fileName"/> inside <see cref="Root"/>.</summary>
    /// <exception cref="ArgumentException">The name is empty or could point outside <see cref="Root"/>.</exception>
    public string PathOf(string fileName)
    {
        CheckFileName(fileName);
        return Path.Combine(Root, fileName);
    }

    public bool Exists(string fileName) => File.Exists(PathOf(fileName));

    /// <summary>Whether something else than a file (a folder) stands where the file should be.</summary>
    public bool IsBlocked(string fileName) => Directory.Exists(PathOf(fileName));

    /// <summary>The file's text, or null when it does not exist.</summary>
    /// <exception cref="InvalidDataException">The file is not valid UTF-8 text, or longer than <see cref="MaxReadBytes"/>.</exception>
    /// <exception cref="StorageException">The file exists but cannot be read.</exception>
    public string? ReadAllText(string fileName)
    {
        var path = PathOf(fileName);
        try
        {
            using var reader = new StreamReader(path, s_utf8, detectEncodingFromByteOrderMarks: true);
            if (reader.BaseStream.Length > MaxReadBytes)
            {
                throw new InvalidDataException($"File '{path}' is {reader.BaseStream.Length} bytes, more than the {MaxReadBytes / 1024} KiB such a file may have.");
            }

            return reader.ReadToEnd();
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (DecoderFallbackException ex)
        {
            throw new InvalidDataException($"File '{path}' is not valid UTF-8 text: {ex.Message}", ex);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new StorageException($"File '{path}' could not be read: {ex.Message}", ex);
        }
    }

    /// <summary>
    /// Replaces the file's content with <paramref name="text"/> (UTF-8). The new content is written
    /// and flushed to disk under a temporary name first, then moved over the old file in one step.
    /// </summary>
    /// <exception cref="StorageException">The file could not be written; the old content is untouched.</exception>
    public void WriteAllText(string fileName, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var path = PathOf(fileName);
        var tempPath = Path.Combine(Root, $".{fileName}.{Guid.NewGuid():N}.tmp");
        try
        {
            Directory.CreateDirectory(Root);
            using (var stream = new FileStream(tempPath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                using (var writer = new StreamWriter(stream, s_utf8, bufferSize: 16 * 1024, leaveOpen: true))
                {
                    writer.Write(text);
                }

                stream.Flush(flushToDisk: true);
            }

            File.Move(tempPath, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or EncoderFallbackException)
        {
            TryDelete(tempPath);
            throw new StorageException($"File '{path}' could not be saved: {ex.Message}", ex);
        }
        catch
        {
            TryDelete(tempPath);
            throw;
        }
    }

    /// <summary>Renames <paramref name="fileName"/> to <paramref name="newFileName"/>, which must not exist yet.</summary>
    /// <exception cref="StorageException">The file is missing, the new name is taken, or the rename failed.</exception>
    public void Move(string fileName, string newFileName)
    {
        var path = PathOf(fileName);
        var newPath = PathOf(newFileName);
        try
        {
            // A folder in a file's place moves aside the same way, so the file can be written again.
            if (Directory.Exists(path))
            {
                Directory.Move(path, newPath);
            }
            else
            {
                File.Move(path, newPath, overwrite: false);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new StorageException($"File '{path}' could not be renamed to '{newPath}': {ex.Message}", ex);
        }
    }

    /// <summary>
    /// Renames a damaged file to "&lt;name&gt;.&lt;UTC time&gt;.damaged" (with "-2", "-3"… when taken) so the
    /// next save cannot overwrite what it held. Returns the kept name.
    /// </summary>
    /// <exception cref="StorageException">The file could not be renamed.</exception>
    public string KeepAside(string fileName, DateTimeOffset now)
    {
        var stamp = now.UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var keptName = $"{fileName}.{stamp}{DamagedSuffix}";
        for (var n = 2; Exists(keptName) || IsBlocked(keptName); n++)
        {
            keptName = $"{fileName}.{stamp}-{n}{DamagedSuffix}";
        }

        Move(fileName, keptName);
        return keptName;
    }

    /// <summary>
    /// Deletes the temporary files that writes interrupted by a crash or a power cut left behind
    /// (their target still holds the previous version). Call at start, before anything saves.
    /// </summary>
    /// <returns>How many were removed.</returns>
    public int RemoveStrayTemporaryFiles()
    {
        if (!Directory.Exists(Root))
        {
            return 0;
        }

        var removed = 0;
        foreach (var path in Directory.EnumerateFiles(Root, ".*.tmp"))
        {
            if (IsTemporaryName(Path.GetFileName(path)) && TryDelete(path))
            {
                removed++;
            }
        }

        return removed;
    }

    // ".<name>.<32 hex digits>.tmp", as WriteAllText names them.
    private static bool IsTemporaryName(string fileName)
    {
        var parts = fileName.Split('.');
        return parts.Length >= 4 && parts[0].Length == 0 && parts[^1] == "tmp"
            && parts[^2].Length == 32 && parts[^2].All(char.IsAsciiHexDigitLower);
    }

    /// <summary>Deletes the file; does nothing when it does not exist.</summary>
    public void Delete(string fileName)
    {
        var path = PathOf(fileName);
        try
        {
            File.Delete(path);
        }
        catch (DirectoryNotFoundException)
        {
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new StorageException($"File '{path}' could not be deleted: {ex.Message}", ex);
        }
    }

    private static void CheckFileName(string fileName)
    {
        ArgumentNullException.ThrowIfNull(fileName);
        var problem = FileNameProblem(fileName);
        if (problem is not null)
        {
            throw new ArgumentException($"File name '{fileName}' is not allowed: {problem}.", nameof(fileName));
        }
    }

    private static string? FileNameProblem(string fileName)
    {
        if (fileName.Length == 0 || string.IsNullOrWhiteSpace(fileName))
        {
            return "it is empty";
        }

        if (fileName is "." or "..")
        {
            return "it names a directory";
        }

        if (fileName.IndexOfAny(s_forbiddenChars) >= 0 || Path.IsPathRooted(fileName))
        {
            return "it must be a plain file name without path separators, ':' or any of * ? \" < > |";
        }

        if (fileName.Any(char.IsControl) || fileName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
        {
            return "it contains control characters";
        }

        if (fileName.EndsWith(' ') || fileName.EndsWith('.'))
        {
            return "it ends with a space or '.'";
        }

        if (Encoding.UTF8.GetByteCount(fileName) > MaxFileNameBytes)
        {
            return $"it is longer than {MaxFileNameBytes} bytes";
        }

        return null;
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Leaves a stray temporary file; the real file is intact either way.
            return false;
        }
    }
}
