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
        FromElementSave(value.Length == 0 ? null : Json.FromJson<TSave>(value));
        base.Initialize();
    }

    public override void Save() => StoreSave.SetData(Guid, Json.ToJson(ToElementSave()));
}
