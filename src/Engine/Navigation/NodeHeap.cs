namespace Tundrels.Engine.Navigation;

/// <summary>
/// The open list of a search: a binary min-heap of node indices by score that knows where each node
/// sits, so a better score moves a node up in place. Its arrays grow once and are reused.
/// </summary>
internal sealed class NodeHeap
{
    private int[] items = new int[64];
    private int[] positions = [];
    private float[] scores = [];
    private float[] tieBreaks = [];

    public int Count { get; private set; }

    /// <summary>Empties the heap for a graph of <paramref name="nodeCount"/> nodes.</summary>
    public void Reset(int nodeCount)
    {
        if (positions.Length < nodeCount)
        {
            positions = new int[nodeCount];
            scores = new float[nodeCount];
            tieBreaks = new float[nodeCount];
        }

        Count = 0;
    }

    public bool Contains(int node) => positions[node] > 0 && positions[node] <= Count && items[positions[node] - 1] == node;

    /// <summary>Adds <paramref name="node"/>, or lowers its score when it is in already; equal scores favour the larger <paramref name="tieBreak"/>.</summary>
    public void Push(int node, float score, float tieBreak)
    {
        scores[node] = score;
        tieBreaks[node] = tieBreak;
        if (Contains(node))
        {
            Up(positions[node] - 1);
            return;
        }

        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        items[Count] = node;
        positions[node] = Count + 1;
        Count++;
        Up(Count - 1);
    }

    public int Pop()
    {
        var top = items[0];
        positions[top] = 0;
        Count--;
        if (Count > 0)
        {
            items[0] = items[Count];
            positions[items[0]] = 1;
            Down(0);
        }

        return top;
    }

    private bool Before(int a, int b) =>
        scores[a] < scores[b] || (scores[a] == scores[b] && tieBreaks[a] > tieBreaks[b]);

    private void Up(int index)
    {
        var node = items[index];
        while (index > 0)
        {
            var parent = (index - 1) / 2;
            if (!Before(node, items[parent]))
            {
                break;
            }

            Place(items[parent], index);
            index = parent;
        }

        Place(node, index);
    }

    private void Down(int index)
    {
        var node = items[index];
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

            if (!Before(items[child], node))
            {
                break;
            }

            Place(items[child], index);
            index = child;
        }

        Place(node, index);
    }

    private void Place(int node, int index)
    {
        items[index] = node;
        positions[node] = index + 1;
    }
}
