using Fraymark.Players;
using Tundrels.Engine.Behaviours;

namespace Tundrels.Players.Behaviors.SharedVariables;

/// <summary>A weighted choice published to the tree by the opponent's brain under the choice's variable name.</summary>
[Serializable]
public sealed class SharedAiChoice : SharedVariable<AiChoice>
{
    public SharedAiChoice()
    {
    }

    public SharedAiChoice(AiChoice value)
        : base(value)
    {
    }

    public static implicit operator SharedAiChoice(AiChoice value) => new(value);
}
