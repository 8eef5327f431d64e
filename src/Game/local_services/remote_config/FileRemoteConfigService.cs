using Tundrels.Engine;
using Tundrels.Engine.Scheduling;

namespace Tundrels.LocalServices.RemoteConfigs;

/// <summary>
/// Remote configuration from a JSON file: ready at start when the file is there and readable, and
/// updated when it changes while the game runs (its timestamp is checked about once a second). A
/// malformed file is logged and ignored, keeping the values held before.
/// </summary>
public sealed class FileRemoteConfigService : IRemoteConfigService
{
    public const float PollInterval = 1f;

    private readonly string path;
    private readonly FileInfo file;
    private readonly RoutineHandle polling;
    private Dictionary<string, string> values = [];
    private FileStamp seen;

    public FileRemoteConfigService(World world, string path)
    {
        ArgumentNullException.ThrowIfNull(world);
        this.path = Path.GetFullPath(path);
        file = new FileInfo(this.path);
        seen = FileStamp.Of(file);
        if (seen.Exists)
        {
            Load();
        }

        polling = world.Routines.Repeat(PollInterval, Poll, unscaled: true, owner: this);
    }

    public bool IsReady { get; private set; }

    public event Action? Updated;

    public string GetString(string key, string defaultValue) =>
        values.TryGetValue(key, out var value) ? value : defaultValue;

    public void Dispose() => polling.Cancel();

    private void Poll()
    {
        var stamp = FileStamp.Of(file);
        if (stamp == seen)
        {
            return;
        }

        // Remembered even when unreadable, so a bad file is reported once, not every second.
        seen = stamp;
        if (stamp.Exists && Load())
        {
            Updated?.Invoke();
        }
    }

    private bool Load()
    {
        if (RemoteConfigFile.TryRead(path) is not { } read)
        {
            return false;
        }

        values = read;
        IsReady = true;
        return true;
    }

    private readonly record struct FileStamp(bool Exists, DateTime LastWriteUtc, long Length)
    {
        // One file object, refreshed at each poll: a new one a second was the game's only allocation in play.
        public static FileStamp Of(FileInfo info)
        {
            try
            {
                info.Refresh();
                return info.Exists ? new FileStamp(true, info.LastWriteTimeUtc, info.Length) : default;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                return default;
            }
        }
    }
}
