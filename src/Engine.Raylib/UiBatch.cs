using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Tundrels.Engine.RaylibBackend;

/// <summary>
/// The frame's interface quads in one vertex buffer, uploaded once and drawn in as few calls as
/// the textures allow: a run only breaks where the next quad needs another texture than the run
/// has. Plain shapes need none, so they join any run. Buffers only grow.
/// </summary>
internal sealed unsafe class UiBatch : IDisposable
{
    private const int VerticesPerQuad = 6;

    private static readonly int Stride = Unsafe.SizeOf<UiVertex>();

    private UiVertex[] vertices = new UiVertex[VerticesPerQuad * 1024];
    private Run[] runs = new Run[64];
    private int vertexCount;
    private int runCount;
    private uint vertexArray;
    private uint vertexBuffer;
    private int bufferCapacity;

    public bool IsEmpty => vertexCount == 0;

    public void Clear()
    {
        vertexCount = 0;
        runCount = 0;
    }

    /// <summary>Adds a quad given counter-clockwise from its bottom-left; texture 0 when it samples none.</summary>
    public void Add(uint texture, in UiVertex a, in UiVertex b, in UiVertex c, in UiVertex d)
    {
        if (runCount == 0 || (texture != 0 && runs[runCount - 1].Texture != 0 && runs[runCount - 1].Texture != texture))
        {
            if (runCount == runs.Length)
            {
                Array.Resize(ref runs, runs.Length * 2);
            }

            runs[runCount++] = new Run(vertexCount, texture);
        }
        else if (texture != 0)
        {
            runs[runCount - 1].Texture = texture;
        }

        if (vertexCount + VerticesPerQuad > vertices.Length)
        {
            Array.Resize(ref vertices, vertices.Length * 2);
        }

        vertices[vertexCount++] = a;
        vertices[vertexCount++] = b;
        vertices[vertexCount++] = c;
        vertices[vertexCount++] = a;
        vertices[vertexCount++] = c;
        vertices[vertexCount++] = d;
    }

    /// <summary>Uploads and draws everything added since <see cref="Clear"/>; the shader must be enabled.</summary>
    public void Draw()
    {
        if (vertexCount == 0)
        {
            return;
        }

        Prepare(vertexCount);
        fixed (UiVertex* data = vertices)
        {
            Rlgl.UpdateVertexBuffer(vertexBuffer, data, vertexCount * Stride, 0);
        }

        Rlgl.EnableVertexArray(vertexArray);
        Rlgl.ActiveTextureSlot(0);
        for (var i = 0; i < runCount; i++)
        {
            var end = i + 1 < runCount ? runs[i + 1].First : vertexCount;
            var texture = runs[i].Texture;
            Rlgl.EnableTexture(texture == 0 ? Rlgl.GetTextureIdDefault() : texture);
            Rlgl.DrawVertexArray(runs[i].First, end - runs[i].First);
        }

        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
    }

    public void Dispose()
    {
        if (vertexArray != 0)
        {
            Rlgl.UnloadVertexBuffer(vertexBuffer);
            Rlgl.UnloadVertexArray(vertexArray);
            vertexArray = vertexBuffer = 0;
        }
    }

    /// <summary>Makes the card's buffer hold at least <paramref name="count"/> vertices.</summary>
    private void Prepare(int count)
    {
        if (vertexArray == 0)
        {
            vertexArray = Rlgl.LoadVertexArray();
        }
        else if (count <= bufferCapacity)
        {
            return;
        }

        Rlgl.EnableVertexArray(vertexArray);
        if (vertexBuffer != 0)
        {
            Rlgl.UnloadVertexBuffer(vertexBuffer);
        }

        bufferCapacity = vertices.Length;
        vertexBuffer = Rlgl.LoadVertexBuffer(null, bufferCapacity * Stride, true);
        Attribute(0, 2, Rlgl.FLOAT, nameof(UiVertex.Position));
        Attribute(1, 2, Rlgl.FLOAT, nameof(UiVertex.Local));
        Attribute(2, 2, Rlgl.FLOAT, nameof(UiVertex.Uv));
        Attribute(3, 2, Rlgl.FLOAT, nameof(UiVertex.HalfSize));
        Attribute(4, 4, Rlgl.FLOAT, nameof(UiVertex.Shape));
        Attribute(5, 1, Rlgl.FLOAT, nameof(UiVertex.Mode));
        Attribute(6, 4, Rlgl.UNSIGNED_BYTE, nameof(UiVertex.Fill));
        Attribute(7, 4, Rlgl.UNSIGNED_BYTE, nameof(UiVertex.Outline));
        Rlgl.DisableVertexArray();
    }

    private static void Attribute(uint index, int components, int type, string field)
    {
        var offset = (int)System.Runtime.InteropServices.Marshal.OffsetOf<UiVertex>(field);
        Rlgl.SetVertexAttribute(index, components, type, type == Rlgl.UNSIGNED_BYTE, Stride, offset);
        Rlgl.EnableVertexAttribute(index);
    }

    private record struct Run(int First, uint Texture);
}
