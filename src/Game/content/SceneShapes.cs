using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;

namespace Tundrels.Content;

/// <summary>The scene builders' one-liner for a plain shaded shape: a mesh in one colour at a place.</summary>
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
}
