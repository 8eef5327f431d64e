namespace SmartKiln;

// A signal is one multicast callback: Add appends, Remove drops the last equal entry, and Dispatch
// calls a snapshot in subscription order, so listeners that add or remove themselves mid-dispatch
// change only the next one.

/// <summary>A signal without arguments; concrete signals are empty classes nested in their owner.</summary>
public abstract class ASignal : ISignal
{
    private Action? listeners;

    public void AddListener(Action handler) => listeners += handler;

    public void RemoveListener(Action handler) => listeners -= handler;

    public void Dispatch() => listeners?.Invoke();
}

/// <summary>A signal with one argument.</summary>
public abstract class ASignal<T1> : ISignal
{
    private Action<T1>? listeners;

    public void AddListener(Action<T1> handler) => listeners += handler;

    public void RemoveListener(Action<T1> handler) => listeners -= handler;

    public void Dispatch(T1 arg1) => listeners?.Invoke(arg1);
}

/// <summary>A signal with two arguments.</summary>
public abstract class ASignal<T1, T2> : ISignal
{
    private Action<T1, T2>? listeners;

    public void AddListener(Action<T1, T2> handler) => listeners += handler;

    public void RemoveListener(Action<T1, T2> handler) => listeners -= handler;

    public void Dispatch(T1 arg1, T2 arg2) => listeners?.Invoke(arg1, arg2);
}

/// <summary>A signal with three arguments.</summary>
public abstract class ASignal<T1, T2, T3> : ISignal
{
    private Action<T1, T2, T3>? listeners;

    public void AddListener(Action<T1, T2, T3> handler) => listeners += handler;

    public void RemoveListener(Action<T1, T2, T3> handler) => listeners -= handler;

    public void Dispatch(T1 arg1, T2 arg2, T3 arg3) => listeners?.Invoke(arg1, arg2, arg3);
}
