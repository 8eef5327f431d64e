namespace Tundrels.LocalServices.RemoteConfigs;

/// <summary>The outside service's remote configuration values, as text. Main thread only.</summary>
public interface IRemoteConfigService : IDisposable
{
    /// <summary>Values have arrived and <see cref="GetString"/> answers with them.</summary>
    bool IsReady { get; }

    /// <summary>New values arrived while the game runs.</summary>
    event Action? Updated;

    /// <summary>The remote text for <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    string GetString(string key, string defaultValue);
}
