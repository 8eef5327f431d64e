using System.Numerics;
using Tundrels.Engine.Physics;

namespace Tundrels.Engine.Tests.Physics;

/// <summary>A world to put colliders in by kind, with result lists to query into.</summary>
internal sealed class PhysicsFixture
{
    public World World { get; } = new() { RethrowExceptions = true };

    public PhysicsWorld Physics => World.Physics;

    public List<Collider> Found { get; } = [];

    public List<RaycastHit> Hits { get; } = [];

    public List<string> FoundNames => [.. Found.Select(collider => collider.Name)];

    public List<string> HitNames => [.. Hits.Select(hit => hit.Collider.Name)];

    public SceneObject Place(string name, Vector3 position, Vector3 euler = default, Vector3? scale = null)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = euler;
        obj.Transform.LocalScale = scale ?? Vector3.One;
        return obj;
    }

    public BoxCollider AddBox(Vector3 position, Vector3 size, Vector3 euler = default, string name = "box")
    {
        var box = Place(name, position, euler).AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    public SphereCollider AddSphere(Vector3 position, float radius, string name = "sphere")
    {
        var sphere = Place(name, position).AddComponent<SphereCollider>();
        sphere.Radius = radius;
        return sphere;
    }

    public CapsuleCollider AddCapsule(Vector3 position, float radius, float height, int direction = 1, string name = "capsule")
    {
        var capsule = Place(name, position).AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.Direction = direction;
        return capsule;
    }

    /// <summary>
    /// A collider at <paramref name="position"/> whose surface is 1 away from its centre along x: a 2-unit
    /// cube, a ball of radius 1, or a capsule of radius 1 lying along z.
    /// </summary>
    public Collider AddUnitReach(string kind, Vector3 position, string? name = null) => kind switch
    {
        "box" => AddBox(position, new Vector3(2f), name: name ?? kind),
        "sphere" => AddSphere(position, 1f, name ?? kind),
        "capsule" => AddCapsule(position, 1f, 4f, direction: 2, name ?? kind),
        _ => throw new ArgumentException(kind),
    };

    /// <summary>The players' layer: bodies on it pass through each other unless told otherwise.</summary>
    public const int PlayerLayer = 2;

    /// <summary>A body standing with its feet at <paramref name="feet"/>: radius 0.5, 2 high.</summary>
    public CharacterBody AddBody(Vector3 feet, string name = "body", int layer = PlayerLayer)
    {
        var obj = Place(name, feet);
        obj.Layer = layer;
        return obj.AddComponent<CharacterBody>();
    }
}
