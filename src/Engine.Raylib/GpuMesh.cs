using Raylib_cs;
using Tundrels.Engine.Rendering;
using EngineMesh = Tundrels.Engine.Rendering.Mesh;

namespace Tundrels.Engine.RaylibBackend;

/// <summary>
/// A mesh uploaded to the graphics card. raylib indexes with 16 bits, so bigger meshes are
/// unrolled into plain triangle lists. Every attribute is always uploaded (white colours, zero
/// UVs when missing) so drawing never depends on raylib's global default attribute values.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const int GlFloat = 0x1406;

    private Raylib_cs.Mesh native;
    private uint boneBuffer;

    private GpuMesh(Raylib_cs.Mesh native, int version, bool indexed, int drawCount)
    {
        this.native = native;
        Version = version;
        Indexed = indexed;
        DrawCount = drawCount;
    }

    /// <summary>Whether each vertex carries its bone index, so the card can skin the mesh.</summary>
    public bool HasBones => boneBuffer != 0;

    /// <summary>The raylib mesh, for <see cref="Raylib.DrawMesh"/>; its index array stays in memory for that.</summary>
    public Raylib_cs.Mesh Native => native;

    public uint VertexArray => native.VaoId;

    public bool Indexed { get; }

    /// <summary>Indices to draw when indexed, vertices otherwise.</summary>
    public int DrawCount { get; }

    public int LastUsedFrame { get; set; }

    public int Version { get; private set; }

    /// <param name="boneAttribute">The shader's bone-index attribute; a skinned mesh's bone indices go there (none when negative).</param>
    public static GpuMesh Upload(EngineMesh mesh, int boneAttribute = -1)
    {
        var indices = mesh.Indices;
        var indexed = mesh.VertexCount <= ushort.MaxValue + 1;
        var count = indexed ? mesh.VertexCount : indices.Length;
        var native = new Raylib_cs.Mesh
        {
            VertexCount = count,
            TriangleCount = indices.Length / 3,
            Vertices = Alloc<float>(count * 3),
            TexCoords = Alloc<float>(count * 2),
            Normals = Alloc<float>(count * 3),
            Colors = Alloc<byte>(count * 4),
            Indices = indexed ? Alloc<ushort>(indices.Length) : null,
        };

        Fill(mesh, native, indexed);
        Raylib.UploadMesh(ref native, false);

        // The card has the data now; only the indices stay, because DrawMesh tests them to pick indexed drawing.
        FreeAndClear(ref native.Vertices);
        FreeAndClear(ref native.TexCoords);
        FreeAndClear(ref native.Normals);
        FreeAndClear(ref native.Colors);
        var uploaded = new GpuMesh(native, mesh.Version, indexed, indexed ? indices.Length : count);
        uploaded.UploadBones(mesh, boneAttribute);
        return uploaded;
    }

    /// <summary>
    /// Rewrites the buffers in place when the new data has the same shape (a mesh animated from
    /// code), so nothing is reallocated on either side; false when it needs a fresh upload.
    /// </summary>
    public bool TryUpdate(EngineMesh mesh, int boneAttribute = -1)
    {
        var indices = mesh.Indices;
        var indexed = mesh.VertexCount <= ushort.MaxValue + 1;
        var count = indexed ? mesh.VertexCount : indices.Length;
        if (indexed != Indexed || count != native.VertexCount || indices.Length != native.TriangleCount * 3)
        {
            return false;
        }

        var scratch = native;
        scratch.Vertices = Alloc<float>(count * 3);
        scratch.TexCoords = Alloc<float>(count * 2);
        scratch.Normals = Alloc<float>(count * 3);
        scratch.Colors = Alloc<byte>(count * 4);
        try
        {
            Fill(mesh, scratch, indexed);
            Rlgl.UpdateVertexBuffer(native.VboId[0], scratch.Vertices, count * 3 * sizeof(float), 0);
            Rlgl.UpdateVertexBuffer(native.VboId[1], scratch.TexCoords, count * 2 * sizeof(float), 0);
            Rlgl.UpdateVertexBuffer(native.VboId[2], scratch.Normals, count * 3 * sizeof(float), 0);
            Rlgl.UpdateVertexBuffer(native.VboId[3], scratch.Colors, count * 4, 0);
            if (indexed)
            {
                // Binding an index buffer writes into whichever vertex array is bound: make that ours.
                Rlgl.EnableVertexArray(native.VaoId);
                Rlgl.UpdateVertexBufferElements(native.VboId[6], native.Indices, indices.Length * sizeof(ushort), 0);
                Rlgl.DisableVertexArray();
            }
        }
        finally
        {
            Raylib.MemFree(scratch.Vertices);
            Raylib.MemFree(scratch.TexCoords);
            Raylib.MemFree(scratch.Normals);
            Raylib.MemFree(scratch.Colors);
        }

        UploadBones(mesh, boneAttribute);
        Version = mesh.Version;
        return true;
    }

    /// <summary>Draws one run of the mesh's index list (unrolled meshes keep the index order, so the run is the same).</summary>
    public void Draw(SubMesh range)
    {
        Rlgl.EnableVertexArray(native.VaoId);
        if (Indexed)
        {
            Rlgl.DrawVertexArrayElements(range.FirstIndex, range.IndexCount, null);
        }
        else
        {
            Rlgl.DrawVertexArray(range.FirstIndex, range.IndexCount);
        }
    }

    public void Dispose()
    {
        if (boneBuffer != 0)
        {
            Rlgl.UnloadVertexBuffer(boneBuffer);
            boneBuffer = 0;
        }

        if (native.VaoId != 0)
        {
            // Frees the GPU buffers and, through raylib's own allocator, what is left of the arrays.
            Raylib.UnloadMesh(native);
            native = default;
        }
    }

    // One float per drawn vertex, in its own buffer on the mesh's vertex array.
    private void UploadBones(EngineMesh mesh, int attribute)
    {
        var bones = mesh.BoneIndices;
        if (attribute < 0 || bones.IsEmpty)
        {
            return;
        }

        var indices = mesh.Indices;
        var data = Alloc<float>(native.VertexCount);
        try
        {
            for (var i = 0; i < native.VertexCount; i++)
            {
                data[i] = bones[Indexed ? i : indices[i]];
            }

            Rlgl.EnableVertexArray(native.VaoId);
            if (boneBuffer == 0)
            {
                boneBuffer = Rlgl.LoadVertexBuffer(data, native.VertexCount * sizeof(float), false);
                Rlgl.SetVertexAttribute((uint)attribute, 1, GlFloat, false, 0, 0);
                Rlgl.EnableVertexAttribute((uint)attribute);
            }
            else
            {
                Rlgl.UpdateVertexBuffer(boneBuffer, data, native.VertexCount * sizeof(float), 0);
            }

            Rlgl.DisableVertexArray();
        }
        finally
        {
            Raylib.MemFree(data);
        }
    }

    /// <summary>Writes the mesh into the native arrays (indices into native.Indices when indexed).</summary>
    private static void Fill(EngineMesh mesh, in Raylib_cs.Mesh native, bool indexed)
    {
        var indices = mesh.Indices;
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var uv = mesh.Uv;
        var colors = mesh.Colors;
        for (var i = 0; i < native.VertexCount; i++)
        {
            var from = indexed ? i : indices[i];
            var position = vertices[from];
            var normal = normals[from];
            native.Vertices[(i * 3) + 0] = position.X;
            native.Vertices[(i * 3) + 1] = position.Y;
            native.Vertices[(i * 3) + 2] = position.Z;
            native.Normals[(i * 3) + 0] = normal.X;
            native.Normals[(i * 3) + 1] = normal.Y;
            native.Normals[(i * 3) + 2] = normal.Z;
            native.TexCoords[(i * 2) + 0] = uv[from].X;
            native.TexCoords[(i * 2) + 1] = uv[from].Y;
            var (r, g, b, a) = colors.IsEmpty ? ((byte)255, (byte)255, (byte)255, (byte)255) : colors[from].ToBytes();
            native.Colors[(i * 4) + 0] = r;
            native.Colors[(i * 4) + 1] = g;
            native.Colors[(i * 4) + 2] = b;
            native.Colors[(i * 4) + 3] = a;
        }

        if (indexed)
        {
            for (var i = 0; i < indices.Length; i++)
            {
                native.Indices[i] = (ushort)indices[i];
            }
        }
    }

    // raylib frees mesh arrays itself in UnloadMesh, so they must come from its allocator.
    private static T* Alloc<T>(int count)
        where T : unmanaged => (T*)Raylib.MemAlloc((uint)(Math.Max(1, count) * sizeof(T)));

    private static void FreeAndClear<T>(ref T* pointer)
        where T : unmanaged
    {
        Raylib.MemFree(pointer);
        pointer = null;
    }
}
