using System.Numerics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Content.Characters;

/// <summary>
/// Collects shapes into one mesh per bone and slot, so a part is a handful of pieces however many
/// shapes it took to model.
/// </summary>
internal sealed class PartBuilder
{
    private static readonly Matrix4x4 MirrorX = Matrix4x4.CreateScale(-1f, 1f, 1f);

    private readonly List<(string Bone, string Slot, MeshBuilder Builder)> pieces = [];

    public void Add(string bone, string slot, Mesh mesh, in Matrix4x4 place) => For(bone, slot).AddMesh(mesh, place);

    /// <summary>A shape already modelled in place.</summary>
    public void Add(string bone, string slot, Mesh mesh) => Add(bone, slot, mesh, Matrix4x4.Identity);

    /// <summary>Adds the shape on the character's right and its mirror image on the left.</summary>
    public void AddBoth(string rightBone, string leftBone, string slot, Mesh mesh, in Matrix4x4 rightPlace)
    {
        Add(rightBone, slot, mesh, rightPlace);
        Add(leftBone, slot, mesh, rightPlace * MirrorX);
    }

    /// <summary>A shape on one bone, mirrored across the middle (eyes, ears, pockets).</summary>
    public void AddBoth(string bone, string slot, Mesh mesh, in Matrix4x4 rightPlace) => AddBoth(bone, bone, slot, mesh, rightPlace);

    public CharacterPartModel Build(string name) =>
        new(name, [.. pieces.Select(piece => new CharacterPiece(piece.Bone, piece.Slot, piece.Builder.ToMesh($"{name} {piece.Bone} {piece.Slot}")))]);

    private MeshBuilder For(string bone, string slot)
    {
        foreach (var piece in pieces)
        {
            if (piece.Bone == bone && piece.Slot == slot)
            {
                return piece.Builder;
            }
        }

        var builder = new MeshBuilder();
        pieces.Add((bone, slot, builder));
        return builder;
    }
}
