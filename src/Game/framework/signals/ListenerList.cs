namespace SmartKiln;

/// <summary>
/// A signal's listeners in subscription order. A dispatch walks a snapshot, so listeners that add or
/// remove themselves mid-dispatch change only the next one; the snapshot is rebuilt only after a change,
/// into the same array unless a dispatch is walking it, so a signal whose listeners come and go
/// (platforms, pick-ups) allocates nothing once its array is big enough. A multicast delegate made a new
/// invocation list at every add and remove.
/// </summary>
internal sealed class ListenerList<T>
    where T : Delegate
{
    private readonly List<T> listeners = [];
    private T[] snapshot = [];
    private int snapshotCount;
    private bool changed;
    private int walking;

    public void Add(T handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        listeners.Add(handler);
        Changed();
    }

    /// <summary>Drops the last entry equal to <paramref name="handler"/>, if any.</summary>
    public void Remove(T handler)
    {
        var at = listeners.LastIndexOf(handler);
        if (at >= 0)
        {
            listeners.RemoveAt(at);
            Changed();
        }
    }

    /// <summary>Calls each listener of the snapshot with <paramref name="arguments"/>; a static <paramref name="call"/> allocates nothing.</summary>
    public void Dispatch<TArguments>(TArguments arguments, Action<T, TArguments> call)
    {
        try
        {
            foreach (var listener in BeginWalk())
            {
                call(listener, arguments);
            }
        }
        finally
        {
            EndWalk();
        }
    }

    private ReadOnlySpan<T> BeginWalk()
    {
        if (changed)
        {
            changed = false;

            // A dispatch under way keeps walking its own array.
            if (walking > 0 || snapshot.Length < listeners.Count)
            {
                snapshot = new T[Math.Max(listeners.Count, snapshot.Length)];
            }

            listeners.CopyTo(snapshot);
            snapshotCount = listeners.Count;
        }

        walking++;
        return snapshot.AsSpan(0, snapshotCount);
    }

    private void EndWalk()
    {
        walking--;
        if (walking == 0 && changed)
        {
            DropSnapshot();
        }
    }

    // An old snapshot must not keep a listener that left (and the level it belongs to) alive until the next dispatch.
    private void Changed()
    {
        changed = true;
        if (walking == 0)
        {
            DropSnapshot();
        }
    }

    private void DropSnapshot()
    {
        Array.Clear(snapshot, 0, snapshotCount);
        snapshotCount = 0;
    }
}
