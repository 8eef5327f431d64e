using Tundrels.Engine;
using Tundrels.Engine.Diagnostics;
using Tundrels.Engine.Serialization;

namespace MiraboltTools.Core.Saves.SaveSystems;

/// <summary>Keeps a record as one hex-encoded JSON file in the data directory of the current world.</summary>
public sealed class PersistentDataPathFile<T> : SaveSystem<T>
    where T : Data<T>, new()
{
    private readonly SaveFile _file;

    public PersistentDataPathFile(T data)
        : base(data)
    {
        // Taken now, on the main thread: the worker that writes later has no world of its own.
        _file = SaveFile.For(World.Current.Storage, data.Name);
    }

    /// <summary>The record's name at construction.</summary>
    public string FileName => _file.RecordName;

    public string FilePath => _file.Path;

    /// <summary>The JSON now, with the file it belongs in, for a save together with other records.</summary>
    public override StagedSave Stage() => new(_file, Data.ToJson());

    /// <summary>Takes the JSON now, so later changes cannot tear it, and writes it on a worker.</summary>
    public override void Save()
    {
        string json;
        try
        {
            json = Data.ToJson();
        }
        catch (Exception ex)
        {
            _file.ReportWriteError(ex);
            return;
        }

        _file.Write(json);
    }

    /// <summary>
    /// Applies the file's members onto the record; fields it lacks keep their values, unknown members
    /// are ignored. One field of the wrong form, or out of its range, takes its default and is named in
    /// the log; the rest of the record is kept, and the file is kept aside as damaged.
    /// </summary>
    public override void Load() => _file.Read(json =>
    {
        var problems = Json.PopulateMembers(json, Data, FileName).Concat(Data.Repair()).ToList();
        foreach (var problem in problems)
        {
            Log.Warning($"Save \"{FileName}\", field {Log.Shorten(problem, 300)}; the field takes its default and the rest of the record is kept.");
        }

        return problems.Count == 0;
    });


    public override void Unload()
    {
    }

    public override void Delete() => _file.Delete();
}
