using MiraboltTools.Core.Saves.SaveSystems;
using Tundrels.Engine.Serialization;

namespace MiraboltTools.Core.Saves;

/// <summary>
/// A named saved record. Its public and [SerializeField] fields are the saved JSON; the name is the
/// file's name and is not saved.
/// </summary>
public abstract class Data<T>
    where T : Data<T>, new()
{
    private SaveSystem<T>? saveSystem;
    private string name = string.Empty;

    public string Name => name;

    private SaveSystem<T> SaveSystem => saveSystem
        ?? throw new InvalidOperationException($"Record '{GetType().Name}' has no save system; make records with {nameof(Create)}.");

    /// <summary>A record at its defaults, named <paramref name="name"/>, stored in the current world's data directory. Reads nothing.</summary>
    public static T Create(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var data = new T();
        Data<T> record = data;
        record.name = name;
        record.saveSystem = SaveSystem<T>.Create(data);
        return data;
    }

    public void Load()
    {
        OnBeforeLoad();
        SaveSystem.Load();
        OnAfterLoad();
    }

    /// <summary>Returns at once; the file is written on a worker, so <see cref="OnAfterSave"/> runs before it is on disk.</summary>
    public void Save()
    {
        OnBeforeSave();
        SaveSystem.Save();
        OnAfterSave();
    }

    public void Unload()
    {
        OnBeforeUnload();
        SaveSystem.Unload();
        OnAfterUnload();
    }

    public void Delete()
    {
        OnBeforeDelete();
        SaveSystem.Delete();
        OnAfterDelete();
    }

    public string ToJson() => Json.ToJson(this);

    /// <summary>Takes the record for <see cref="SaveTransaction.Save"/>, which writes it with others as one.</summary>
    public StagedSave Stage()
    {
        OnBeforeSave();
        return SaveSystem.Stage();
    }

    /// <summary>
    /// Puts fields that were read in range back into it (a count below zero, a share above one) and
    /// names each as "field: what was wrong"; called after every load.
    /// </summary>
    protected internal virtual IEnumerable<string> Repair() => [];

    protected virtual void OnBeforeSave()
    {
    }

    protected virtual void OnAfterSave()
    {
    }

    protected virtual void OnBeforeLoad()
    {
    }

    protected virtual void OnAfterLoad()
    {
    }

    protected virtual void OnBeforeUnload()
    {
    }

    protected virtual void OnAfterUnload()
    {
    }

    protected virtual void OnBeforeDelete()
    {
    }

    protected virtual void OnAfterDelete()
    {
    }
}
