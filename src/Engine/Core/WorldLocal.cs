namespace Tundrels.Engine;

/// <summary>
/// A value every world keeps for itself. Game code that exposes state through statics (singleton
/// slots, registries, session counters) stores it here, so two worlds on two threads never share it.
/// </summary>
public sealed class WorldLocal<T>
{
    private readonly int slot = WorldLocalSlots.Next();
    private readonly Func<World?, T> initial;

    /// <param name="initial">Makes the value a world starts with, on its first read there.</param>
    public WorldLocal(Func<T> initial)
    {
        ArgumentNullException.ThrowIfNull(initial);
        this.initial = _ => initial();
    }

    /// <param name="initial">Makes the value a world starts with from that world, for state tied to its hooks.</param>
    public WorldLocal(Func<World, T> initial)
    {
        ArgumentNullException.ThrowIfNull(initial);
        this.initial = world => initial(world ?? throw new InvalidOperationException("No world is running on this thread."));
    }

    /// <summary>
    /// The value of the calling thread's world. With no world running on the thread a read gives a
    /// fresh initial value and a write fails.
    /// </summary>
    public T Value
    {
        get => World.CurrentOrNull is { } world ? Get(world) : initial(null);
        set => Set(World.Current, value);
    }

    public T Get(World world)
    {
        if (world.LocalSlot(slot) is Box box)
        {
            return box.Value;
        }

        // Made before it is stored: making it may read other values of the world and grow its slots.
        var created = new Box(initial(world));
        return ((Box)world.StoreLocalSlotIfEmpty(slot, created)).Value;
    }

    public void Set(World world, T value)
    {
        if (world.LocalSlot(slot) is Box box)
        {
            box.Value = value;
        }
        else
        {
            ((Box)world.StoreLocalSlotIfEmpty(slot, new Box(value))).Value = value;
        }
    }

    // Boxed so that an unset slot (null) differs from a value of null.
    private sealed class Box(T value)
    {
        public T Value = value;
    }
}

// Outside the generic class, whose statics would be one per value type and hand out the same slots.
internal static class WorldLocalSlots
{
    private static int s_next;

    public static int Next() => Interlocked.Increment(ref s_next) - 1;
}
