using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;

namespace Tundrels.Content;

/// <summary>The scene builders' one-liners for plain shaded shapes: a mesh in one colour at a place, alone or as a template's part.</summary>
public static class SceneShapes
{
    public static SceneObject Add(string name, Mesh mesh, string colour, Vector3 position) =>
        Add(name, mesh, new Material(name, Color.FromHex(colour)), position);

    public static SceneObject Add(string name, Mesh mesh, Material material, Vector3 position)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return obj;
    }

    /// <summary>A part of a template under <paramref name="parent"/>: a mesh in <paramref name="colour"/> at a local place and scale.</summary>
    public static SceneObject Part(Transform parent, string name, Mesh mesh, string colour, Vector3 position, Vector3 scale) =>
        Part(parent, name, mesh, new Material(name, Color.FromHex(colour)), position, scale);

    /// <summary>A part of a template under <paramref name="parent"/>: a mesh in a shared material at a local place.</summary>
    public static SceneObject Part(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3? scale = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var part = SceneObject.CreateTemplate(name, parent);
        part.Transform.LocalPosition = position;
        if (scale is { } size)
        {
            part.Transform.LocalScale = size;
        }

        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return part;
    }
}
