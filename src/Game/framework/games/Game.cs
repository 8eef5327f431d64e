using MiraboltTools.Core.Saves.SaveSystems;
using SmartGame.Levels;
using SmartGame.Saves;
using SmartKiln;
using SmartKiln.DesignPatterns;
using SmartKiln.Tasks;
using Tundrels.Engine;
using Tundrels.Engine.Diagnostics;

namespace SmartGame.Games;

/// <summary>
/// The one game object of a run: it owns the player's records, the tuning, the level selection and
/// the loaded match level, and brings up the game modules that stand on its own object.
/// </summary>
public sealed class Game : Singleton<Game>
{
    public const string PlayerProgressName = "DefaultPlayerProgress";
    public const string PlayerSettingName = "DefaultPlayerSetting";
    public const int TweenCapacity = 2000;
    public const int SequenceCapacity = 250;

    public Setting setting = new();
    public LevelProgression levelProgression = new();
    private LevelData? levelData;
    private PlayerProgress playerProgress = null!;
    private PlayerSetting playerSetting = null!;
    private List<GameModule> gameModules = [];

    public Setting Setting => setting;

    public LevelProgression LevelProgression => levelProgression;

    public LevelData? LevelData => levelData;

    public PlayerProgress PlayerProgress => playerProgress;

    public PlayerSetting PlayerSetting => playerSetting;

    public IReadOnlyList<GameModule> GameModules => gameModules;

    /// <summary>The scene holding the game object; loaded levels move their content into it.</summary>
    public Scene Scene => SceneObject.Scene!;

    public void LoadLevel(int? index, bool autoUnload, Action? callback)
    {
        // A null index means the player's own level: with progress at 7, null asks for level 7. A
        // missing level throws before anything is unloaded.
        var data = levelProgression.GetLevel(index ?? playerProgress.Level)
            ?? throw new InvalidOperationException($"The level progression has no level for index {index ?? playerProgress.Level}.");
        LoadLevel(data, autoUnload, callback);
    }

    public void LoadLevel(LevelData levelData, bool autoUnload, Action? callback)
    {
        ArgumentNullException.ThrowIfNull(levelData);
        var queue = new TaskQueue();
        if (autoUnload && this.levelData is not null)
        {
            // The task's condition is passed on as the completion callback, so the load waits
            // until the unload reports back.
            queue.AddTaskCondition(task => UnloadLevel(task.Condition()));
        }

        queue.AddTaskCondition(task =>
        {
            // A copy becomes the current level, leaving the caller's data apart from the loaded
            // one. The field is set before loading starts, so LevelData already names the new
            // level during the load.
            this.levelData = levelData.Copy();
            this.levelData.LoadLevel(Scene, task.Condition());
        });
        // Runs after the load has completed; signal listeners hear of it before the caller's
        // callback.
        queue.AddTask(() =>
        {
            Signals.Get<OnLevelLoadEnd>().Dispatch();
            callback?.Invoke();
        });
        queue.Start();
    }

    /// <summary>Unloads the current match level; with none loaded there is nothing to wait for.</summary>
    public void UnloadLevel(Action? callback)
    {
        Signals.Get<OnLevelUnloadStart>().Dispatch();
        if (levelData is not { } current)
        {
            callback?.Invoke();
            return;
        }

        current.UnloadLevel(() =>
        {
            if (levelData == current)
            {
                levelData = null;
            }

            // Out of play, with the match's busiest moments known: the next run's first match makes its copies ahead.
            PoolPeakFile.SaveIfChanged(World);
            callback?.Invoke();
        });
    }

    public void SetLevelProgression(LevelProgression levelProgression) => this.levelProgression = levelProgression;

    /// <summary>
    /// Returns the first module that is a T, subclasses included, or null when there is none.
    /// </summary>
    public T? GetModule<T>()
        where T : GameModule
    {
        foreach (var module in gameModules)
        {
            if (module is T match)
            {
                return match;
            }
        }

        return null;
    }

    protected override void Awake()
    {
        base.Awake();

        // A save cut short by a crash leaves its temporary file; the record itself is whole.
        if (World.Storage.RemoveStrayTemporaryFiles() is > 0 and var stray)
        {
            Log.Info($"Removed {stray} temporary file(s) left by an interrupted save.");
        }

        // A purchase cut short by a crash is completed before any record is read.
        SaveTransaction.Replay(World.Storage);

        playerProgress = PlayerProgress.Create(PlayerProgressName);
        playerProgress.Load();
        playerSetting = PlayerSetting.Create(PlayerSettingName);
        playerSetting.Load();
        PoolPeakFile.Load(World);
        World.Tweens.SetCapacity(TweenCapacity, SequenceCapacity);

        gameModules = [];
        SceneObject.GetComponents(gameModules);
        foreach (var module in gameModules)
        {
            module.GameInitialize();
        }
    }

    protected override void Start()
    {
        foreach (var module in gameModules)
        {
            module.GameStart();
        }

        new TaskQueue().Start();
    }

    protected override void OnDestroy()
    {
        // If this game still holds Instance, the slot is emptied here, so modules cannot reach it
        // through Instance in GameDestroy.
        base.OnDestroy();
        foreach (var module in gameModules)
        {
            module.GameDestroy();
        }
    }

    /// <summary>Dispatched once a match level has loaded.</summary>
    public sealed class OnLevelLoadEnd : ASignal
    {
    }

    /// <summary>Dispatched when a match level starts to unload.</summary>
    public sealed class OnLevelUnloadStart : ASignal
    {
    }
}
