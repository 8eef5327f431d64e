using System.Collections;

namespace Tundrels.Engine;

/// <summary>
/// A read-only view of a list whose <c>foreach</c> allocates nothing: a list handed out as
/// <see cref="IReadOnlyList{T}"/> boxes its enumerator on every loop, and hierarchies are walked every frame.
/// </summary>
public readonly struct ListView<T>(List<T> list) : IReadOnlyList<T>
{
    public int Count => list.Count;

    public T this[int index] => list[index];

    public List<T>.Enumerator GetEnumerator() => list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();
}
