using System.Numerics;
using CharacterGenerators;
using Tundrels.Content.Characters;
using Tundrels.Engine.Rendering;

namespace Tundrels.Content;

/// <summary>Turns a modelled part into the generator's skinned part: one mesh, a slot per material, a bone per path.</summary>
public static class SkinnedPartBuilder
{
    /// <param name="slotMaterial">The material a slot starts with (placeholders are swapped per look).</param>
    public static SkinnedMeshData Build(CharacterPartModel model, Func<string, Material> slotMaterial)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(slotMaterial);
        var bonePaths = model.Pieces.Select(piece => piece.BonePath).Distinct(StringComparer.Ordinal).ToList();
        var slots = model.Pieces.Select(piece => piece.Slot).Distinct(StringComparer.Ordinal).ToList();
        var builder = new MeshBuilder();
        foreach (var slot in slots)
        {
            builder.BeginSubMesh();
            foreach (var piece in model.Pieces.Where(piece => piece.Slot == slot))
            {
                builder.CurrentBone = bonePaths.IndexOf(piece.BonePath);
                builder.AddMesh(piece.Mesh, Matrix4x4.Identity);
            }
        }

        // Bones carry no rest rotation, so taking a vertex into its bone's space is a plain shift.
        var bindPoses = bonePaths.Select(path => Matrix4x4.CreateTranslation(-CharacterSkeleton.RestPosition(path))).ToArray();
        return new SkinnedMeshData
        {
            name = model.Name,
            mesh = builder.ToMesh(model.Name, bindPoses),
            materials = slots.ConvertAll<Material?>(slot => slotMaterial(slot)),
            bonePaths = bonePaths,
        };
    }
}
