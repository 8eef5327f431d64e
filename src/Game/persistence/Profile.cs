using Tundrels.Engine.Serialization;

namespace Fraymark.Players;

/// <summary>Who a participant is. The human's profile is saved inside the settings record.</summary>
public sealed class Profile
{
    [SerializeField] private string nickname = string.Empty;
    [SerializeField] private int playerSkinIndex;
    [SerializeField] private Types type;

    public enum Types
    {
        None = 0,
        AI = 1,
        Human = 2,
    }

    /// <summary>The name shown above the player.</summary>
    public string Nickname => nickname;

    /// <summary>Index into the game module's player skins.</summary>
    public int PlayerSkinIndex => playerSkinIndex;

    /// <summary>Who drives the player.</summary>
    public Types Type => type;

    public void SetNickname(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        nickname = value;
    }

    public void SetPlayerSkinIndex(int value) => playerSkinIndex = value;

    public void Initialize(Types type) => this.type = type;

    /// <summary>Clears what only matters during a match.</summary>
    public void ResetInGameProperties() => type = Types.None;
}
