using Tundrels.Engine;
using Tundrels.Engine.Rendering;

namespace CharacterGenerators;

/// <summary>
/// Merges a character's freshly built parts into one mesh with one material, on the frame after it is
/// added (the parts get a frame to settle under the skeleton), reports the merged renderer and removes itself.
/// </summary>
public sealed class CharacterMeshCombiner : Component
{
    private List<SkinnedMeshRenderer> parts = [];
    private Material? material;
    private Action<SkinnedMeshRenderer>? combined;

    public void Configure(List<SkinnedMeshRenderer> partsToMerge, Material baseMaterial, Action<SkinnedMeshRenderer> onCombined)
    {
        parts = partsToMerge;
        material = baseMaterial;
        combined = onCombined;
    }

    // Start runs on the next frame for a component added during this one.
    protected override void Start()
    {
        // Parts destroyed in the meantime (the look was ungenerated) leave nothing to merge.
        parts.RemoveAll(part => !part.SceneObject.IsAlive);
        if (parts.Count > 0 && material is not null)
        {
            var merged = SkinnedMeshCombiner.Combine(parts, SceneObject, material, "Merged");
            combined?.Invoke(merged);
        }

        combined = null;
        World.Destroy(this);
    }
}
