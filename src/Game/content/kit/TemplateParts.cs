using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Physics;

namespace Tundrels.Content.Kit;

/// <summary>The parts hazard templates (platforms, obstacles) are put together from.</summary>
public static class TemplateParts
{
    /// <summary>A box collider on its own child, so its layer can differ from the template's.</summary>
    public static BoxCollider Box(Transform parent, string name, int layer, Vector3 centre, Vector3 size, bool trigger)
    {
        var obj = SceneObject.CreateTemplate(name, parent);
        obj.Layer = layer;
        obj.Transform.LocalPosition = centre;
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = trigger;
        box.Size = size;
        return box;
    }

    /// <summary>Empty children at <paramref name="points"/>, for where players or pick-ups are put.</summary>
    public static IEnumerable<Transform> Points(Transform parent, IEnumerable<(string Name, Vector3 At)> points)
    {
        foreach (var (name, at) in points)
        {
            var point = SceneObject.CreateTemplate(name, parent);
            point.Transform.LocalPosition = at;
            yield return point.Transform;
        }
    }

    /// <summary>An empty child at <paramref name="at"/> carrying the effect <paramref name="effect"/> makes there.</summary>
    public static T Effect<T>(Transform parent, string name, Vector3 at, Func<SceneObject, T> effect)
    {
        var obj = SceneObject.CreateTemplate(name, parent);
        obj.Transform.LocalPosition = at;
        return effect(obj);
    }
}
