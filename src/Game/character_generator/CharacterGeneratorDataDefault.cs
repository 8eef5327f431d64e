/*
 * Turns a seed into a character's look and keeps track of the scene objects that look is made of.
 * Generate parses the seed, or draws one when it is null, picks parts and materials by index, and
 * builds each part under the character's transform. It then hands them to a CharacterMeshCombiner,
 * which merges them on the next frame and reports back through the callback. Parts and merged mesh
 * are recorded in generatedObjects, the list Ungenerate destroys and empties.
 */
using Tundrels.Engine;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;

namespace CharacterGenerators;

/// <summary>Looks made of a head, a body and legs with skin, hair and clothes variants, or of one premium model.</summary>
public sealed partial class CharacterGeneratorDataDefault : CharacterGeneratorData
{
    /// <summary>
    /// SetSkinnedMesh compares these with material names, so a slot whose material is named
    /// differently keeps that material.
    /// </summary>
    public const string SkinSlot = "Skin_1";
    public const string HairSlot = "Hair_1";
    public const string BodySlot = "Body_1";

    /// <summary>Base of the merged character's one material; each character draws with its own copy.</summary>
    public Material? material;
    /// <summary>
    /// Seeds store positions in these lists, so appending keeps existing looks while inserting or
    /// removing shifts them.
    /// </summary>
    public List<SkinnedMeshData> heads = [];
    public List<SkinnedMeshData> bodys = [];
    public List<SkinnedMeshData> legs = [];
    public List<SkinnedMeshData> premiums = [];
    public List<SceneObject> generatedObjects = [];
    public List<Material> skinMaterials = [];
    public List<Material> hairMaterials = [];
    public List<Material> bodyMaterials = [];

    /// <summary>When set, the clothes follow the player's colour skin instead of the seed's <c>f</c>.</summary>
    public Material? bodySetMaterial;

    public void SetBodyMaterial(Material? value) => bodySetMaterial = value;

    /// <summary>
    /// The first parameter, when given, must be a bool, true for a premium look; another type makes
    /// the cast throw. Without parameters the look is an ordinary one.
    /// </summary>
    public override string GenerateSeed(params object[] parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        var premium = parameters.Length > 0 && (bool)parameters[0];
        return DrawSeed(World.Current.Random, premium).ToText();
    }

    public override void Generate(CharacterGenerator characterGenerator, string? seed, Action<string, SkinnedMeshRenderer> callback)
    {
        ArgumentNullException.ThrowIfNull(characterGenerator);
        ArgumentNullException.ThrowIfNull(callback);
        var baseMaterial = material
            ?? throw new InvalidOperationException($"{nameof(CharacterGeneratorDataDefault)} has no base material to merge the parts with.");
        var choice = seed is null ? DrawSeed(World.Current.Random, premium: false) : JsonSeed.Parse(seed);
        var seedUsed = seed ?? choice.ToText();

        // Every choice is looked up before anything is built, so a seed these lists cannot serve builds nothing.
        var skin = skinMaterials[choice.d];
        Material? hair = null;
        Material? clothes = null;
        List<SkinnedMeshData> chosen;
        if (choice.g != 0)
        {
            chosen = [premiums[choice.h]];
        }
        else
        {
            hair = hairMaterials[choice.e];
            // While bodySetMaterial is set, the seed's clothes index is not looked up at all.
            clothes = bodySetMaterial ?? bodyMaterials[choice.f];
            chosen = [heads[choice.a], bodys[choice.b], legs[choice.c]];
        }

        var parts = chosen.ConvertAll(part => BuildPart(part, characterGenerator.Transform, skin, hair, clothes));
        // An ignored part is left out of the merge only: it stays in the scene as its own
        // renderer, and Ungenerate still destroys it.
        parts.RemoveAll(part => IsIgnored(part.Transform, characterGenerator.IgnoredObjects));
        var combiner = characterGenerator.SceneObject.AddComponent<CharacterMeshCombiner>();
        combiner.Configure(parts, baseMaterial, merged =>
        {
            // Recorded before the callback runs, so a callback that calls Ungenerate removes the
            // merged mesh too.
            generatedObjects.Add(merged.SceneObject);
            callback(seedUsed, merged);
        });
    }

    public override void Ungenerate()
    {
        for (var i = generatedObjects.Count - 1; i >= 0; i--)
        {
            generatedObjects[i].World.Destroy(generatedObjects[i]);
        }

        generatedObjects.Clear();
    }

    /// <summary>
    /// The clone shares the part and material lists but needs its own generatedObjects; with a
    /// shared list, ungenerating one character would destroy the others' objects.
    /// </summary>
    public override CharacterGeneratorData CopyForCharacter()
    {
        var copy = (CharacterGeneratorDataDefault)MemberwiseClone();
        copy.generatedObjects = [];
        return copy;
    }

    /// <summary>Puts the chosen materials into the slots named after the placeholders; other slots keep theirs.</summary>
    public void SetSkinnedMesh(SkinnedMeshRenderer renderer, Material? skinMaterial, Material? hairMaterial, Material? bodyMaterial)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        var slots = renderer.Materials;
        for (var i = 0; i < slots.Count; i++)
        {
            // This writes to the renderer's list, which SkinnedMeshData.Generate filled from the
            // part's, so the part keeps its placeholders for the next look. An empty slot has no
            // name to match and stays empty.
            slots[i] = slots[i]?.Name switch
            {
                SkinSlot => skinMaterial,
                HairSlot => hairMaterial,
                BodySlot => bodyMaterial,
                _ => slots[i],
            };
        }

        generatedObjects.Add(renderer.SceneObject);
    }

    private SkinnedMeshRenderer BuildPart(SkinnedMeshData part, Transform root, Material? skin, Material? hair, Material? clothes)
    {
        var renderer = part.Generate(root);
        SetSkinnedMesh(renderer, skin, hair, clothes);
        return renderer;
    }

    /// <summary>
    /// True for an ignored object itself and for anything below it.
    /// </summary>
    private static bool IsIgnored(Transform part, IReadOnlyList<SceneObject> ignored)
    {
        foreach (var obj in ignored)
        {
            if (part == obj.Transform || part.IsChildOf(obj.Transform))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// An ordinary draw needs all six lists filled, bodyMaterials even while bodySetMaterial
    /// overrides it; a premium draw needs only premiums.
    /// </summary>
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
