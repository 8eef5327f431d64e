using System.Numerics;
using Tundrels.Engine;

namespace Tundrels.Content.Kit;

/// <summary>
/// Builds a monster model bone by bone under humanoid bone names, so the engine's animator poses it, and
/// keeps every part that draws: the end view moves exactly those onto its own layer.
/// </summary>
internal sealed class MonsterRig(Transform model)
{
    public Transform Model { get; } = model;

    public List<SceneObject> Renderers { get; } = [];

    /// <summary>A part named <paramref name="name"/> (a bone's name makes it that bone) at <paramref name="at"/> under <paramref name="parent"/>.</summary>
    public Transform Part(string name, Transform parent, Vector3 at, Action<MergedMesh> shape)
    {
        var part = ModelParts.Part(name, parent, at, shape);
        Renderers.Add(part.SceneObject);
        return part;
    }

    /// <summary>A point that draws nothing: a hinge, a mouth, an effect's place.</summary>
    public static Transform Point(string name, Transform parent, Vector3 at)
    {
        var point = new SceneObject(name, parent);
        point.Transform.LocalPosition = at;
        return point.Transform;
    }
}
