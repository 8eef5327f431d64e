using MiraboltTools.Core.DesignPatterns;
using MiraboltTools.Core.Saves.SaveSystems;
using SmartGame.Saves;

namespace MiraboltTools.Tycoons;

/// <summary>Holds the camp's store and loads it at its creation. The first manager wins and survives scene loads.</summary>
public sealed class TycoonManager : Singleton<TycoonManager>
{
    public DataStore dataStore = new();

    public DataStore DataStore => dataStore;

    /// <summary>Writes every building's level and looks to the camp's file.</summary>
    public void SaveData() => dataStore.Save();

    /// <summary>Saves the camp and the player's progress as one: a level bought and the coins it cost.</summary>
    public void SaveDataWithProgress(PlayerProgress progress)
    {
        ArgumentNullException.ThrowIfNull(progress);
        SaveTransaction.Save(World.Storage, progress.Stage(), dataStore.Stage());
    }

    protected override void Awake()
    {
        base.Awake();
        if (Instance != this)
        {
            return;
        }

        dataStore.Initialize();
    }
}
