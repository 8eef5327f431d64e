using Tundrels.Engine;
using Tundrels.Engine.Rendering;

namespace CharacterGenerators;

/// <summary>One authored body part (or a whole premium model) that a seed can pick.</summary>
public sealed class SkinnedMeshData
{
    /// <summary>Names the scene object the part is built on.</summary>
    public string name = "Part";
    public Mesh? mesh;

    /// <summary>The mesh's material slots, in sub-mesh order.</summary>
    public List<Material?> materials = [];

    /// <summary>For each bone of the mesh, its path below the character's root, names joined by "/".</summary>
    public List<string> bonePaths = [];

    /// <summary>Builds the part under <paramref name="parent"/>, bound to the bones found there.</summary>
    public SkinnedMeshRenderer Generate(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var renderer = new SceneObject(name, parent).AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.Materials.AddRange(materials);

        // A missing bone keeps its slot (empty) so the bones after it still match the mesh's bone indices.
        var bones = new Transform?[bonePaths.Count];
        for (var i = 0; i < bones.Length; i++)
        {
            bones[i] = parent.Find(bonePaths[i]);
            renderer.RootBone ??= bones[i];
        }

        renderer.Bones = bones;
        return renderer;
    }
}
