using Tundrels.Engine;

namespace SmartKiln.DesignPatterns;

/// <summary>
/// A per-type instance where the newest object wins: a new one destroys the older component and takes
/// the slot. <see cref="Instance"/> is empty before the first creation and once the owner is destroyed.
/// Subclasses that override Awake or OnDestroy call the base first.
/// </summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    private static readonly InstanceSlot<T> Slot = new();

    public static T? Instance => Slot.Current;

    public static bool IsInstantiated() => Instance is not null;

    /// <summary>Adds a <typeparamref name="T"/> to <paramref name="owner"/>, or to a new object named after it; nothing when one is live.</summary>
    public static void Instantiate(SceneObject? owner = null)
    {
        if (Instance is not null)
        {
            return;
        }

        (owner ?? new SceneObject(typeof(T).Name)).AddComponent(typeof(T));
    }

    /// <summary>Runs <see cref="OnUninstantiate"/> and destroys the instance's object.</summary>
    public static void Uninstantiate()
    {
        if (Instance is not { } instance)
        {
            return;
        }

        instance.OnUninstantiate();

        // Destruction waits for the frame end; the slot frees now so Instantiate can follow at once.
        Slot.Clear();
        instance.World.Destroy(instance.SceneObject);
    }

    protected virtual void OnInstantiate()
    {
    }

    protected virtual void OnUninstantiate()
    {
    }

    protected override void Awake()
    {
        if (Instance is { } older)
        {
            older.World.Destroy(older);
        }

        Slot.Take((T)this);
        OnInstantiate();
    }

    protected override void OnDestroy()
    {
        Slot.Release((T)this);
    }
}
