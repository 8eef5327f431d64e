namespace Tundrels.Engine.Physics;

/// <summary>
/// The colliders gathered for one query. Held in structs, so filling it skips the covariance check a
/// store into a collider array costs, which the broad phase pays for every candidate of every query.
/// </summary>
internal sealed class CandidateList
{
    private Slot[] slots = new Slot[64];

    public int Count { get; private set; }

    public Collider this[int index] => slots[index].Collider;

    public void Add(Collider collider)
    {
        if (Count == slots.Length)
        {
            Array.Resize(ref slots, slots.Length * 2);
        }

        slots[Count++] = new Slot(collider);
    }

    public void AddRange(List<Collider> colliders)
    {
        foreach (var collider in colliders)
        {
            Add(collider);
        }
    }

    /// <summary>Empties the list and lets go of the colliders, so a destroyed one is not kept alive by the last query.</summary>
    public void Clear()
    {
        Array.Clear(slots, 0, Count);
        Count = 0;
    }

    private readonly record struct Slot(Collider Collider);
}
