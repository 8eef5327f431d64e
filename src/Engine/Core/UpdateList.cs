/*
 * Calls one per-frame hook on a set of components. Each component stores its own index into the
 * array, so Remove finds its entry without searching, and a negative index means it is not listed.
 * Add, Remove and Compact must therefore keep index and array position in step. Run walks the
 * array and afterwards may close the holes.
 */
namespace Tundrels.Engine;

internal enum UpdateKind
{
    Update,
    FixedUpdate,
    LateUpdate,
}

/// <summary>
/// Components receiving one per-frame hook, in registration order. Removal leaves a hole that is
/// compacted between passes, so enabling and disabling during a pass is safe and allocation free.
/// </summary>
internal sealed class UpdateList(UpdateKind kind)
{
    private Component?[] items = new Component?[64];
    private int count;
    private int holes;
    private int iterating;

    public int Count => count - holes;

    public void Add(Component component)
    {
        if (count == items.Length)
        {
            // Does nothing during a pass, so the array then grows even if it has holes.
            Compact();
            if (count == items.Length)
            {
                Array.Resize(ref items, items.Length * 2);
            }
        }

        Slot(component) = count;
        items[count++] = component;
    }

    public void Remove(Component component)
    {
        ref var slot = ref Slot(component);
        if (slot < 0)
        {
            return;
        }

        items[slot] = null;
        slot = -1;
        holes++;
    }

    public void Run(World world)
    {
        // A counter rather than a flag, so a nested Run cannot let Compact shift entries under the
        // outer loop.
        iterating++;
        try
        {
            // Components added during the pass have not started yet and wait for the next frame.
            var end = count;
            for (var i = 0; i < end; i++)
            {
                var component = items[i];
                if (component is null || !component.Started)
                {
                    continue;
                }

                try
                {
                    Invoke(component);
                }
                catch (Exception exception)
                {
                    world.ReportException(exception, component);
                }
            }
        }
        finally
        {
            // Also reached when ReportException rethrows; otherwise compaction would stay blocked.
            iterating--;
        }

        // Waits until a quarter of the entries are holes: with 40 entries, 9 holes stay and 10
        // trigger compaction.
        if (holes > 0 && holes * 4 >= count)
        {
            Compact();
        }
    }

    private void Invoke(Component component)
    {
        switch (kind)
        {
            case UpdateKind.Update:
                component.CallUpdate();
                break;
            case UpdateKind.FixedUpdate:
                component.CallFixedUpdate();
                break;
            default:
                component.CallLateUpdate();
                break;
        }
    }

    private void Compact()
    {
        if (iterating > 0 || holes == 0)
        {
            return;
        }

        // The write position never passes the read position, so entries shift down in place and
        // keep their order.
        var write = 0;
        for (var read = 0; read < count; read++)
        {
            var component = items[read];
            if (component is null)
            {
                continue;
            }

            Slot(component) = write;
            items[write++] = component;
        }

        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }

    /// <summary>
    /// Returns a reference into the component, so assigning to it updates the stored index. Each
    /// kind has its own field, so one component can be in several lists.
    /// </summary>
    private ref int Slot(Component component)
    {
        switch (kind)
        {
            case UpdateKind.Update:
                return ref component.UpdateSlot;
            case UpdateKind.FixedUpdate:
                return ref component.FixedUpdateSlot;
            default:
                return ref component.LateUpdateSlot;
        }
    }
}
