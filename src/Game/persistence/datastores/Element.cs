using Tundrels.Engine.Serialization;

namespace MiraboltTools.Datastores;

/// <summary>One authored entry of a store, identified across runs by its GUID.</summary>
public class Element
{
    // Made once when the element is authored and stored with it; saved states are keyed by it.
    [SerializeField] private string guid = System.Guid.NewGuid().ToString();
    [SerializeField] private string _name = string.Empty;
    private bool initialized;

    /// <summary>Runs once, at <see cref="Initialize"/>; after that use <see cref="AfterInitialization"/>.</summary>
    public event Action? OnInitialize;

    public string Guid => guid;

    public string Name => _name;

    /// <summary>Marks the element ready and runs the callbacks that waited for it, in the order they came.</summary>
    public virtual void Initialize()
    {
        initialized = true;
        var waiting = OnInitialize;
        OnInitialize = null;
        waiting?.Invoke();
    }

    /// <summary>Runs <paramref name="callback"/> now when the element is ready, otherwise at its initialisation.</summary>
    public void AfterInitialization(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (initialized)
        {
            callback();
        }
        else
        {
            OnInitialize += callback;
        }
    }
}
