namespace SmartKiln;

/// <summary>
/// The process-wide signal hub through which features exchange events without holding references
/// to each other. Signals are never removed; listeners remove themselves when disabled or destroyed.
/// </summary>
public static class Signals
{
    private static readonly SignalHub Hub = new();

    public static T Get<T>()
        where T : class, ISignal, new() => Hub.Get<T>();
}
