/*
 * Forwards calls unchanged to the tween manager of whichever world is current at that moment, and
 * holds no state of its own. A tween made here therefore belongs to that world's manager, which
 * plays it on its own tick. Killing, counting and querying reach only the current world's tweens,
 * so a call made while another world is current does not see it.
 */
using System.Numerics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Engine.Animation;

/// <summary>Shorthand for the current world's <see cref="TweenManager"/>, for game code.</summary>
public static class Tweens
{
    /// <summary>
    /// Looked up on each use; a cached manager would tie later calls to one world.
    /// </summary>
    private static TweenManager Manager => World.Current.Tweens;

    /// <summary>
    /// A sequence counts as one however many tweens it holds, since a tween that joins it leaves
    /// the count. A kill lowers the count at once, before the list is compacted.
    /// </summary>
    public static int ActiveCount => Manager.ActiveCount;

    /// <summary>
    /// The getter is first read when the tween starts, not here: if it then gives 2 and the end is
    /// 10, an eased progress of 0.25 writes 4.
    /// </summary>
    public static TweenHandle<ValueTween<float>> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Manager.To(getter, setter, end, duration);

    /// <summary>
    /// Both components are written together, so two tweens on different axes of one vector
    /// overwrite each other.
    /// </summary>
    public static TweenHandle<ValueTween<Vector2>> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Manager.To(getter, setter, end, duration);

    /// <summary>
    /// With SetRelative the end is added per component: start (1, 2, 3) and end (0, 5, 0) finish at
    /// (1, 7, 3).
    /// </summary>
    public static TweenHandle<ValueTween<Vector3>> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Manager.To(getter, setter, end, duration);

    /// <inheritdoc cref="TweenManager.To(Func{Quaternion}, Action{Quaternion}, Quaternion, float)"/>
    public static TweenHandle<ValueTween<Quaternion>> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Manager.To(getter, setter, end, duration);

    /// <summary>
    /// Alpha is blended like the other channels, and SetRelative adds it too, so an offset that
    /// should leave alpha alone needs alpha 0.
    /// </summary>
    public static TweenHandle<ValueTween<Color>> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Manager.To(getter, setter, end, duration);

    /// <inheritdoc cref="TweenManager.Value"/>
    public static TweenHandle<ValueTween<float>> Value(float from, float to, float duration, Action<float> onValue) =>
        Manager.Value(from, to, duration, onValue);

    /// <inheritdoc cref="TweenManager.To(object, Func{object, float}, Action{object, float}, float, float)"/>
    public static TweenHandle<ValueTween<float>> To(object state, Func<object, float> get, Action<object, float> set, float end, float duration) =>
        Manager.To(state, get, set, end, duration);

    /// <inheritdoc cref="TweenManager.To(object, Func{object, float}, Action{object, float}, float, float)"/>
    public static TweenHandle<ValueTween<Vector2>> To(object state, Func<object, Vector2> get, Action<object, Vector2> set, Vector2 end, float duration) =>
        Manager.To(state, get, set, end, duration);

    /// <inheritdoc cref="TweenManager.To(object, Func{object, float}, Action{object, float}, float, float)"/>
    public static TweenHandle<ValueTween<Vector3>> To(object state, Func<object, Vector3> get, Action<object, Vector3> set, Vector3 end, float duration) =>
        Manager.To(state, get, set, end, duration);

    /// <inheritdoc cref="TweenManager.Value(object, float, float, float, Action{object, float})"/>
    public static TweenHandle<ValueTween<float>> Value(object state, float from, float to, float duration, Action<object, float> set) =>
        Manager.Value(state, from, to, duration, set);

    /// <summary>
    /// Already registered when returned, still empty; fill it through the handle.
    /// </summary>
    public static TweenHandle<Sequence> Sequence() => Manager.Sequence();

    /// <inheritdoc cref="TweenManager.DelayedCall(float, Action, bool)"/>
    public static TweenHandle<Tween> DelayedCall(float delay, Action callback, bool unscaled = false) =>
        Manager.DelayedCall(delay, callback, unscaled);

    /// <inheritdoc cref="TweenManager.DelayedCall(float, object, Action{object}, bool)"/>
    public static TweenHandle<Tween> DelayedCall(float delay, object state, Action<object> callback, bool unscaled = false) =>
        Manager.DelayedCall(delay, state, callback, unscaled);

    /// <inheritdoc cref="TweenManager.Kill(object, bool)"/>
    public static int Kill(object target, bool complete = false) => Manager.Kill(target, complete);

    /// <inheritdoc cref="TweenManager.KillById"/>
    public static int KillById(object id, bool complete = false) => Manager.KillById(id, complete);

    /// <summary>
    /// The manager fixes its loop bound first, so tweens created by callbacks during the kill
    /// survive and are not counted.
    /// </summary>
    public static int KillAll(bool complete = false) => Manager.KillAll(complete);

    /// <inheritdoc cref="TweenManager.IsTweening"/>
    public static bool IsTweening(object target) => Manager.IsTweening(target);
}
