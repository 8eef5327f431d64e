using Tundrels.Engine;

namespace SmartGame.Levels;

/// <summary>
/// A level reachable by its type while it exists. Subclasses that override Awake or OnDestroy call the
/// base first.
/// </summary>
public abstract class Level<T> : Level
    where T : Level<T>
{
    private static readonly WorldLocal<T?> InstancePerWorld = new(static () => null);

    public static T? Instance
    {
        get => InstancePerWorld.Value;
        private set => InstancePerWorld.Value = value;
    }

    protected override void Awake()
    {
        base.Awake();
        Instance = (T)this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
