using Tundrels.Engine;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;

namespace CharacterGenerators;

/// <summary>Looks made of a head, a body and legs with skin, hair and clothes variants, or of one premium model.</summary>
public sealed partial class CharacterGeneratorDataDefault : CharacterGeneratorData
{
    public List<SkinnedMeshData> heads = [];
    public List<SkinnedMeshData> bodys = [];
    public List<SkinnedMeshData> legs = [];
    public List<SkinnedMeshData> premiums = [];
    public List<Material> skinMaterials = [];
    public List<Material> hairMaterials = [];
    public List<Material> bodyMaterials = [];

    public override string GenerateSeed(params object[] parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        var premium = parameters.Length > 0 && (bool)parameters[0];
        return DrawSeed(World.Current.Random, premium).ToText();
    }

    private JsonSeed DrawSeed(RandomSource random, bool premium)
    {
        if (premium)
        {
            return new JsonSeed { g = 1, h = RandomIndex(random, premiums) };
        }

        // Drawn in key order, so a seeded run draws the same looks.
        return new JsonSeed
        {
            a = RandomIndex(random, heads),
            b = RandomIndex(random, bodys),
            c = RandomIndex(random, legs),
            d = RandomIndex(random, skinMaterials),
            e = RandomIndex(random, hairMaterials),
            f = RandomIndex(random, bodyMaterials),
        };
    }

    private static int RandomIndex<T>(RandomSource random, List<T> list) => list.Count == 0
        ? throw new InvalidOperationException("Can't get a random item from an empty list !")
        : random.Range(0, list.Count);
}
