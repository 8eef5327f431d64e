using SmartKiln.Tasks;
using Tundrels.Engine;
using Tundrels.Engine.Serialization;

namespace SmartGame.Levels.LevelScenes;

/// <summary>
/// A level that lives in an engine scene. Loading adds the scene, waits for its level behaviour to
/// report at its start (<see cref="LevelSceneLoaded"/>), then lets it settle for a moment before
/// telling it and the caller that it is loaded.
/// </summary>
public class LevelDataScene : LevelData
{
    private const float SettleTime = 0.1f;

    [SerializeField] private string sceneName = "";

    public string SceneName
    {
        get => sceneName;
        set => sceneName = value;
    }

    /// <summary>The level's own "loaded" step, handed over at its start.</summary>
    public Action? OnLevelSceneLoaded { get; private set; }

    /// <summary>Binds the level that started in this data's scene; <paramref name="callback"/> runs once loading is done.</summary>
    public void LevelSceneLoaded(Level level, Action callback)
    {
        SetLevel(level);
        level.SceneObject.Name = $"{level.SceneObject.Name} - {sceneName}";
        OnLevelSceneLoaded = callback;
    }

    protected override void Load(Action? callback)
    {
        var queue = new TaskQueue();
        queue.AddTask(() => World.Current.Scenes.LoadAsync(sceneName, LoadSceneMode.Additive));
        queue.AddWaitCondition(() => Level is not null);
        queue.AddWait(SettleTime);
        queue.AddTask(() =>
        {
            OnLevelSceneLoaded?.Invoke();
            callback?.Invoke();
        });
        queue.Start();
    }

    protected override void Unload(Action? callback)
    {
        var queue = new TaskQueue();
        queue.AddTask(() =>
        {
            if (Level is { } level)
            {
                level.World.Destroy(level.SceneObject);
            }

            SetLevel(null);
        });
        queue.AddTask(() => callback?.Invoke());
        queue.Start();
    }

    private protected override void Unbind()
    {
        base.Unbind();
        OnLevelSceneLoaded = null;
    }
}
