/*
 * Finds authored elements by linear search and initialises them in list order.
 */
using Tundrels.Engine.Serialization;

namespace MiraboltTools.Datastores;

/// <summary>An authored list of elements.</summary>
public class Store<T>
    where T : Element
{
    [SerializeField] private List<T> elements = [];

    public IReadOnlyList<T> Elements => elements;

    public T? GetElementByGuid(string guid) => elements.Find(element => element.Guid == guid);

    /// <summary>
    /// Names are not kept unique here: the first match in list order wins, null when none.
    /// </summary>
    public T? GetElementByName(string name) => elements.Find(element => element.Name == name);

    public virtual void Initialize()
    {
        foreach (var element in elements)
        {
            element.Initialize();
        }
    }
}
