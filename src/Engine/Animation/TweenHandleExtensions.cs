namespace Tundrels.Engine.Animation;

/// <summary>The set-up of sequences and value tweens through their handles; each returns the handle, so calls chain.</summary>
public static class TweenHandleExtensions
{
    /// <inheritdoc cref="Sequence.Append"/>
    public static TweenHandle<Sequence> Append<T>(this TweenHandle<Sequence> sequence, TweenHandle<T> tween)
        where T : Tween
    {
        sequence.Current.Append(tween.Current);
        return sequence;
    }

    /// <inheritdoc cref="Sequence.Join"/>
    public static TweenHandle<Sequence> Join<T>(this TweenHandle<Sequence> sequence, TweenHandle<T> tween)
        where T : Tween
    {
        sequence.Current.Join(tween.Current);
        return sequence;
    }

    /// <inheritdoc cref="Sequence.Insert"/>
    public static TweenHandle<Sequence> Insert<T>(this TweenHandle<Sequence> sequence, float atTime, TweenHandle<T> tween)
        where T : Tween
    {
        sequence.Current.Insert(atTime, tween.Current);
        return sequence;
    }

    /// <summary>Adds a tween that is kept (and so keeps the sequence) at the current end.</summary>
    public static TweenHandle<Sequence> Append(this TweenHandle<Sequence> sequence, Tween tween)
    {
        sequence.Current.Append(tween);
        return sequence;
    }

    /// <summary>Adds a tween that is kept (and so keeps the sequence) with the last appended or inserted one.</summary>
    public static TweenHandle<Sequence> Join(this TweenHandle<Sequence> sequence, Tween tween)
    {
        sequence.Current.Join(tween);
        return sequence;
    }

    /// <summary>Adds a tween that is kept (and so keeps the sequence) at a fixed time.</summary>
    public static TweenHandle<Sequence> Insert(this TweenHandle<Sequence> sequence, float atTime, Tween tween)
    {
        sequence.Current.Insert(atTime, tween);
        return sequence;
    }

    /// <inheritdoc cref="Sequence.AppendInterval"/>
    public static TweenHandle<Sequence> AppendInterval(this TweenHandle<Sequence> sequence, float seconds)
    {
        sequence.Current.AppendInterval(seconds);
        return sequence;
    }

    /// <inheritdoc cref="Sequence.PrependInterval"/>
    public static TweenHandle<Sequence> PrependInterval(this TweenHandle<Sequence> sequence, float seconds)
    {
        sequence.Current.PrependInterval(seconds);
        return sequence;
    }

    public static TweenHandle<Sequence> AppendCallback(this TweenHandle<Sequence> sequence, Action callback)
    {
        sequence.Current.AppendCallback(callback);
        return sequence;
    }

    public static TweenHandle<Sequence> InsertCallback(this TweenHandle<Sequence> sequence, float atTime, Action callback)
    {
        sequence.Current.InsertCallback(atTime, callback);
        return sequence;
    }

    /// <inheritdoc cref="ValueTween{T}.SetRelative"/>
    public static TweenHandle<ValueTween<T>> SetRelative<T>(this TweenHandle<ValueTween<T>> tween, bool relative = true)
        where T : struct
    {
        tween.Current.SetRelative(relative);
        return tween;
    }

    /// <inheritdoc cref="ValueTween{T}.From"/>
    public static TweenHandle<ValueTween<T>> From<T>(this TweenHandle<ValueTween<T>> tween)
        where T : struct
    {
        tween.Current.From();
        return tween;
    }
}
