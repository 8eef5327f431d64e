namespace Tundrels.Engine;

/// <summary>
/// One <see cref="ObjectPool{T}"/> per template, for a spawner that copies from several. The idle copies
/// wait under a switched-off object below <paramref name="owner"/>, so they go when the owner goes.
/// </summary>
public sealed class ObjectPools<T>(Transform owner, int capacityEach = ObjectPool<T>.DefaultCapacity)
    where T : Component
{
    private readonly Dictionary<T, ObjectPool<T>> pools = new(ReferenceEqualityComparer.Instance);
    private Transform? holder;

    /// <summary>A copy of <paramref name="template"/> under <paramref name="parent"/>, reused when one is kept.</summary>
    public T Take(T template, Transform? parent)
    {
        if (!pools.TryGetValue(template, out var pool))
        {
            pool = new ObjectPool<T>(template, Holder(), capacityEach);
            pools.Add(template, pool);
        }

        return pool.Take(parent);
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
