using SmartKiln.DesignPatterns;

namespace SmartGame.Levels;

/// <summary>
/// A level reachable by its type while it exists. Subclasses that override Awake or OnDestroy call the
/// base first.
/// </summary>
public abstract class Level<T> : Level
    where T : Level<T>
{
    private static readonly InstanceSlot<T> Slot = new();

    public static T? Instance => Slot.Current;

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
