using System.Numerics;

namespace Tundrels.Engine.Rendering;

/// <summary>
/// Triangle geometry shared by any number of renderers.
/// <para>
/// Winding rule, for the whole engine: a triangle (a, b, c) shows its front to a viewer who sees
/// a, b, c go counter-clockwise on the screen (x right, y up). Back faces are culled. With our
/// left-handed axes the outward face normal is therefore Cross(c - a, b - a); use
/// <see cref="FaceNormal"/> rather than writing the cross product by hand.
/// </para>
/// Data changes only through the setters (<see cref="SetData"/>, <see cref="SetVertices"/>,
/// <see cref="SetSubMeshes"/>, <see cref="SetSkin"/>) or <see cref="RecalculateNormals"/>, each of
/// which bumps <see cref="Version"/> so the backend knows to upload again.
/// </summary>
public sealed class Mesh
{
    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Vector2[] uv = [];
    private Color[]? colors;
    private int[] indices = [];
    private SubMesh[] subMeshes = [];
    private int[] boneIndices = [];
    private Matrix4x4[] bindPoses = [];

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }

    public ReadOnlySpan<Vector3> Vertices => vertices;

    public ReadOnlySpan<Vector3> Normals => normals;

    public ReadOnlySpan<Vector2> Uv => uv;

    /// <summary>Per-vertex colours, or empty when the mesh has none (drawn as white).</summary>
    public ReadOnlySpan<Color> Colors => colors;

    public bool HasColors => colors is not null;

    /// <summary>Three vertex indices per triangle, wound by the rule above.</summary>
    public ReadOnlySpan<int> Indices => indices;

    public int VertexCount => vertices.Length;

    /// <summary>Material slots: one unless <see cref="SetSubMeshes"/> split the indices.</summary>
    public int SubMeshCount => Math.Max(1, subMeshes.Length);

    public int TriangleCount => indices.Length / 3;

    /// <summary>The bone each vertex follows (rigid skinning: exactly one per vertex); empty when not skinned.</summary>
    public ReadOnlySpan<int> BoneIndices => boneIndices;

    /// <summary>Per bone, the matrix from mesh space into that bone's space at bind time.</summary>
    public ReadOnlySpan<Matrix4x4> BindPoses => bindPoses;

    public bool IsSkinned => boneIndices.Length > 0;

    public Bounds Bounds { get; private set; }

    /// <summary>Goes up by one whenever the data is replaced.</summary>
    public int Version { get; private set; }

    /// <summary>Shared meshes (the cached primitives) refuse changes; <see cref="Clone"/> one to edit it.</summary>
    public bool IsReadOnly { get; private set; }

    /// <summary>The unit outward normal of triangle (a, b, c) under the winding rule; zero if degenerate.</summary>
    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c)
    {
        var cross = Vector3.Cross(c - a, b - a);
        var length = cross.Length();
        return length > 1e-12f ? cross / length : Vector3.Zero;
    }

    /// <summary>
    /// Replaces the data; the spans are copied. Leave <paramref name="normals"/> empty to get smooth
    /// normals computed from the triangles, <paramref name="uv"/> empty for zeros, and
    /// <paramref name="colors"/> empty for none.
    /// </summary>
    public void SetData(
        ReadOnlySpan<Vector3> vertices,
        ReadOnlySpan<int> indices,
        ReadOnlySpan<Vector3> normals = default,
        ReadOnlySpan<Vector2> uv = default,
        ReadOnlySpan<Color> colors = default)
    {
        ThrowIfReadOnly();
        var count = vertices.Length;
        CheckLength(nameof(normals), normals.Length, count);
        CheckLength(nameof(uv), uv.Length, count);
        CheckLength(nameof(colors), colors.Length, count);
        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{Name}': {indices.Length} indices do not make whole triangles.", nameof(indices));
        }

        for (var i = 0; i < indices.Length; i++)
        {
            if ((uint)indices[i] >= (uint)count)
            {
                throw new ArgumentException($"Mesh '{Name}': index {indices[i]} at {i} is outside the {count} vertices.", nameof(indices));
            }
        }

        CopyInto(ref this.vertices, vertices);
        CopyInto(ref this.indices, indices);
        if (uv.IsEmpty)
        {
            ClearInto(ref this.uv, count);
        }
        else
        {
            CopyInto(ref this.uv, uv);
        }

        if (colors.IsEmpty)
        {
            this.colors = null;
        }
        else
        {
            var target = this.colors ?? [];
            CopyInto(ref target, colors);
            this.colors = target;
        }

        if (normals.IsEmpty)
        {
            if (this.normals.Length != count)
            {
                this.normals = new Vector3[count];
            }

            ComputeSmoothNormals(this.vertices, this.indices, this.normals, onlyMissing: false);
        }
        else
        {
            CopyInto(ref this.normals, normals);
        }

        subMeshes = [];
        boneIndices = [];
        bindPoses = [];
        Bounds = Bounds.FromPoints(this.vertices);
        Version++;
    }

    /// <summary>
    /// Moves the vertices and turns the normals while triangles, UVs, colours, slots and skin stay: a
    /// mesh deformed every frame (skinning, waves) skips the index checks and allocates nothing.
    /// </summary>
    public void SetVertices(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<Vector3> normals)
    {
        ThrowIfReadOnly();
        if (vertices.Length != VertexCount || normals.Length != VertexCount)
        {
            throw new ArgumentException($"Mesh '{Name}': {vertices.Length} vertices and {normals.Length} normals for a mesh of {VertexCount}; use SetData to change its shape.", nameof(vertices));
        }

        vertices.CopyTo(this.vertices);
        normals.CopyTo(this.normals);
        Bounds = Bounds.FromPoints(this.vertices);
        Version++;
    }

    /// <summary>
    /// Binds every vertex to one bone. <paramref name="boneIndices"/> has one entry per vertex, each below
    /// the number of <paramref name="bindPoses"/>; both empty unskins the mesh.
    /// <see cref="SetData"/> clears the skin along with the rest.
    /// </summary>
    public void SetSkin(ReadOnlySpan<int> boneIndices, ReadOnlySpan<Matrix4x4> bindPoses)
    {
        ThrowIfReadOnly();
        if (boneIndices.IsEmpty != bindPoses.IsEmpty || (!boneIndices.IsEmpty && boneIndices.Length != VertexCount))
        {
            throw new ArgumentException($"Mesh '{Name}': {boneIndices.Length} bone indices and {bindPoses.Length} bind poses for {VertexCount} vertices.", nameof(boneIndices));
        }

        for (var i = 0; i < boneIndices.Length; i++)
        {
            if ((uint)boneIndices[i] >= (uint)bindPoses.Length)
            {
                throw new ArgumentException($"Mesh '{Name}': vertex {i} follows bone {boneIndices[i]} of {bindPoses.Length}.", nameof(boneIndices));
            }
        }

        CopyInto(ref this.boneIndices, boneIndices);
        CopyInto(ref this.bindPoses, bindPoses);
        Version++;
    }

    /// <summary>The index range of material slot <paramref name="index"/>.</summary>
    public SubMesh GetSubMesh(int index)
    {
        if (subMeshes.Length == 0)
        {
            ArgumentOutOfRangeException.ThrowIfNotEqual(index, 0);
            return new SubMesh(0, indices.Length);
        }

        return subMeshes[index];
    }

    /// <summary>
    /// Splits the indices into material slots, in order; the ranges must follow one another from index 0
    /// and cover whole triangles up to the end. <see cref="SetData"/> resets the mesh to one slot.
    /// </summary>
    public void SetSubMeshes(ReadOnlySpan<SubMesh> ranges)
    {
        ThrowIfReadOnly();
        var next = 0;
        foreach (var range in ranges)
        {
            if (range.FirstIndex != next || range.IndexCount < 0 || range.IndexCount % 3 != 0)
            {
                throw new ArgumentException($"Mesh '{Name}': sub-mesh {range} does not follow on at index {next} with whole triangles.", nameof(ranges));
            }

            next += range.IndexCount;
        }

        if (next != indices.Length)
        {
            throw new ArgumentException($"Mesh '{Name}': sub-meshes cover {next} of {indices.Length} indices.", nameof(ranges));
        }

        subMeshes = ranges.ToArray();
        Version++;
    }

    /// <summary>Replaces the normals with smooth ones: each the area-weighted mean of its faces' normals.</summary>
    public void RecalculateNormals()
    {
        ThrowIfReadOnly();
        ComputeSmoothNormals(vertices, indices, normals, onlyMissing: false);
        Version++;
    }

    /// <summary>A writable copy.</summary>
    public Mesh Clone(string? name = null)
    {
        var copy = new Mesh(name ?? Name);
        copy.SetData(vertices, indices, normals, uv, colors);
        if (subMeshes.Length > 0)
        {
            copy.SetSubMeshes(subMeshes);
        }

        if (IsSkinned)
        {
            copy.SetSkin(boneIndices, bindPoses);
        }

        return copy;
    }

    internal void MakeReadOnly() => IsReadOnly = true;

    /// <summary>Fills <paramref name="normals"/> from the faces; with onlyMissing, just the zero ones.</summary>
    internal static void ComputeSmoothNormals(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices, Span<Vector3> normals, bool onlyMissing)
    {
        Span<bool> keep = onlyMissing ? new bool[normals.Length] : default;
        for (var i = 0; i < normals.Length; i++)
        {
            if (onlyMissing && normals[i] != Vector3.Zero)
            {
                keep[i] = true;
                continue;
            }

            normals[i] = Vector3.Zero;
        }

        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];

            // Unnormalised, so bigger faces weigh more.
            var face = Vector3.Cross(vertices[c] - vertices[a], vertices[b] - vertices[a]);
            if (!onlyMissing || !keep[a])
            {
                normals[a] += face;
            }

            if (!onlyMissing || !keep[b])
            {
                normals[b] += face;
            }

            if (!onlyMissing || !keep[c])
            {
                normals[c] += face;
            }
        }

        for (var i = 0; i < normals.Length; i++)
        {
            if (onlyMissing && keep[i])
            {
                continue;
            }

            var length = normals[i].Length();
            normals[i] = length > 1e-12f ? normals[i] / length : Vector3.UnitY;
        }
    }

    private void ThrowIfReadOnly()
    {
        if (IsReadOnly)
        {
            throw new InvalidOperationException($"Mesh '{Name}' is shared and cannot change; edit a Clone() of it.");
        }
    }

    private void CheckLength(string what, int length, int vertexCount)
    {
        if (length != 0 && length != vertexCount)
        {
            throw new ArgumentException($"Mesh '{Name}': {length} {what} for {vertexCount} vertices.", what);
        }
    }

    // Reuses the array when the size is unchanged, so a mesh edited every frame does not allocate.
    private static void CopyInto<T>(ref T[] target, ReadOnlySpan<T> source)
    {
        if (target.Length != source.Length)
        {
            target = new T[source.Length];
        }

        source.CopyTo(target);
    }

    private static void ClearInto<T>(ref T[] target, int length)
    {
        if (target.Length != length)
        {
            target = new T[length];
        }
        else
        {
            Array.Clear(target);
        }
    }

    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";
}
