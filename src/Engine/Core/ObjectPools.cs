namespace Tundrels.Engine;

/// <summary>
/// One <see cref="ObjectPool"/> per template, for a spawner that copies from several. The idle copies
/// wait under a switched-off object below <paramref name="owner"/>, so they go when the owner goes.
/// </summary>
public sealed class ObjectPools(Transform owner, int capacityEach = ObjectPool.DefaultCapacity)
{
    private readonly Dictionary<object, ObjectPool> pools = new(ReferenceEqualityComparer.Instance);
    private Transform? holder;

    /// <summary>A copy of <paramref name="template"/> under <paramref name="parent"/>, reused when one is kept.</summary>
    public SceneObject Take(SceneObject template, Transform? parent) => PoolOf(template).Take(parent);

    /// <summary>A copy of the object of <paramref name="template"/> under <paramref name="parent"/>, and its copy of that component.</summary>
    public T Take<T>(T template, Transform? parent)
        where T : Component => PoolOf(template).Take(parent);

    /// <summary>Makes ahead, while the level loads, the copies earlier matches had out at once (see <see cref="ObjectPool.Prewarm"/>).</summary>
    public void Prewarm(SceneObject template) => PoolOf(template).Prewarm();

    /// <inheritdoc cref="Prewarm(SceneObject)"/>
    public void Prewarm<T>(T template)
        where T : Component => PoolOf(template).Prewarm();

    /// <summary>Makes ahead the copies of each of a spawner's <paramref name="templates"/>.</summary>
    public void PrewarmAll<T>(IEnumerable<T> templates)
        where T : Component
    {
        foreach (var template in templates)
        {
            Prewarm(template);
        }
    }

    /// <inheritdoc cref="PrewarmAll{T}(IEnumerable{T})"/>
    public void PrewarmAll(IEnumerable<Transform> templates)
    {
        foreach (var template in templates)
        {
            Prewarm(template.SceneObject);
        }
    }

    private ObjectPool PoolOf(SceneObject template)
    {
        if (!pools.TryGetValue(template, out var pool))
        {
            pool = new ObjectPool(template, Holder(), capacityEach);
            pools.Add(template, pool);
        }

        return pool;
    }

    private ObjectPool<T> PoolOf<T>(T template)
        where T : Component
    {
        if (!pools.TryGetValue(template, out var pool))
        {
            pool = new ObjectPool<T>(template, Holder(), capacityEach);
            pools.Add(template, pool);
        }

        return (ObjectPool<T>)pool;
    }

    private Transform Holder()
    {
        if (holder is null)
        {
            var idle = new SceneObject($"{owner.SceneObject.Name} (idle copies)", owner);
            idle.SetActive(false);
            holder = idle.Transform;
        }

        return holder;
    }
}
