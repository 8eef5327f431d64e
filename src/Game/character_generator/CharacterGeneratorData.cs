using Tundrels.Engine.Rendering;

namespace CharacterGenerators;

/// <summary>Authored recipe for character looks, each named by a short seed text.</summary>
public abstract class CharacterGeneratorData
{
    /// <summary>A new seed text. The first parameter, when given, is a bool: true draws a premium seed.</summary>
    public abstract string GenerateSeed(params object[] parameters);

    /// <summary>
    /// Builds the look of <paramref name="seed"/> (a fresh normal seed when none) under the generator;
    /// <paramref name="callback"/> gets the seed used and the merged renderer once the merge is done.
    /// </summary>
    public abstract void Generate(CharacterGenerator characterGenerator, string? seed, Action<string, SkinnedMeshRenderer> callback);

    /// <summary>Destroys everything <see cref="Generate"/> built.</summary>
    public abstract void Ungenerate();

    /// <summary>A copy that shares the authored parts but keeps its own per-character state.</summary>
    public abstract CharacterGeneratorData CopyForCharacter();
}
