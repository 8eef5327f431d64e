namespace SmartKiln;

/// <summary>One instance per signal type, made on first request and kept for the hub's life.</summary>
public sealed class SignalHub
{
    private readonly Dictionary<Type, ISignal> signals = [];

    public T Get<T>()
        where T : class, ISignal, new()
    {
        if (signals.TryGetValue(typeof(T), out var signal))
        {
            return (T)signal;
        }

        var created = new T();
        signals.Add(typeof(T), created);
        return created;
    }
}
