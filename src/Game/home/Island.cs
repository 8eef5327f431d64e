using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;
using Range = Utils.Range;

namespace Tundrels.Levels.MenuHomes;

/// <summary>
/// Colours and shapes the island at each load: every vertex of the authored ground is nudged
/// sideways a little, so no two visits look quite the same, takes the default colour, and then the
/// island's modifiers flatten and paint the discs under them. The ground is drawn faceted, each
/// triangle flat-lit, for the low-poly look.
/// </summary>
public sealed class Island : Component
{
    public MeshRenderer? meshFilter;
    public Mesh? sourceMesh;
    public Range randomRange = new(-0.5f, 0.5f);
    public Color defaultColor = new(0f, 1f, 0f, 1f);
    public List<ColorData> colorDatas = [];

    private Vector3[] vertices = [];
    private Color[] colors = [];

    public ReadOnlySpan<Vector3> Vertices => vertices;

    public ReadOnlySpan<Color> Colors => colors;

    public void Generate()
    {
        var source = sourceMesh ?? throw new InvalidOperationException($"Island '{Name}' has no ground mesh to shape.");
        vertices = source.Vertices.ToArray();
        colors = new Color[vertices.Length];
        var random = World.Random;
        for (var i = 0; i < vertices.Length; i++)
        {
            vertices[i] += new Vector3(random.Range(randomRange.min, randomRange.max), 0f, random.Range(randomRange.min, randomRange.max));
            colors[i] = defaultColor;
        }

        IslandModifier.ApplyAll();
        WriteFaceted(source.Indices);
    }

    /// <summary>Within <paramref name="radius"/> of <paramref name="center"/> (measured flat): lower or raise to <paramref name="depth"/> and paint the palette's <paramref name="colorKey"/>.</summary>
    public void CircleModifier(Vector3 center, float radius, float? depth, string colorKey)
    {
        var paint = string.IsNullOrEmpty(colorKey) ? null : colorDatas.Find(data => data.key == colorKey);
        var toWorld = Transform.LocalToWorldMatrix;
        var toLocal = Transform.WorldToLocalMatrix;
        for (var i = 0; i < vertices.Length; i++)
        {
            var world = Vector3.Transform(vertices[i], toWorld);
            var offset = new Vector3(world.X - center.X, -center.Y, world.Z - center.Z);
            if (offset.LengthSquared() >= radius * radius)
            {
                continue;
            }

            if (depth is { } height)
            {
                vertices[i] = Vector3.Transform(world with { Y = height }, toLocal);
            }

            if (paint is not null)
            {
                colors[i] = paint.color;
            }
        }
    }

    // Unwelded triangles with their own face normal: the nudged grid reads as facets, not a soft blob.
    private void WriteFaceted(ReadOnlySpan<int> indices)
    {
        var positions = new Vector3[indices.Length];
        var normals = new Vector3[indices.Length];
        var faceColors = new Color[indices.Length];
        var order = new int[indices.Length];
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
            var normal = Mesh.FaceNormal(vertices[a], vertices[b], vertices[c]);
            var colour = Average(colors[a], colors[b], colors[c]);
            for (var k = 0; k < 3; k++)
            {
                positions[i + k] = vertices[indices[i + k]];
                normals[i + k] = normal;
                faceColors[i + k] = colour;
                order[i + k] = i + k;
            }
        }

        var mesh = meshFilter?.Mesh ?? throw new InvalidOperationException($"Island '{Name}' has no renderer to draw its ground.");
        mesh.SetData(positions, order, normals, colors: faceColors);
    }

    private static Color Average(Color a, Color b, Color c) =>
        new((a.R + b.R + c.R) / 3f, (a.G + b.G + c.G) / 3f, (a.B + b.B + c.B) / 3f, (a.A + b.A + c.A) / 3f);

    [Serializable]
    public sealed class ColorData
    {
        public string key = "";
        public Color color = Color.White;
    }
}
