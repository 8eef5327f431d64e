using Tundrels.Engine;
using Tundrels.Engine.Serialization;

namespace Fraymark.Players;

/// <summary>One participant of a match: who it is and how it looks.</summary>
public sealed class Player : Component
{
    [SerializeField] private Profile profile = new();

    public Profile Profile => profile;

    public void SetProfile(Profile value)
    {
        ArgumentNullException.ThrowIfNull(value);
        profile = value;
    }
}
