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
