using Tundrels.Engine;

namespace MiraboltTools.Menus.Skins;

/// <summary>
/// Keeps one component (<see cref="toObject"/>, by default the one of that type on the same object)
/// showing a skinnable value while enabled: it takes the current value on enable and every change after.
/// </summary>
public abstract class SkinnableObjectTo<TSkinnable, TValue, TTarget> : Component
    where TSkinnable : SkinnableObject<TValue>
    where TTarget : class
{
    public TSkinnable? skinnableObject;
    public TTarget? toObject;
    private TSkinnable? subscribed;
    private Action<TValue>? changed;

    protected override void OnEnable()
    {
        toObject ??= GetComponent<TTarget>();
        if (skinnableObject is null || toObject is null)
        {
            return;
        }

        subscribed = skinnableObject;
        subscribed.Subscribe(changed ??= OnSkinnableObjectChanged);
    }

    protected override void OnDisable()
    {
        if (subscribed is not null && changed is not null)
        {
            subscribed.Unsubscibe(changed);
        }

        subscribed = null;
    }

    /// <summary>Shows <paramref name="value"/> on <see cref="toObject"/>; called only while it is set.</summary>
    protected abstract void OnSkinnableObjectChanged(TValue value);
}
