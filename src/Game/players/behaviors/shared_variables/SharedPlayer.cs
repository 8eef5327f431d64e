using Fraymark.Players;
using Tundrels.Engine.Behaviours;

namespace Tundrels.Players.Behaviors.SharedVariables;

/// <summary>The opponent a task steers; tasks bind it to the tree's "Player", which the match sets at spawning.</summary>
[Serializable]
public sealed class SharedPlayer : SharedVariable<Player>
{
    public SharedPlayer()
    {
    }

    public SharedPlayer(Player value)
        : base(value)
    {
    }

    /// <summary>Bound to the tree's "Player", as every player task's input is unless a tree says otherwise.</summary>
    public static SharedPlayer BoundToTree() => new() { Name = AiBrain.PlayerVariable };

    /// <summary>The player, which a running tree must have been given.</summary>
    public Player Required => Value ?? throw new InvalidOperationException($"The tree's \"{Name ?? AiBrain.PlayerVariable}\" holds no player.");

    public static implicit operator SharedPlayer(Player value) => new(value);
}
