using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Content.Kit;

/// <summary>
/// Shapes gathered into one mesh with their colours baked into the vertices, so a whole river bank or a
/// whole truck draws in a single call with one shared material.
/// </summary>
internal sealed class MergedMesh
{
    /// <summary>White, so the vertex colours show as they are.</summary>
    public static readonly Material Painted = new("Painted") { UseVertexColors = true };

    /// <summary>Side of a scenery square: a couple of trees across; smaller squares cull closer to the view but cost more draws.</summary>
    public const float SceneryChunkSize = 10f;

    private readonly MeshBuilder builder = new();

    public int VertexCount => builder.VertexCount;

    /// <summary>Adds <paramref name="mesh"/> scaled, then turned, then moved, in <paramref name="color"/>.</summary>
    public void Add(Mesh mesh, Vector3 position, Vector3 scale, string color, Quaternion? rotation = null) =>
        builder.AddMesh(
            mesh,
            Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(position),
            Color.FromHex(color));

    /// <summary>
    /// An upright cylinder of any size centred on <paramref name="centre"/>, made by stretching the one shared
    /// unit cylinder: a shape asked for at a size of its own would be built and kept for every random size.
    /// </summary>
    public void AddCylinder(float radius, float height, int segments, Vector3 centre, string color, Quaternion? rotation = null) =>
        AddStretched(Primitives.Cylinder(0.5f, 1f, segments), radius, height, centre, color, rotation);

    /// <summary>An upright cone of any size centred on <paramref name="centre"/>, stretched from the shared unit cone like <see cref="AddCylinder"/>.</summary>
    public void AddCone(float radius, float height, int segments, Vector3 centre, string color, Quaternion? rotation = null) =>
        AddStretched(Primitives.Cone(0.5f, 1f, segments), radius, height, centre, color, rotation);

    /// <summary>A flat rectangle facing up at height <paramref name="y"/>: markings, ripples, no thickness to draw.</summary>
    public void AddRect(float minX, float maxX, float minZ, float maxZ, float y, string color) => builder.AddQuad(
        new Vector3(minX, y, minZ), new Vector3(maxX, y, minZ), new Vector3(maxX, y, maxZ), new Vector3(minX, y, maxZ), Color.FromHex(color));

    /// <summary>
    /// Square patches on the ground beyond an edge at x = side × <paramref name="edge"/>, each wholly on that
    /// side (one reaching back over the edge would lie across the water or the road).
    /// </summary>
    public void AddPatches(RandomSource random, int count, float side, float edge, float reach, float minZ, float maxZ, float y, params string[] colours)
    {
        for (var i = 0; i < count; i++)
        {
            var size = random.Range(1.5f, 4f);
            var x = side * (edge + size + random.Range(0.3f, reach));
            var z = random.Range(minZ, maxZ);
            AddRect(x - size, x + size, z - size, z + size, y, colours[random.Range(0, colours.Length)]);
        }
    }

    /// <summary>The gathered shapes as one mesh, for a renderer of the caller's own (a particle's shape, say).</summary>
    public Mesh ToMesh(string name) => builder.ToMesh(name);

    /// <summary>A live object in the scene being built that draws the gathered shapes.</summary>
    public SceneObject Build(string name, Transform? parent = null) => Attach(new SceneObject(name, parent), builder.ToMesh(name));

    /// <summary>
    /// Scenery spread over a level: the gathered shapes cut into squares of <paramref name="chunkSize"/> on the
    /// ground, each its own object under one named root, so the camera draws only the squares in view.
    /// </summary>
    public SceneObject BuildScenery(string name, float chunkSize = SceneryChunkSize)
    {
        var root = new SceneObject(name);
        foreach (var chunk in builder.ToChunks(name, chunkSize))
        {
            Attach(new SceneObject(chunk.Name, root.Transform), chunk);
        }

        return root;
    }

    /// <summary>The same as a part of a template.</summary>
    public SceneObject BuildTemplate(string name, Transform parent) => Attach(SceneObject.CreateTemplate(name, parent), builder.ToMesh(name));

    // A unit shape (diameter and height 1) scaled to the size asked for.
    private void AddStretched(Mesh unit, float radius, float height, Vector3 centre, string color, Quaternion? rotation) =>
        Add(unit, centre, new Vector3(radius * 2f, height, radius * 2f), color, rotation);

    private static SceneObject Attach(SceneObject obj, Mesh mesh)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = Painted;
        return obj;
    }
}
