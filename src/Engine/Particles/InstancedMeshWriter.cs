using System.Numerics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Engine.Particles;

/// <summary>
/// Copies of one small mesh, each moved, scaled and tinted, written into a single mesh drawn in one call.
/// The mesh keeps room for more copies than are live (doubling, up to the cap of the system drawing), and only
/// the live ones are drawn: its size stays put while the count moves, so the backend rewrites it in place.
/// Systems of a shape take turns with it (<see cref="ParticleMeshes"/>), so it keeps the most any of them needed.
/// </summary>
internal sealed class InstancedMeshWriter
{
    private const int MinimumCapacity = 8;

    private readonly Mesh mesh = new("Particles");
    private Mesh? shape;
    private int shapeVersion;
    private int capacity;
    private int count;
    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Color[] colors = [];
    private int[] indices = [];
    private Vector3 min;
    private Vector3 max;

    public Mesh Mesh => mesh;

    /// <summary>The part of the index list the copies written since <see cref="Begin"/> take up.</summary>
    public SubMesh Range => new(0, count * (shape?.Indices.Length ?? 0));

    public Bounds Bounds => count == 0 ? default : new Bounds(min, max);

    /// <summary>
    /// Starts writing <paramref name="instances"/> copies; outgrown, it grows at once to room for
    /// <paramref name="roomFor"/> (what the system expects at most), not step by step, within <paramref name="maxInstances"/>.
    /// </summary>
    public void Begin(Mesh shape, int instances, int maxInstances, int roomFor = 0)
    {
        if (!ReferenceEquals(shape, this.shape) || shape.Version != shapeVersion)
        {
            this.shape = shape;
            shapeVersion = shape.Version;
            capacity = 0;
        }

        if (instances > capacity)
        {
            var wanted = Math.Max(roomFor, Math.Max(MinimumCapacity, (int)BitOperations.RoundUpToPowerOf2((uint)instances)));
            Grow(shape, Math.Max(instances, Math.Min(maxInstances, wanted)));
        }

        count = 0;
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
    }

    /// <summary>Grows to room for <paramref name="instances"/> copies and sizes the mesh for them, drawing none.</summary>
    public void Reserve(Mesh shape, int instances)
    {
        if (instances > 0 && (!ReferenceEquals(shape, this.shape) || instances > capacity))
        {
            Begin(shape, instances, instances);
            End();
        }
    }

    public void Add(Vector3 position, float scale, Color color)
    {
        var source = shape!;
        var shapeVertices = source.Vertices;
        var shapeNormals = source.Normals;
        var shapeColors = source.Colors;
        var first = count * shapeVertices.Length;
        for (var i = 0; i < shapeVertices.Length; i++)
        {
            var vertex = position + (shapeVertices[i] * scale);
            vertices[first + i] = vertex;
            normals[first + i] = shapeNormals[i];
            colors[first + i] = shapeColors.IsEmpty ? color : shapeColors[i] * color;
            min = Vector3.Min(min, vertex);
            max = Vector3.Max(max, vertex);
        }

        count++;
    }

    public void End() => mesh.SetData(vertices, indices, normals, colors: colors);

    private void Grow(Mesh source, int newCapacity)
    {
        var shapeIndices = source.Indices;
        var vertexCount = source.VertexCount;
        vertices = new Vector3[newCapacity * vertexCount];
        normals = new Vector3[vertices.Length];
        colors = new Color[vertices.Length];
        indices = new int[newCapacity * shapeIndices.Length];
        for (var copy = 0; copy < newCapacity; copy++)
        {
            for (var i = 0; i < shapeIndices.Length; i++)
            {
                indices[(copy * shapeIndices.Length) + i] = (copy * vertexCount) + shapeIndices[i];
            }
        }

        capacity = newCapacity;
    }
}
