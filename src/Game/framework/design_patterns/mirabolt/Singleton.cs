using SmartKiln.DesignPatterns;
using Tundrels.Engine;

namespace MiraboltTools.Core.DesignPatterns;

/// <summary>
/// A per-type instance where the first object wins and survives scene loads: a later object of the
/// same type is destroyed whole. <see cref="Instance"/> is empty before the first creation and once
/// the owner is destroyed. Subclasses that override Awake call the base first and stop when
/// <see cref="Instance"/> is not themselves; those that override OnDestroy call the base.
/// </summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    private static readonly InstanceSlot<T> Slot = new();

    public static T? Instance => Slot.Current;

    protected override void Awake()
    {
        if (Instance is not null)
        {
            // Deactivated first so the duplicate gets no enable, start or update before it goes.
            SceneObject.SetActive(false);
            World.Destroy(SceneObject);
            return;
        }

        Slot.Take((T)this);
        World.Scenes.DontDestroyOnLoad(SceneObject);
    }

    protected override void OnDestroy()
    {
        Slot.Release((T)this);
    }
}
