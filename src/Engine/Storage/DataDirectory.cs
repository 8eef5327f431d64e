namespace Tundrels.Engine.Storage;

/// <summary>Finds and prepares the per-user directory that holds saves, preferences and the log.</summary>
public static class DataDirectory
{
    public const string EnvironmentVariable = "TUNDRELS_DATA_DIR";
    private const string FolderName = "tundrels";

    /// <summary>
    /// The data directory: <paramref name="overridePath"/> (the --data-dir flag) if given, else
    /// $TUNDRELS_DATA_DIR, else $XDG_DATA_HOME/tundrels, else the platform's per-user data folder.
    /// </summary>
    public static string Resolve(string? overridePath) => Resolve(overridePath, Environment.GetEnvironmentVariable);

    /// <inheritdoc cref="Resolve(string?)"/>
    /// <param name="overridePath">The --data-dir value, or null.</param>
    /// <param name="environment">Looks up an environment variable; null when unset.</param>
    public static string Resolve(string? overridePath, Func<string, string?> environment) =>
        Resolve(overridePath, environment, OperatingSystem.IsWindows());

    internal static string Resolve(string? overridePath, Func<string, string?> environment, bool isWindows)
    {
        ArgumentNullException.ThrowIfNull(environment);

        if (overridePath is not null)
        {
            if (string.IsNullOrWhiteSpace(overridePath))
            {
                throw new ArgumentException("The data directory given on the command line is empty.", nameof(overridePath));
            }

            return Path.GetFullPath(overridePath);
        }

        var explicitDir = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(explicitDir))
        {
            return Path.GetFullPath(explicitDir);
        }

        // A relative XDG_DATA_HOME is invalid and must be ignored.
        var xdgDataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdgDataHome) && Path.IsPathFullyQualified(xdgDataHome))
        {
            return Path.Combine(xdgDataHome, FolderName);
        }

        if (isWindows)
        {
            var localAppData = NonEmpty(environment("LOCALAPPDATA"))
                ?? NonEmpty(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData))
                ?? throw NoHome("LOCALAPPDATA");
            return Path.Combine(localAppData, FolderName);
        }

        var home = NonEmpty(environment("HOME"))
            ?? NonEmpty(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile))
            ?? throw NoHome("HOME");
        return Path.Combine(home, ".local", "share", FolderName);
    }

    /// <summary>Creates <paramref name="path"/> if needed and checks that files can be written there.</summary>
    /// <returns>The full path of the directory.</returns>
    /// <exception cref="StorageException">The directory cannot be created or written to.</exception>
    public static string Prepare(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var fullPath = path;
        try
        {
            fullPath = Path.GetFullPath(path);
            Directory.CreateDirectory(fullPath);

            // Find out now rather than when the first save fails.
            var probe = Path.Combine(fullPath, $".write-probe-{Guid.NewGuid():N}.tmp");
            using (var stream = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.WriteByte(0);
                stream.Flush(flushToDisk: true);
            }

            File.Delete(probe);
            return fullPath;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new StorageException($"Data directory '{fullPath}' is not writable: {ex.Message}", ex);
        }
    }

    private static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;

    private static StorageException NoHome(string variable) =>
        new($"Cannot find a data directory: {variable} is not set. Set {EnvironmentVariable} or pass --data-dir.");
}
