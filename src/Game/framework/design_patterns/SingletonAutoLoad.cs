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
    public static T? Instance { get; private set; }

    protected override void Awake() => Instance = (T)this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
