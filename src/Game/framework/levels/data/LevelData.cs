using Tundrels.Engine;
using Tundrels.Engine.Serialization;

namespace SmartGame.Levels;

/// <summary>
/// An authored level: what to load and how to tell the loaded level behaviour about itself. The game
/// loads run-time copies (<see cref="Copy"/>), never the asset, so an asset stays unbound for good.
/// </summary>
public abstract class LevelData
{
    private static readonly WorldLocal<LevelData?> LastLoadedLevelDataPerWorld = new(static () => null);

    // Between a load request and the level behaviour taking its data, a second request would hand the
    // behaviour the wrong data, so requests are refused until then.
    private static readonly WorldLocal<bool> LastLoadedIsUntakenPerWorld = new(static () => default);

    [SerializeField] private string id = "";
    private Level? level;
    private Scene? hostScene;

    /// <summary>The data of the last load request; a level behaviour takes it at its creation.</summary>
    public static LevelData? LastLoadedLevelData => LastLoadedLevelDataPerWorld.Value;

    /// <summary>The level's analytics identifier.</summary>
    public string Id
    {
        get => id;
        set => id = value;
    }

    /// <summary>The level behaviour bound to this data; none until loaded and once unloaded.</summary>
    public Level? Level => level;

    /// <summary>Where the loaded level moves its content: the game's own scene.</summary>
    internal Scene? HostScene => hostScene;

    /// <summary>A fresh copy of the authored fields to load; references to other assets are shared.</summary>
    public LevelData Copy()
    {
        var copy = (LevelData)MemberwiseClone();
        copy.Unbind();
        return copy;
    }

    /// <summary>Loads the level into <paramref name="hostScene"/>; <paramref name="callback"/> runs once it is ready.</summary>
    /// <exception cref="InvalidOperationException">Another level is still being created, or this data is loaded already.</exception>
    public void LoadLevel(Scene hostScene, Action? callback = null)
    {
        ArgumentNullException.ThrowIfNull(hostScene);
        if (LastLoadedIsUntakenPerWorld.Value)
        {
            throw new InvalidOperationException($"Level '{LastLoadedLevelDataPerWorld.Value!.id}' is still loading; load one level at a time.");
        }

        if (level is not null)
        {
            throw new InvalidOperationException($"Level '{id}' is loaded already; load a fresh copy of its asset.");
        }

        LastLoadedLevelDataPerWorld.Value = this;
        this.hostScene = hostScene;
        LastLoadedIsUntakenPerWorld.Value = true;
        try
        {
            Load(callback);
        }
        catch
        {
            // A request that failed to start (an unknown scene) must not block every later one.
            LastLoadedIsUntakenPerWorld.Value = false;
            throw;
        }
    }

    public void UnloadLevel(Action? callback = null) => Unload(callback);

    public virtual void SetLevel(Level? level) => this.level = level;

    /// <summary>Handed to the level behaviour being created; later behaviours find it already taken.</summary>
    internal static LevelData? TakeLastLoaded()
    {
        LastLoadedIsUntakenPerWorld.Value = false;
        return LastLoadedLevelDataPerWorld.Value;
    }

    protected abstract void Load(Action? callback);

    protected abstract void Unload(Action? callback);

    /// <summary>Clears what a load left on a copy; subclasses with run-time state of their own clear it too.</summary>
    private protected virtual void Unbind()
    {
        SetLevel(null);
        hostScene = null;
    }
}
