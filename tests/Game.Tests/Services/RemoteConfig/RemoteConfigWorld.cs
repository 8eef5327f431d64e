using System.Text;
using SmartKiln.RemoteConfigs;
using Tundrels.LocalServices.RemoteConfigs;
using Tundrels.Tests.Framework;

namespace Tundrels.Tests.Services.RemoteConfig;

/// <summary>A world whose data directory may hold a remote configuration file, with the test tunables reset.</summary>
public abstract class RemoteConfigWorld : HostedWorld, IDisposable
{
    protected RemoteConfigWorld() => Tunables.Reset();

    protected string ConfigPath => Path.Combine(World.DataDirectory, RemoteConfigPlatform.FileName);

    /// <summary>Writes the file with a timestamp later than any before, so the poll sees the change.</summary>
    protected void WriteConfig(string json) => WriteConfig(Encoding.UTF8.GetBytes(json));

    /// <inheritdoc cref="WriteConfig(string)"/>
    protected void WriteConfig(byte[] content)
    {
        var previous = File.Exists(ConfigPath) ? File.GetLastWriteTimeUtc(ConfigPath) : DateTime.UtcNow;
        File.WriteAllBytes(ConfigPath, content);
        File.SetLastWriteTimeUtc(ConfigPath, previous.AddSeconds(2));
    }

    /// <summary>Adds the binder and runs its start, which registers and applies.</summary>
    protected EasyRemoteConfig StartBinder()
    {
        var binder = EasyRemoteConfig.Instance;
        Host.Step();
        return binder;
    }

    /// <summary>Lets the file be polled at least once.</summary>
    protected void WaitForPoll() => Host.RunSeconds(FileRemoteConfigService.PollInterval + 0.1f);

    void IDisposable.Dispose()
    {
        RemoteConfigPlatform.FilePath = null;
        Tunables.Reset();
        Dispose();
    }
}
