using Tundrels.Engine.Assets;
using Tundrels.Engine.Rendering;

namespace Tundrels.Content.Characters;

/// <summary>
/// Every modelled character part. A look is a head, a body and legs, or one premium model; the
/// pieces are in rest-pose space on <see cref="CharacterSkeleton"/>'s bones. Built on first use.
/// </summary>
public static class CharacterParts
{
    private static readonly Lazy<IReadOnlyList<CharacterPartModel>> HeadModels = new(HeadParts.All);
    private static readonly Lazy<IReadOnlyList<CharacterPartModel>> BodyModels = new(BodyParts.All);
    private static readonly Lazy<IReadOnlyList<CharacterPartModel>> LegModels = new(LegParts.All);
    private static readonly Lazy<IReadOnlyList<CharacterPartModel>> PremiumModels = new(PremiumParts.All);
    private static readonly Lazy<IReadOnlyDictionary<string, Material>> Materials =
        new(() => AssetDatabase.Default.Load<CharacterPartsContent>(CharacterPartsContent.AssetName).BuildMaterials());

    public static IReadOnlyList<CharacterPartModel> Heads => HeadModels.Value;

    /// <summary>Torsos with arms and hands.</summary>
    public static IReadOnlyList<CharacterPartModel> Bodies => BodyModels.Value;

    /// <summary>Hips (trousers, shorts or a skirt), legs and shoes.</summary>
    public static IReadOnlyList<CharacterPartModel> Legs => LegModels.Value;

    /// <summary>Whole characters; they use no hair or clothes slot.</summary>
    public static IReadOnlyList<CharacterPartModel> Premiums => PremiumModels.Value;

    /// <summary>The material of every slot other than the three placeholders.</summary>
    public static IReadOnlyDictionary<string, Material> FixedMaterials => Materials.Value;
}
