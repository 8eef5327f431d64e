namespace SmartKiln;

// A signal is a list of callbacks: Add appends, Remove drops the last equal entry, and Dispatch
// calls a snapshot in subscription order, so listeners that add or remove themselves mid-dispatch
// change only the next one (see ListenerList).

/// <summary>A signal without arguments; concrete signals are empty classes nested in their owner.</summary>
public abstract class ASignal : ISignal
{
    private readonly ListenerList<Action> listeners = new();

    public void AddListener(Action handler) => listeners.Add(handler);

    public void RemoveListener(Action handler) => listeners.Remove(handler);

    public void Dispatch() =>
        listeners.Dispatch(0, static (listener, _) => listener());
}

/// <summary>A signal with one argument.</summary>
public abstract class ASignal<T1> : ISignal
{
    private readonly ListenerList<Action<T1>> listeners = new();

    public void AddListener(Action<T1> handler) => listeners.Add(handler);

    public void RemoveListener(Action<T1> handler) => listeners.Remove(handler);

    public void Dispatch(T1 arg1) =>
        listeners.Dispatch(arg1, static (listener, a) => listener(a));
}

/// <summary>A signal with two arguments.</summary>
public abstract class ASignal<T1, T2> : ISignal
{
    private readonly ListenerList<Action<T1, T2>> listeners = new();

    public void AddListener(Action<T1, T2> handler) => listeners.Add(handler);

    public void RemoveListener(Action<T1, T2> handler) => listeners.Remove(handler);

    public void Dispatch(T1 arg1, T2 arg2) =>
        listeners.Dispatch((arg1, arg2), static (listener, a) => listener(a.arg1, a.arg2));
}

/// <summary>A signal with three arguments.</summary>
public abstract class ASignal<T1, T2, T3> : ISignal
{
    private readonly ListenerList<Action<T1, T2, T3>> listeners = new();

    public void AddListener(Action<T1, T2, T3> handler) => listeners.Add(handler);

    public void RemoveListener(Action<T1, T2, T3> handler) => listeners.Remove(handler);

    public void Dispatch(T1 arg1, T2 arg2, T3 arg3) =>
        listeners.Dispatch((arg1, arg2, arg3), static (listener, a) => listener(a.arg1, a.arg2, a.arg3));
}
