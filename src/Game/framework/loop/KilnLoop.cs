using SmartKiln.DesignPatterns;

namespace SmartKiln;

/// <summary>
/// Relays the engine's frame, physics step and late frame as signals, so code that is not a
/// component (state machines, flows) can run per frame without an object of its own.
/// </summary>
public sealed class KilnLoop : SingletonAutoLoad<KilnLoop>
{
    private static OnUpdate UpdateSignal => Signals.Get<OnUpdate>();
    private static OnFixedUpdate FixedUpdateSignal => Signals.Get<OnFixedUpdate>();
    private static OnLateUpdate LateUpdateSignal => Signals.Get<OnLateUpdate>();

    // Only the registered relay dispatches: a second one must not run every listener twice.
    private bool IsRelay => ReferenceEquals(Instance, this);

    protected override void Update()
    {
        if (IsRelay)
        {
            UpdateSignal.Dispatch();
        }
    }

    protected override void FixedUpdate()
    {
        if (IsRelay)
        {
            FixedUpdateSignal.Dispatch();
        }
    }

    protected override void LateUpdate()
    {
        if (IsRelay)
        {
            LateUpdateSignal.Dispatch();
        }
    }

    /// <summary>Each frame, after the clock advanced.</summary>
    public sealed class OnUpdate : ASignal
    {
    }

    /// <summary>Each physics step.</summary>
    public sealed class OnFixedUpdate : ASignal
    {
    }

    /// <summary>Each frame, after every update, routine and tween.</summary>
    public sealed class OnLateUpdate : ASignal
    {
    }
}
