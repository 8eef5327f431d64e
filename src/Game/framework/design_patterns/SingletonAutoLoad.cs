using Tundrels.Engine;

namespace SmartKiln.DesignPatterns;

/// <summary>
/// A per-type instance made by <see cref="AutoLoad"/> on a persistent object before the first scene,
/// never by scenes. The last created takes the slot; nothing is destroyed. Subclasses that override
/// Awake or OnDestroy call the base first.
/// </summary>
public abstract class SingletonAutoLoad<T> : Component
    where T : SingletonAutoLoad<T>
{
    private static readonly InstanceSlot<T> Slot = new();

    public static T? Instance => Slot.Current;

    protected override void Awake() => Slot.Take((T)this);

    protected override void OnDestroy()
    {
        Slot.Release((T)this);
    }
}
