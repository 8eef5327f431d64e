using System.Runtime.CompilerServices;

namespace Tundrels.Engine.Navigation;

/// <summary>
/// The open list of a search: a binary min-heap of nodes by score that knows where each node sits, so
/// a better score moves a node up in place. Entries carry their scores, so comparing two reads one
/// array; the arrays grow once and are reused.
/// </summary>
internal sealed class NodeHeap
{
    private Entry[] items = new Entry[64];
    private int[] positions = [];

    public int Count { get; private set; }

    /// <summary>Empties the heap for a graph of <paramref name="nodeCount"/> nodes.</summary>
    public void Reset(int nodeCount)
    {
        if (positions.Length < nodeCount)
        {
            positions = new int[nodeCount];
        }

        Count = 0;
    }

    /// <summary>Adds <paramref name="node"/>, or lowers its score when it is in already; equal scores favour the larger <paramref name="tieBreak"/>.</summary>
    public void Push(int node, float score, float tieBreak)
    {
        var entry = new Entry(node, score, tieBreak);
        var position = positions[node] - 1;
        if (position >= 0 && position < Count && items[position].Node == node)
        {
            Up(position, entry);
            return;
        }

        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        Count++;
        Up(Count - 1, entry);
    }

    /// <summary>The score of the node <see cref="Pop"/> returns next.</summary>
    public float TopScore => items[0].Score;

    public int Pop()
    {
        var top = items[0].Node;
        positions[top] = 0;
        Count--;
        if (Count > 0)
        {
            Down(0, items[Count]);
        }

        return top;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Before(in Entry a, in Entry b) =>
        a.Score < b.Score || (a.Score == b.Score && a.TieBreak > b.TieBreak);

    private void Up(int index, Entry entry)
    {
        while (index > 0)
        {
            var parent = (index - 1) / 2;
            if (!Before(entry, items[parent]))
            {
                break;
            }

            Place(items[parent], index);
            index = parent;
        }

        Place(entry, index);
    }

    private void Down(int index, Entry entry)
    {
        while (true)
        {
            var child = (2 * index) + 1;
            if (child >= Count)
            {
                break;
            }

            if (child + 1 < Count && Before(items[child + 1], items[child]))
            {
                child++;
            }

            if (!Before(items[child], entry))
            {
                break;
            }

            Place(items[child], index);
            index = child;
        }

        Place(entry, index);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Place(in Entry entry, int index)
    {
        items[index] = entry;
        positions[entry.Node] = index + 1;
    }

    private readonly record struct Entry(int Node, float Score, float TieBreak);
}
