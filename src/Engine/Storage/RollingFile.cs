namespace Tundrels.Engine.Storage;

/// <summary>
/// Keeps a file that only grows (a log, an event journal) under a size: once it reaches the limit it
/// becomes "&lt;name&gt;.1", the older ones move up to "&lt;name&gt;.&lt;keep&gt;", and the oldest goes.
/// </summary>
public static class RollingFile
{
    /// <summary>Rolls <paramref name="path"/> over when it is at least <paramref name="maxBytes"/> long.</summary>
    /// <returns>Whether it rolled; a file that cannot be moved is left to grow rather than lost.</returns>
    public static bool RollIfFull(string path, long maxBytes, int keep)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(keep);
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length < maxBytes)
            {
                return false;
            }

            File.Delete(Numbered(path, keep));
            for (var n = keep - 1; n >= 1; n--)
            {
                if (File.Exists(Numbered(path, n)))
                {
                    File.Move(Numbered(path, n), Numbered(path, n + 1), overwrite: true);
                }
            }

            File.Move(path, Numbered(path, 1), overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public static string Numbered(string path, int n) => $"{path}.{n}";
}
