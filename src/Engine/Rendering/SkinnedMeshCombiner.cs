using System.Numerics;
using System.Runtime.InteropServices;

namespace Tundrels.Engine.Rendering;

/// <summary>
/// Merges a character's parts into one skinned mesh with one material, so the character costs one draw.
/// Slot colours move into vertex colours (textures are dropped): our characters are flat-coloured.
/// </summary>
public static class SkinnedMeshCombiner
{
    // One builder per thread, cleared for each character: a new one grew its lists through every size
    // again, and a match dresses every participant.
    [ThreadStatic]
    private static MeshBuilder? reused;

    /// <summary>
    /// Builds the merged renderer on a new child of <paramref name="owner"/> and hides the parts. Its bones
    /// are the parts' bones, each transform once, in the order first met; a part's missing bones (and an
    /// unskinned part as a whole) become its own transform. Every vertex ends up where its part put it.
    /// </summary>
    /// <exception cref="ArgumentException">No part has a mesh with triangles.</exception>
    public static SkinnedMeshRenderer Combine(IReadOnlyList<SkinnedMeshRenderer> parts, SceneObject owner, Material material, string name = "Merged")
    {
        var builder = reused ??= new MeshBuilder();
        builder.Clear();
        var skeleton = new Skeleton();
        var merged = new List<SkinnedMeshRenderer>();
        foreach (var part in parts)
        {
            if (part.SharedMesh is { TriangleCount: > 0 } mesh)
            {
                AddPart(builder, skeleton, part, mesh);
                merged.Add(part);
            }
        }

        if (merged.Count == 0)
        {
            throw new ArgumentException($"None of the {parts.Count} parts merged into '{name}' has a mesh.", nameof(parts));
        }

        var obj = new SceneObject(name, owner.World, owner.Scene) { Layer = merged[0].SceneObject.Layer };
        obj.Transform.SetParent(owner.Transform, worldPositionStays: false);
        var renderer = obj.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = builder.ToMesh(name, skeleton.BindPoses);
        renderer.Bones = [.. skeleton.Bones];
        renderer.RootBone = merged.Find(part => part.RootBone is not null)?.RootBone;
        var mergedMaterial = material.Clone();
        mergedMaterial.UseVertexColors = true;
        renderer.Materials.Add(mergedMaterial);

        foreach (var part in merged)
        {
            part.Visible = false;
        }

        return renderer;
    }

    private static void AddPart(MeshBuilder builder, Skeleton skeleton, SkinnedMeshRenderer part, Mesh mesh)
    {
        // Per bone of the part: its merged index, and the move from the part's mesh space into the merged one.
        var partBoneCount = Math.Max(1, mesh.BindPoses.Length);
        var mergedBone = new int[partBoneCount];
        var toMerged = new Matrix4x4[partBoneCount];
        var normalToMerged = new Matrix4x4[partBoneCount];
        for (var b = 0; b < partBoneCount; b++)
        {
            var real = b < mesh.BindPoses.Length && b < part.Bones.Length ? part.Bones[b] : null;
            var bone = real ?? part.Transform;
            var bindPose = real is null ? Matrix4x4.Identity : mesh.BindPoses[b];
            (mergedBone[b], toMerged[b]) = skeleton.Place(bone, bindPose);
            normalToMerged[b] = Matrix4x4.Transpose(Inverse(toMerged[b]));
        }

        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var uv = mesh.Uv;
        var colors = mesh.Colors;
        var boneIndices = mesh.BoneIndices;
        var indices = mesh.Indices;

        // A vertex shared by two slots takes two colours, so each slot gets its own copies.
        var copyOf = new int[mesh.VertexCount];
        Span<int> corners = stackalloc int[3];
        for (var slot = 0; slot < mesh.SubMeshCount; slot++)
        {
            var slotMaterial = part.Materials.Count == 0 ? null : part.Materials[Math.Min(slot, part.Materials.Count - 1)];
            var tint = slotMaterial?.Color ?? Color.White;
            var ownColors = slotMaterial?.UseVertexColors ?? true;
            Array.Fill(copyOf, -1);
            var range = mesh.GetSubMesh(slot);
            for (var at = range.FirstIndex; at < range.FirstIndex + range.IndexCount; at += 3)
            {
                for (var k = 0; k < 3; k++)
                {
                    var v = indices[at + k];
                    if (copyOf[v] < 0)
                    {
                        var bone = boneIndices.IsEmpty ? 0 : boneIndices[v];
                        var normal = Vector3.TransformNormal(normals[v], normalToMerged[bone]);
                        var color = ownColors && !colors.IsEmpty ? tint * colors[v] : tint;
                        builder.CurrentBone = mergedBone[bone];
                        copyOf[v] = builder.AddVertex(Vector3.Transform(vertices[v], toMerged[bone]), SafeNormalize(normal, normals[v]), uv[v], color);
                    }

                    corners[k] = copyOf[v];
                }

                builder.AddTriangle(corners[0], corners[1], corners[2]);
            }
        }
    }

    private static Matrix4x4 Inverse(in Matrix4x4 matrix) => Matrix4x4.Invert(matrix, out var inverse) ? inverse : Matrix4x4.Identity;

    private static Vector3 SafeNormalize(Vector3 normal, Vector3 fallback) =>
        normal.LengthSquared() > 1e-20f ? Vector3.Normalize(normal) : fallback;

    /// <summary>The merged bones: each transform once, with the bind pose it was first met with.</summary>
    private sealed class Skeleton
    {
        private readonly Dictionary<Transform, int> indexOf = new(ReferenceEqualityComparer.Instance);

        public List<Transform> Bones { get; } = [];

        public List<Matrix4x4> BindPoseList { get; } = [];

        public ReadOnlySpan<Matrix4x4> BindPoses => CollectionsMarshal.AsSpan(BindPoseList);

        /// <summary>
        /// The merged index of <paramref name="bone"/> and the matrix that re-expresses a vertex bound with
        /// <paramref name="bindPose"/> for the merged bind pose, so it lands in the same place in bone space.
        /// </summary>
        public (int Index, Matrix4x4 ToMerged) Place(Transform bone, in Matrix4x4 bindPose)
        {
            if (indexOf.TryGetValue(bone, out var index))
            {
                var merged = BindPoseList[index];
                return (index, merged == bindPose ? Matrix4x4.Identity : bindPose * Inverse(merged));
            }

            indexOf.Add(bone, Bones.Count);
            Bones.Add(bone);
            BindPoseList.Add(bindPose);
            return (Bones.Count - 1, Matrix4x4.Identity);
        }
    }
}
