using SmartKiln.DesignPatterns;

namespace Tundrels.Levels;

/// <summary>
/// A match level reachable through its own type while it exists, besides the shared slot of
/// <see cref="LevelSceneBase"/>. Subclasses that override Awake or OnDestroy call the base first.
/// </summary>
public abstract class LevelSceneBase<T> : LevelSceneBase
    where T : LevelSceneBase<T>
{
    private static readonly InstanceSlot<T> Slot = new();

    public static new T? Instance => Slot.Current;

    protected override void Awake()
    {
        base.Awake();
        Slot.Take((T)this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Slot.Release((T)this);
    }
}
