using CharacterGenerators;
using Tundrels.Content.Characters;
using Tundrels.Engine.Rendering;

namespace Tundrels.Content;

/// <summary>
/// The character generator's palettes ("characters/generator"). The parts themselves are modelled in
/// code (<see cref="CharacterParts"/>); seeds index both, so reordering either changes owned looks.
/// </summary>
[Serializable]
public sealed class CharacterGeneratorContent
{
    public const string AssetName = "characters/generator";

    public List<string> skinColors = [];
    public List<string> hairColors = [];
    public List<string> bodyColors = [];

    public CharacterGeneratorDataDefault Build() => new()
    {
        material = new Material("Character") { UseVertexColors = true },
        heads = Parts(CharacterParts.Heads),
        bodys = Parts(CharacterParts.Bodies),
        legs = Parts(CharacterParts.Legs),
        premiums = Parts(CharacterParts.Premiums),
        skinMaterials = Materials("skin", skinColors),
        hairMaterials = Materials("hair", hairColors),
        bodyMaterials = Materials("body", bodyColors),
    };

    // Placeholder slots start with a material of their name, which each look swaps for its own.
    private static List<SkinnedMeshData> Parts(IReadOnlyList<CharacterPartModel> models) =>
        [.. models.Select(model => SkinnedPartBuilder.Build(model, SlotMaterial))];

    private static Material SlotMaterial(string slot) => CharacterSlots.IsPlaceholder(slot)
        ? new Material(slot)
        : CharacterParts.FixedMaterials.TryGetValue(slot, out var material)
            ? material
            : throw new FormatException($"the character slot \"{slot}\" has no colour in \"{CharacterPartsContent.AssetName}\".");

    private static List<Material> Materials(string kind, List<string> colours) =>
        colours.ConvertAll(hex => new Material($"{kind} {hex}", Color.FromHex(hex)));
}
