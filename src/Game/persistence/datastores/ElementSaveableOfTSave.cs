using Tundrels.Engine.Diagnostics;
using Tundrels.Engine.Serialization;

namespace MiraboltTools.Datastores;

/// <summary>An element whose saved state is a <typeparamref name="TSave"/> record.</summary>
public abstract class ElementSaveable<TSave> : ElementSaveable
    where TSave : ElementSave
{
    /// <summary>Applies the saved state, or the authored defaults when <paramref name="save"/> is null (never saved).</summary>
    public abstract void FromElementSave(TSave? save);

    public abstract TSave ToElementSave();

    public override void Initialize()
    {
        var value = StoreSave.GetData(Guid);
        FromElementSave(value.Length == 0 ? null : Read(value));
        base.Initialize();
    }

    // Field by field, like the records: a field of the wrong form takes its default and is named.
    private TSave Read(string value)
    {
        var save = Json.FromJson<TSave>("{}");
        try
        {
            foreach (var problem in Json.PopulateMembers(value, save, $"{StoreSave.Name}/{Guid}"))
            {
                Log.Warning($"Save \"{StoreSave.Name}\", element {Guid}, field {problem}; the field takes its default.");
            }
        }
        catch (JsonDataException ex)
        {
            Log.Warning($"Save \"{StoreSave.Name}\", element {Guid}: {ex.Message}; the element starts from its defaults.");
        }

        return save;
    }

    public override void Save() => StoreSave.SetData(Guid, Json.ToJson(ToElementSave()));
}
