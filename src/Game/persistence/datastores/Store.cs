using Tundrels.Engine.Serialization;

namespace MiraboltTools.Datastores;

/// <summary>An authored list of elements.</summary>
public class Store<T>
    where T : Element
{
    [SerializeField] private List<T> elements = [];

    public IReadOnlyList<T> Elements => elements;

    public T? GetElementByGuid(string guid) => Find(guid, static (element, key) => element.Guid == key);

    public T? GetElementByName(string name) => Find(name, static (element, key) => element.Name == key);

    public virtual void Initialize()
    {
        foreach (var element in elements)
        {
            element.Initialize();
        }
    }

    // The key goes in beside a static test: sounds are looked up by name as they play, and a predicate
    // holding the key would be a new closure each time.
    private T? Find(string key, Func<T, string, bool> matches)
    {
        foreach (var element in elements)
        {
            if (matches(element, key))
            {
                return element;
            }
        }

        return null;
    }
}
