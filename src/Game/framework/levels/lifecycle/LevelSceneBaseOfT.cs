using Tundrels.Engine;

namespace Tundrels.Levels;

/// <summary>
/// A match level reachable through its own type while it exists, besides the shared slot of
/// <see cref="LevelSceneBase"/>. Subclasses that override Awake or OnDestroy call the base first.
/// </summary>
public abstract class LevelSceneBase<T> : LevelSceneBase
    where T : LevelSceneBase<T>
{
    private static readonly WorldLocal<T?> InstancePerWorld = new(static () => null);

    public static new T? Instance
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
