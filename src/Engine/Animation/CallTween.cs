namespace Tundrels.Engine.Animation;

/// <summary>
/// A zero-length tween behind its delay: the callback runs when the delay is over. Waiting in the delay
/// rather than a duration gives it the same frame rounding as a delayed routine call.
/// </summary>
internal sealed class CallTween(TweenManager manager) : Tween(manager)
{
    private Action? callback;

    public CallTween Begin(float delay, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Begin(0f);
        ChangeDelay(delay);
        this.callback = callback;
        return this;
    }

    private protected override void Apply(double eased, bool forwardPass, bool newPass, bool events)
    {
    }

    private protected override void PassCompleted() => callback!();

    private protected override void Forget() => callback = null;
}
