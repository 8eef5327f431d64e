using Tundrels.Engine.Rendering;

namespace Tundrels.Content.Characters;

/// <summary>The fixed colours of the character parts ("characters/parts"), by slot name.</summary>
[Serializable]
public sealed class CharacterPartsContent
{
    public const string AssetName = "characters/parts";

    public Dictionary<string, string> colors = [];

    public Dictionary<string, Material> BuildMaterials() =>
        colors.ToDictionary(entry => entry.Key, entry => new Material(entry.Key, Color.FromHex(entry.Value)), StringComparer.Ordinal);
}
