using MiraboltTools.Core.Saves;
using Tundrels.Engine.Serialization;

namespace MiraboltTools.Datastores;

/// <summary>The saved states of a store's elements, each as JSON text under the element's GUID.</summary>
public sealed class StoreSave : Data<StoreSave>
{
    [SerializeField] private List<Data> datas = [];

    /// <summary>The saved JSON of the element <paramref name="guid"/>; empty when it was never saved.</summary>
    public string GetData(string guid) => Find(guid)?.Value ?? string.Empty;

    /// <summary>Replaces the element's saved JSON, or adds it at the end. Entries are never removed.</summary>
    public void SetData(string guid, string value)
    {
        if (Find(guid) is { } data)
        {
            data.Value = value;
        }
        else
        {
            datas.Add(new Data(guid, value));
        }
    }

    private Data? Find(string guid) => datas.Find(data => data.Guid == guid);

    // An element's state is JSON inside the record: one that no longer reads is dropped here, so that
    // element starts from its defaults while the others keep theirs.
    protected internal override IEnumerable<string> Repair()
    {
        var repaired = new List<string>();
        foreach (var data in datas)
        {
            if (data.Value is { Length: > 0 } value && !IsObject(value))
            {
                repaired.Add($"datas[{data.Guid}]: the element's state does not read");
                data.Value = null;
            }
        }

        return repaired;
    }

    private static bool IsObject(string json)
    {
        try
        {
            using var document = System.Text.Json.JsonDocument.Parse(json);
            return document.RootElement.ValueKind == System.Text.Json.JsonValueKind.Object;
        }
        catch (System.Text.Json.JsonException)
        {
            return false;
        }
    }

    /// <summary>One element's saved state.</summary>
    public sealed class Data
    {
        [SerializeField] private string guid;
        [SerializeField] private string? value;

        public Data(string guid, string? value)
        {
            this.guid = guid;
            this.value = value;
        }

        // For reading from JSON.
        private Data()
            : this(string.Empty, null)
        {
        }

        public string Guid => guid;

        public string? Value
        {
            get => value;
            internal set => this.value = value;
        }
    }
}
