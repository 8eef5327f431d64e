using System.Numerics;
using Tundrels.Engine;

namespace Tundrels.Content.Kit;

/// <summary>Creature models put together part by part, each part a merged mesh on its own object (a bone, when named as one).</summary>
internal static class ModelParts
{
    /// <summary>A part named <paramref name="name"/> at <paramref name="at"/> under <paramref name="parent"/>, drawing what <paramref name="shape"/> adds.</summary>
    public static Transform Part(string name, Transform parent, Vector3 at, Action<MergedMesh> shape)
    {
        var mesh = new MergedMesh();
        shape(mesh);
        var part = mesh.Build(name, parent);
        part.Transform.LocalPosition = at;
        return part.Transform;
    }
}
