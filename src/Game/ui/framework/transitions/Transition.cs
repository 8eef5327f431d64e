using Tundrels.Engine.Animation;

namespace MiraboltTools.Menus.Transitions;

/// <summary>
/// An authored animation of a menu's <see cref="Body"/>, for showing or hiding it. It holds only
/// settings, so one asset can play on several menus at once. It runs on unscaled time: menus
/// animate while the game is paused.
/// </summary>
public abstract class Transition
{
    public float duration = MenuTransitions.DefaultDuration;
    private Sequence? playSequence;

    /// <summary>The sequence the last <see cref="Play"/> started.</summary>
    public Sequence? PlaySequence => playSequence;

    /// <summary>
    /// Puts the body in the start pose, animates it and calls back once when the animation is over.
    /// The sequence it returns dies with the menu; completing it early lands the body in the end pose.
    /// </summary>
    public Sequence Play(Menu menu, Action callback)
    {
        ArgumentNullException.ThrowIfNull(menu);
        ArgumentNullException.ThrowIfNull(callback);
        SetToFrom(menu);
        var sequence = menu.World.Tweens.Sequence().SetUnscaled().SetTarget(menu);
        Compose(sequence, menu);
        playSequence = sequence.OnComplete(callback);
        return sequence;
    }

    /// <summary>Puts the body at once in the pose the transition starts from.</summary>
    public virtual void SetToFrom(Menu menu)
    {
    }

    /// <summary>Puts the body at once in the pose the transition ends in.</summary>
    public virtual void SetToTo(Menu menu)
    {
    }

    /// <summary>Adds the animation to <paramref name="sequence"/>; the body is in its start pose already.</summary>
    private protected abstract void Compose(Sequence sequence, Menu menu);

    /// <summary>A tween feeding 0 to 1, shaped by <paramref name="ease"/>, to <paramref name="apply"/>.</summary>
    private protected static ValueTween<float> Progress(Menu menu, float seconds, Ease ease, Action<float> apply) =>
        menu.World.Tweens.Value(0f, 1f, seconds, apply).SetEase(ease);

    /// <summary>The body's opacity from <paramref name="from"/> to <paramref name="to"/>.</summary>
    private protected static ValueTween<float> Opacity(Menu menu, float from, float to, float seconds, Ease ease)
    {
        var group = menu.Body.CanvasGroup;
        return Progress(menu, seconds, ease, t => group.Alpha = from + ((to - from) * t));
    }

    /// <summary>
    /// The fade that runs beside a move or a scale: it starts at <paramref name="delay"/> and lasts
    /// <paramref name="length"/>, both fractions of <see cref="duration"/>.
    /// </summary>
    private protected void InsertFade(Sequence sequence, Menu menu, float from, float to, Ease ease, float delay, float length) =>
        sequence.Insert(duration * delay, Opacity(menu, from, to, duration * length, ease));
}
