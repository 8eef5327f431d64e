using Fraymark.Players;
using Tundrels.Engine;
using Tundrels.Levels;

namespace Tundrels.Match;

/// <summary>
/// The match a world is playing: its level, its participants, and the registries its hazard mode
/// keeps (the platforms of a lane mode, say). Modes keep their run-time lists here, never in statics.
/// </summary>
public sealed class MatchContext
{
    private static readonly WorldLocal<MatchContext> PerWorld = new(static () => new MatchContext());

    private readonly Dictionary<Type, object> registries = [];

    private MatchContext()
    {
    }

    /// <summary>The match level in charge, from its creation to its destruction; null between matches.</summary>
    public LevelSceneDefault? Level { get; private set; }

    /// <summary>Every participant of the match, the human first; empty between matches.</summary>
    public IReadOnlyList<Player> Players => Level?.Players ?? [];

    public static MatchContext Of(World world) => PerWorld.Get(world);

    /// <summary>The level as its mode's own class, or null when another mode's level (or none) is in charge.</summary>
    public T? LevelAs<T>()
        where T : LevelSceneDefault => Level as T;

    /// <summary>The world's list of <typeparamref name="T"/>, made empty on first use; its owners add and remove themselves.</summary>
    public List<T> Registry<T>()
        where T : class
    {
        if (!registries.TryGetValue(typeof(T), out var registry))
        {
            registry = new List<T>();
            registries.Add(typeof(T), registry);
        }

        return (List<T>)registry;
    }

    internal void Begin(LevelSceneDefault level) => Level = level;

    internal void End(LevelSceneDefault level)
    {
        if (ReferenceEquals(Level, level))
        {
            Level = null;
        }
    }
}
