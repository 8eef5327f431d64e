using Tundrels.Engine;

namespace SmartKiln.DesignPatterns;

/// <summary>The per-world slot behind a static <c>Instance</c>: which object holds it in the calling world.</summary>
public sealed class InstanceSlot<T>
    where T : class
{
    private readonly WorldLocal<T?> holder = new(static () => null);

    public T? Current => holder.Value;

    public void Take(T instance) => holder.Value = instance;

    /// <summary>Empties the slot if <paramref name="instance"/> still holds it; a newer holder keeps it.</summary>
    public void Release(T instance)
    {
        if (ReferenceEquals(holder.Value, instance))
        {
            holder.Value = null;
        }
    }

    public void Clear() => holder.Value = null;
}
