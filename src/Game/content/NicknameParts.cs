/*
 * Holds the two nickname word lists and the number setting that GameObjectBuilder copies into the
 * FraymarkGameModule.
 */
namespace Tundrels.Content;

/// <summary>The authored nickname parts ("game/nicknames").</summary>
[Serializable]
public sealed class NicknameParts
{
    public const string AssetName = "game/nicknames";

    public List<string> nicknamePartA = [];
    public List<string> nicknamePartB = [];
    public float nicknameNumberPercentage = 0.1f;
}
