using Tundrels.Engine.Rendering;

namespace CharacterGenerators;

/// <summary>One authored body part (or a whole premium model) that a seed can pick.</summary>
public sealed class SkinnedMeshData
{
    public Mesh? mesh;
    public List<Material> materials = [];

    /// <summary>For each bone of the mesh, its path below the character's root, names joined by "/".</summary>
    public List<string> bonePaths = [];
}
