using MiraboltTools.Core.Saves.SaveSystems;
using Tundrels.Engine.Serialization;

namespace MiraboltTools.Datastores;

/// <summary>A store whose elements' states are saved together in the record named <see cref="SaveName"/>.</summary>
public class StoreSaveable<T> : Store<T>
    where T : ElementSaveable
{
    // Made once when the store is authored and stored with it, so the file name never changes.
    [SerializeField] private string saveName = Guid.NewGuid().ToString();
    private StoreSave? storeSave;

    public string SaveName => saveName;

    /// <summary>Loads the saved states, hands them to the elements, then initialises the elements.</summary>
    public override void Initialize()
    {
        storeSave = StoreSave.Create(saveName);
        storeSave.Load();
        foreach (var element in Elements)
        {
            element.SetStoreSave(storeSave);
        }

        base.Initialize();
    }

    /// <summary>Collects every element's state, in list order, then writes the record.</summary>
    public void Save() => Collect().Save();

    /// <summary>Collects every element's state and takes the record to be saved with others as one.</summary>
    public StagedSave Stage() => Collect().Stage();

    private StoreSave Collect()
    {
        var save = storeSave ?? throw new InvalidOperationException($"Store '{saveName}' is saved before it was initialised.");
        foreach (var element in Elements)
        {
            element.Save();
        }

        return save;
    }
}
