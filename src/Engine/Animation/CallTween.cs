namespace Tundrels.Engine.Animation;

/// <summary>
/// A zero-length tween behind its delay: the callback runs when the delay is over. Waiting in the delay
/// rather than a duration gives it the same frame rounding as a delayed routine call.
/// </summary>
internal sealed class CallTween(TweenManager manager) : Tween(manager)
{
    private Action? callback;
    private Action<object>? stateCallback;
    private object? state;

    public CallTween Begin(float delay, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Wait(delay);
        this.callback = callback;
        return this;
    }

    public CallTween Begin(float delay, object state, Action<object> callback)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(callback);
        Wait(delay);
        stateCallback = callback;
        this.state = state;
        return this;
    }

    private protected override void Apply(double eased, bool forwardPass, bool newPass, bool events)
    {
    }

    private protected override void PassCompleted()
    {
        if (callback is not null)
        {
            callback();
        }
        else
        {
            stateCallback!(state!);
        }
    }

    private protected override void Forget()
    {
        callback = null;
        stateCallback = null;
        state = null;
    }

    private void Wait(float delay)
    {
        Begin(0f);
        ChangeDelay(delay);
    }
}
