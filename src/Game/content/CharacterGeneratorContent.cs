using CharacterGenerators;
using Tundrels.Engine.Rendering;

namespace Tundrels.Content;

/// <summary>
/// The character generator's parts ("characters/generator"): how many variants of each part and the
/// colour palettes. Parts are simple primitives for now; the modelled parts replace them later
/// without changing the seeds, which only count variants.
/// </summary>
[Serializable]
public sealed class CharacterGeneratorContent
{
    public const string AssetName = "characters/generator";

    public int heads = 1;
    public int bodys = 1;
    public int legs = 1;
    public int premiums = 1;
    public List<string> skinColors = [];
    public List<string> hairColors = [];
    public List<string> bodyColors = [];

    public CharacterGeneratorDataDefault Build() => new()
    {
        heads = Parts(heads, i => Primitives.Sphere(0.3f + (0.02f * i))),
        bodys = Parts(bodys, i => Primitives.Capsule(0.32f + (0.02f * i), 0.9f)),
        legs = Parts(legs, i => Primitives.Cylinder(0.12f + (0.015f * i), 0.5f)),
        premiums = Parts(premiums, i => Primitives.Cone(0.45f, 1.4f + (0.1f * i))),
        skinMaterials = Materials("skin", skinColors),
        hairMaterials = Materials("hair", hairColors),
        bodyMaterials = Materials("body", bodyColors),
    };

    private static List<SkinnedMeshData> Parts(int count, Func<int, Mesh> mesh) =>
        [.. Enumerable.Range(0, count).Select(i => new SkinnedMeshData { mesh = mesh(i) })];

    private static List<Material> Materials(string kind, List<string> colours) =>
        colours.ConvertAll(hex => new Material($"{kind} {hex}", Color.FromHex(hex)));
}
