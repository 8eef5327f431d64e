using Tundrels.Engine.Serialization;

namespace MiraboltTools.Datastores;

/// <summary>An authored list of elements.</summary>
public class Store<T>
    where T : Element
{
    [SerializeField] private List<T> elements = [];

    public IReadOnlyList<T> Elements => elements;

    public T? GetElementByGuid(string guid)
    {
        foreach (var element in elements)
        {
            if (element.Guid == guid)
            {
                return element;
            }
        }

        return null;
    }

    // Written out: sounds are looked up by name as they play, and a predicate would be a new closure each time.
    public T? GetElementByName(string name)
    {
        foreach (var element in elements)
        {
            if (element.Name == name)
            {
                return element;
            }
        }

        return null;
    }

    public virtual void Initialize()
    {
        foreach (var element in elements)
        {
            element.Initialize();
        }
    }
}
