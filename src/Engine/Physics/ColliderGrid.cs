using Tundrels.Engine.Rendering;

namespace Tundrels.Engine.Physics;

/// <summary>
/// The broad phase: each collider is filed under every cell of a uniform grid its bounds touch, so a
/// query only looks at colliders near it. Colliders too big for that (a whole floor) sit in one list that
/// every query looks at; a query too big for it is told to look at everything instead.
/// Each entry carries the collider's layer and trigger flag as filed, so a query passes over what its
/// mask leaves out without touching the collider; a change of either refiles the collider.
/// </summary>
internal sealed class ColliderGrid
{
    public const float CellSize = 4f;

    private const long MaxCellsPerCollider = 64;
    private const long MaxCellsPerQuery = 64;

    // A new cell's list has room for a crowd from the start: a cell grown in play stays grown, but others are new.
    private const int CellCapacity = 16;

    private readonly Dictionary<long, List<Entry>> cells = [];
    private readonly Stack<List<Entry>> spareLists = new();
    private readonly List<Entry> oversized = [];
    private int mark;

    /// <summary>Files the collider by its cached bounds.</summary>
    public void Add(Collider collider)
    {
        var entry = Entry.Of(collider);
        if (!CellRange.TryOf(collider.CachedBounds, CellSize, out var range) || range.Count > MaxCellsPerCollider)
        {
            collider.Cells = null;
            oversized.Add(entry);
            return;
        }

        collider.Cells = range;
        foreach (var key in range)
        {
            CellAt(key).Add(entry);
        }
    }

    public void Remove(Collider collider)
    {
        if (collider.Cells is not { } range)
        {
            SwapRemove(oversized, collider);
            return;
        }

        foreach (var key in range)
        {
            RemoveFrom(key, collider);
        }
    }

    /// <summary>Refiles a collider whose cached bounds changed, when they moved into other cells.</summary>
    public void Update(Collider collider)
    {
        var fits = CellRange.TryOf(collider.CachedBounds, CellSize, out var range) && range.Count <= MaxCellsPerCollider;
        if (fits ? collider.Cells == range : collider.Cells is null)
        {
            return;
        }

        if (!fits || collider.Cells is not { } old)
        {
            Remove(collider);
            Add(collider);
            return;
        }

        // A moving collider mostly slides into the next cells: only the cells it left and entered change.
        for (var x = old.MinX; x <= old.MaxX; x++)
        {
            for (var y = old.MinY; y <= old.MaxY; y++)
            {
                for (var z = old.MinZ; z <= old.MaxZ; z++)
                {
                    if (!range.Contains(x, y, z))
                    {
                        RemoveFrom(CellRange.Key(x, y, z), collider);
                    }
                }
            }
        }

        for (var x = range.MinX; x <= range.MaxX; x++)
        {
            for (var y = range.MinY; y <= range.MaxY; y++)
            {
                for (var z = range.MinZ; z <= range.MaxZ; z++)
                {
                    if (!old.Contains(x, y, z))
                    {
                        CellAt(CellRange.Key(x, y, z)).Add(Entry.Of(collider));
                    }
                }
            }
        }

        collider.Cells = range;
    }

    /// <summary>
    /// Adds each collider filed near <paramref name="area"/> that the mask and trigger choice let through
    /// once, in no particular order. False, adding nothing, when the area spans too many cells to be
    /// worth it: then the caller looks at every collider.
    /// </summary>
    public bool Gather(in Bounds area, int layerMask, QueryTriggers triggers, CandidateList found)
    {
        if (!CellRange.TryOf(area, CellSize, out var range) || range.Count > MaxCellsPerQuery)
        {
            return false;
        }

        mark++;
        foreach (var key in range)
        {
            if (cells.TryGetValue(key, out var cell))
            {
                AddPassing(cell, layerMask, triggers, found);
            }
        }

        AddPassing(oversized, layerMask, triggers, found);
        return true;
    }

    private void AddPassing(List<Entry> entries, int layerMask, QueryTriggers triggers, CandidateList found)
    {
        foreach (var entry in entries)
        {
            if (entry.Passes(layerMask, triggers) && entry.Collider.GridMark != mark)
            {
                entry.Collider.GridMark = mark;
                found.Add(entry.Collider);
            }
        }
    }

    // Order within a cell means nothing, so the last one fills the hole.
    private void RemoveFrom(long key, Collider collider)
    {
        var cell = cells[key];
        SwapRemove(cell, collider);
        if (cell.Count == 0)
        {
            cells.Remove(key);
            spareLists.Push(cell);
        }
    }

    private static void SwapRemove(List<Entry> entries, Collider collider)
    {
        var at = 0;
        while (!ReferenceEquals(entries[at].Collider, collider))
        {
            at++;
        }

        entries[at] = entries[^1];
        entries.RemoveAt(entries.Count - 1);
    }

    private List<Entry> CellAt(long key)
    {
        if (!cells.TryGetValue(key, out var cell))
        {
            cell = spareLists.Count > 0 ? spareLists.Pop() : new(CellCapacity);
            cells.Add(key, cell);
        }

        return cell;
    }

    private readonly record struct Entry(Collider Collider, int LayerBit, bool Trigger)
    {
        public static Entry Of(Collider collider) => new(collider, 1 << collider.SceneObject.Layer, collider.IsTrigger);

        public bool Passes(int layerMask, QueryTriggers triggers) => QueryFilter.Passes(LayerBit, Trigger, layerMask, triggers);
    }
}
