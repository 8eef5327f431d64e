using Tundrels.Engine.Rendering;

namespace Tundrels.Engine.Particles;

/// <summary>
/// The meshes particle systems draw into, lent for one frame by the render world, one per system drawn,
/// and kept for the next. A mesh of its own per system grew its arrays and made a new mesh on the graphics
/// card the first time each copy puffed, in play; now only a frame with more systems of a shape in view than
/// any before makes one. Meshes of a shape not drawn for a while (a level's own, once it is gone) are let go.
/// </summary>
internal sealed class ParticleMeshes
{
    // Ten minutes at 60 frames a second: an effect a level plays now and then keeps its meshes between times.
    private const int FramesKeptUnused = 36_000;

    private readonly List<Shape> shapes = [];
    private int frame;

    /// <summary>Every mesh lent for the last frame is free again.</summary>
    public void StartFrame()
    {
        frame++;
        for (var i = shapes.Count - 1; i >= 0; i--)
        {
            var shape = shapes[i];
            if (frame - shape.LastUsed > FramesKeptUnused)
            {
                shapes.RemoveAt(i);
            }
            else
            {
                shape.Lent = 0;
            }
        }
    }

    /// <summary>
    /// Makes sure the first mesh of <paramref name="mesh"/>'s copies has room for <paramref name="instances"/>, now:
    /// systems reserve so as they are set up (a template as its level loads), and the first puff in play finds it.
    /// </summary>
    public void Reserve(Mesh mesh, int instances)
    {
        var shape = Find(mesh);
        shape.LastUsed = frame;
        if (shape.Writers.Count == 0)
        {
            shape.Writers.Add(new InstancedMeshWriter());
        }

        shape.Writers[0].Reserve(mesh, instances);
    }

    /// <summary>A writer of copies of <paramref name="mesh"/> for one system this frame.</summary>
    public InstancedMeshWriter Lend(Mesh mesh)
    {
        var shape = Find(mesh);
        shape.LastUsed = frame;
        if (shape.Lent == shape.Writers.Count)
        {
            shape.Writers.Add(new InstancedMeshWriter());
        }

        return shape.Writers[shape.Lent++];
    }

    private Shape Find(Mesh mesh)
    {
        foreach (var shape in shapes)
        {
            if (ReferenceEquals(shape.Mesh, mesh))
            {
                return shape;
            }
        }

        var added = new Shape(mesh);
        shapes.Add(added);
        return added;
    }

    private sealed class Shape(Mesh mesh)
    {
        public Mesh Mesh { get; } = mesh;

        public List<InstancedMeshWriter> Writers { get; } = [];

        public int Lent { get; set; }

        public int LastUsed { get; set; }
    }
}
