using Tundrels.Engine;

namespace Tundrels.LocalServices.RemoteConfigs;

/// <summary>Where the desktop's remote configuration comes from.</summary>
public static class RemoteConfigPlatform
{
    /// <summary>Read from the data directory unless <see cref="FilePath"/> is set.</summary>
    public const string FileName = "remote-config.json";

    /// <summary>
    /// The --remote-config file, made absolute when set so a later change of directory cannot move it;
    /// null for the data directory's. A missing file is simply not ready.
    /// </summary>
    /// <exception cref="ArgumentException">The path is empty or not a valid path.</exception>
    public static string? FilePath
    {
        get => FilePathPerWorld.Value;
        set => FilePathPerWorld.Value = value is null ? null : Path.GetFullPath(value);
    }

    private static readonly WorldLocal<string?> FilePathPerWorld = new(static () => null);

    public static IRemoteConfigService CreateService(World world) =>
        new FileRemoteConfigService(world, FilePath ?? Path.Combine(world.DataDirectory, FileName));
}
