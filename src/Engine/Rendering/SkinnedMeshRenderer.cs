using System.Numerics;

namespace Tundrels.Engine.Rendering;

/// <summary>
/// Draws a mesh bent by a skeleton of transforms, one material per sub-mesh. Each vertex follows exactly
/// one bone (rigid skinning). With a backend that skins on the graphics card, every built frame hands it
/// the bone matrices and the mesh stays on the card as it is; otherwise the mesh is skinned on the CPU
/// into a mesh of its own, in world space, and the backend rewrites one vertex buffer.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    private Mesh? baked;
    private Mesh? bakedFrom;
    private int bakedFromVersion;

    // Per-frame scratch, kept between frames so skinning allocates nothing once warm.
    private Matrix4x4[] boneMatrices = [];
    private Matrix4x4[] normalMatrices = [];
    private Vector3[] positions = [];
    private Vector3[] normals = [];

    // Per bone, the box round its vertices in the bind pose: moved with the bone, they bound the skinned mesh.
    private Bounds[] boneBounds = [];
    private bool[] boneUsed = [];
    private Mesh? boundsFrom;
    private int boundsFromVersion;

    /// <summary>The mesh in its bind pose, with <see cref="Mesh.BoneIndices"/> and <see cref="Mesh.BindPoses"/>.</summary>
    public Mesh? SharedMesh { get; set; }

    /// <summary>One per sub-mesh; slots past the list reuse the last, and a null slot is not drawn.</summary>
    public List<Material?> Materials { get; } = [];

    /// <summary>
    /// Indexed by the mesh's bone index. A bone that is null or past the end leaves its vertices in their
    /// bind pose relative to this renderer's own transform; so does a mesh that is not skinned.
    /// </summary>
    public Transform?[] Bones { get; set; } = [];

    /// <summary>The top of the skeleton, for code that moves or inspects the character as a whole.</summary>
    public Transform? RootBone { get; set; }

    /// <summary>The last skinned result, in world space; null before the first <see cref="Bake"/>.</summary>
    public Mesh? BakedMesh => baked;

    /// <summary>Skins the shared mesh with the bones where they are now, into <see cref="BakedMesh"/>.</summary>
    public void Bake()
    {
        if (SharedMesh is not { } source)
        {
            return;
        }

        var target = PrepareTarget(source);
        ComputeBoneMatrices(source);
        for (var b = 0; b < boneMatrices.Length; b++)
        {
            normalMatrices[b] = NormalMatrix(boneMatrices[b]);
        }

        var vertices = source.Vertices;
        var sourceNormals = source.Normals;
        var boneIndices = source.BoneIndices;
        for (var i = 0; i < vertices.Length; i++)
        {
            var b = boneIndices.IsEmpty ? 0 : boneIndices[i];
            positions[i] = Vector3.Transform(vertices[i], boneMatrices[b]);
            var normal = Vector3.TransformNormal(sourceNormals[i], normalMatrices[b]);
            normals[i] = normal.LengthSquared() > 1e-20f ? Vector3.Normalize(normal) : sourceNormals[i];
        }

        target.SetVertices(positions, normals);
    }

    internal override void Collect(RenderWorld world)
    {
        if (Materials.Count == 0 || SharedMesh is not { TriangleCount: > 0 })
        {
            return;
        }

        var source = SharedMesh;
        if (world.Settings.GpuSkinning && !source.BoneIndices.IsEmpty && source.BindPoses.Length <= RenderSettings.MaxGpuBones)
        {
            PrepareBones(source);
            ComputeBoneMatrices(source);
            CollectSubMeshes(world, source, Materials, Matrix4x4.Identity, SkinnedBounds(), SceneObject.Layer, boneMatrices);
            return;
        }

        Bake();
        var mesh = baked!;
        CollectSubMeshes(world, mesh, Materials, Matrix4x4.Identity, mesh.Bounds, SceneObject.Layer);
    }

    /// <summary>Each bone's bind-pose-to-world matrix; a missing bone (and an unskinned mesh's one stand-in) follows this renderer.</summary>
    private void ComputeBoneMatrices(Mesh source)
    {
        var ownMatrix = Transform.LocalToWorldMatrix;
        var bindPoses = source.BindPoses;
        for (var b = 0; b < boneMatrices.Length; b++)
        {
            var bone = b < bindPoses.Length && b < Bones.Length ? Bones[b] : null;
            boneMatrices[b] = bone is null ? ownMatrix : bindPoses[b] * bone.LocalToWorldMatrix;
        }
    }

    private void PrepareBones(Mesh source)
    {
        if (ReferenceEquals(boundsFrom, source) && boundsFromVersion == source.Version)
        {
            return;
        }

        var boneCount = Math.Max(1, source.BindPoses.Length);
        Array.Resize(ref boneMatrices, boneCount);
        boneBounds = new Bounds[boneCount];
        boneUsed = new bool[boneCount];
        var vertices = source.Vertices;
        var boneIndices = source.BoneIndices;
        for (var i = 0; i < vertices.Length; i++)
        {
            var b = boneIndices[i];
            boneBounds[b] = boneUsed[b] ? new Bounds(Vector3.Min(boneBounds[b].Min, vertices[i]), Vector3.Max(boneBounds[b].Max, vertices[i])) : new Bounds(vertices[i], vertices[i]);
            boneUsed[b] = true;
        }

        boundsFrom = source;
        boundsFromVersion = source.Version;
    }

    private Bounds SkinnedBounds()
    {
        Bounds? all = null;
        for (var b = 0; b < boneBounds.Length; b++)
        {
            if (!boneUsed[b])
            {
                continue;
            }

            var moved = boneBounds[b].Transformed(boneMatrices[b]);
            all = all is { } sofar ? new Bounds(Vector3.Min(sofar.Min, moved.Min), Vector3.Max(sofar.Max, moved.Max)) : moved;
        }

        return all ?? new Bounds(Transform.Position, Transform.Position);
    }

    // A copy made by Instantiate would otherwise share the original's skinned mesh and overwrite it.
    protected override void Awake()
    {
        baked = null;
        bakedFrom = null;
    }

    /// <summary>The owned mesh, given the source's triangles, UVs, colours and slots whenever the source changed.</summary>
    private Mesh PrepareTarget(Mesh source)
    {
        baked ??= new Mesh();
        if (ReferenceEquals(bakedFrom, source) && bakedFromVersion == source.Version)
        {
            return baked;
        }

        baked.Name = $"{source.Name} (skinned)";
        baked.SetData(source.Vertices, source.Indices, source.Normals, source.Uv, source.Colors);
        if (source.SubMeshCount > 1)
        {
            var slots = new SubMesh[source.SubMeshCount];
            for (var i = 0; i < slots.Length; i++)
            {
                slots[i] = source.GetSubMesh(i);
            }

            baked.SetSubMeshes(slots);
        }

        var count = source.VertexCount;
        Array.Resize(ref positions, count);
        Array.Resize(ref normals, count);
        var boneCount = Math.Max(1, source.BindPoses.Length);
        Array.Resize(ref boneMatrices, boneCount);
        Array.Resize(ref normalMatrices, boneCount);
        bakedFrom = source;
        bakedFromVersion = source.Version;
        return baked;
    }

    // Normals go through the inverse transpose, so a squashed bone still leaves them perpendicular to the surface.
    private static Matrix4x4 NormalMatrix(in Matrix4x4 matrix) =>
        Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : matrix;
}
