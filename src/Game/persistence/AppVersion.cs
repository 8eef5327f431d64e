using System.Reflection;
using SmartKiln.DesignPatterns;
using Tundrels.Engine;
using Tundrels.Engine.Diagnostics;
using Tundrels.Engine.Storage;

namespace SmartKiln;

/// <summary>Tells whether this is the first start after the application changed version.</summary>
public sealed class AppVersion : SingletonAutoLoad<AppVersion>
{
    private const string PreferenceKey = "AppVersion";
    private const string NeverStarted = "0.0.0";

    private static readonly WorldLocal<bool> HasBeenUpdatedPerWorld = new(static () => default);
    private static readonly WorldLocal<string> PreviousVersionPerWorld = new(static () => string.Empty);
    private static readonly WorldLocal<string> CurrentVersionPerWorld = new(static () => string.Empty);

    public static bool HasBeenUpdated => HasBeenUpdatedPerWorld.Value;

    /// <summary>The version of the last start, "0.0.0" on the first start ever.</summary>
    public static string PreviousVersion => PreviousVersionPerWorld.Value;

    public static string CurrentVersion => CurrentVersionPerWorld.Value;

    /// <summary>Compares <paramref name="applicationVersion"/> with the stored one, then stores it for the next start.</summary>
    internal static void Check(Preferences preferences, string applicationVersion)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        ArgumentNullException.ThrowIfNull(applicationVersion);
        PreviousVersionPerWorld.Value = preferences.GetString(PreferenceKey, NeverStarted);
        CurrentVersionPerWorld.Value = applicationVersion;
        HasBeenUpdatedPerWorld.Value = PreviousVersionPerWorld.Value != CurrentVersionPerWorld.Value;
        preferences.SetString(PreferenceKey, CurrentVersionPerWorld.Value);
        try
        {
            preferences.Save();
        }
        catch (StorageException ex)
        {
            Log.Error($"Error writing the preference \"{PreferenceKey}\"", ex);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        Check(World.Preferences, ApplicationVersion());
    }

    // The product version without build metadata ("1.2.0", not "1.2.0+3f9c…"): a rebuild is not an update.
    private static string ApplicationVersion()
    {
        var assembly = Assembly.GetEntryAssembly() ?? typeof(AppVersion).Assembly;
        var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString()
            ?? NeverStarted;
        var metadata = version.IndexOf('+', StringComparison.Ordinal);
        return metadata < 0 ? version : version[..metadata];
    }
}
