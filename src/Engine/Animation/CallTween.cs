namespace Tundrels.Engine.Animation;

/// <summary>
/// A zero-length tween behind its delay: the callback runs when the delay is over. Waiting in the delay
/// rather than a duration gives it the same frame rounding as a delayed routine call.
/// </summary>
internal sealed class CallTween : Tween
{
    private readonly Action callback;

    public CallTween(TweenManager manager, float delay, Action callback)
        : base(manager, 0f)
    {
        this.callback = callback ?? throw new ArgumentNullException(nameof(callback));
        ChangeDelay(delay);
    }

    private protected override void Apply(double eased, bool forwardPass, bool newPass, bool events)
    {
    }

    private protected override void PassCompleted() => callback();
}
