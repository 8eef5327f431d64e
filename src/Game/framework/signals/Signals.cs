using Tundrels.Engine;

namespace SmartKiln;

/// <summary>
/// The signal hub through which features exchange events without holding references to each other,
/// one per world. Signals are never removed; listeners remove themselves when disabled or destroyed.
/// </summary>
public static class Signals
{
    private static readonly WorldLocal<SignalHub> Hubs = new(static () => new SignalHub());

    /// <exception cref="InvalidOperationException">No world runs on this thread, so a listener would be lost.</exception>
    public static T Get<T>()
        where T : class, ISignal, new() => Hubs.Get(World.Current).Get<T>();
}
