namespace Tundrels.Engine.Animation;

/// <summary>
/// Fluent set-up for any tween; each returns the tween itself, typed as it was, so calls chain.
/// Callbacks replace any set before. Timing settings are frozen once a sequence playing the tween started.
/// </summary>
public static class TweenExtensions
{
    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.ChangeEase(ease, null, customShape: false, 0f, 0f);
        return tween;
    }

    /// <summary>Shapes by a curve evaluated at normalised time 0..1; it should run from 0 to 1 to land on the ends.</summary>
    public static T SetEase<T>(this T tween, Curve curve)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(curve);
        tween.ChangeEase(tween.Ease, curve, customShape: false, 0f, 0f);
        return tween;
    }

    /// <inheritdoc cref="Easing.Evaluate(Ease, float, float, float)"/>
    public static T SetEase<T>(this T tween, Ease ease, float overshootOrAmplitude, float period)
        where T : Tween
    {
        tween.ChangeEase(ease, null, customShape: true, overshootOrAmplitude, period);
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.ChangeDelay(seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times in all (-1 for ever).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart)
        where T : Tween
    {
        tween.ChangeLoops(loops, type);
        return tween;
    }

    /// <summary>Runs on unscaled time, so it plays on while the game is paused. Ignored inside a sequence.</summary>
    public static T SetUnscaled<T>(this T tween, bool unscaled = true)
        where T : Tween
    {
        tween.ChangeUnscaled(unscaled);
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target)
        where T : Tween
    {
        tween.ChangeTarget(target);
        return tween;
    }

    public static T SetId<T>(this T tween, object? id)
        where T : Tween
    {
        tween.ChangeId(id);
        return tween;
    }

    public static T SetAutoKill<T>(this T tween, bool autoKill = true)
        where T : Tween
    {
        tween.ChangeAutoKill(autoKill);
        return tween;
    }

    public static T OnStart<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.OnStartCallback = callback;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.OnUpdateCallback = callback;
        return tween;
    }

    public static T OnStepComplete<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.OnStepCompleteCallback = callback;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.OnCompleteCallback = callback;
        return tween;
    }

    public static T OnKill<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.OnKillCallback = callback;
        return tween;
    }
}
