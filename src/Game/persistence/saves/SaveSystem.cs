using MiraboltTools.Core.Saves.SaveSystems;

namespace MiraboltTools.Core.Saves;

/// <summary>Where and how one record is stored.</summary>
public abstract class SaveSystem<T>
    where T : Data<T>, new()
{
    protected SaveSystem(T data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
    }

    /// <summary>The record this stores.</summary>
    protected T Data { get; }

    /// <summary>
    /// The record must already be named, because the constructor called here derives the file path
    /// from its name.
    /// </summary>
    public static SaveSystem<T> Create(T data) => new PersistentDataPathFile<T>(data);

    public abstract void Save();

    /// <summary>The record's JSON now, with the file it goes to, for a save together with others.</summary>
    public abstract StagedSave Stage();

    public abstract void Load();

    public abstract void Unload();

    public abstract void Delete();
}
