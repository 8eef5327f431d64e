using System.Numerics;

namespace Tundrels.Engine.Animation;

/// <summary>
/// Tweens of a transform, made in the transform's own world. Each has the transform as its target, so
/// <see cref="TweenManager.Kill(object, bool)"/> with the transform stops them, and each dies quietly once
/// the object is destroyed. They reach the transform through static accessors, so making one makes no closure.
/// </summary>
public static class TransformTweenExtensions
{
    public static TweenHandle<ValueTween<Vector3>> TweenPosition(this Transform transform, Vector3 end, float duration) =>
        Tweens(transform).To(transform, static t => ((Transform)t).Position, static (t, v) => ((Transform)t).Position = v, end, duration)
            .SetTarget(transform);

    /// <summary>The world height alone, so another tween can move the rest of the position at a pace of its own.</summary>
    public static TweenHandle<ValueTween<float>> TweenPositionY(this Transform transform, float end, float duration) =>
        Tweens(transform).To(transform, static t => ((Transform)t).Position.Y, static (t, y) => SetPosition((Transform)t, 1, y), end, duration)
            .SetTarget(transform);

    /// <summary>The world depth alone, as <see cref="TweenPositionY"/> is the height.</summary>
    public static TweenHandle<ValueTween<float>> TweenPositionZ(this Transform transform, float end, float duration) =>
        Tweens(transform).To(transform, static t => ((Transform)t).Position.Z, static (t, z) => SetPosition((Transform)t, 2, z), end, duration)
            .SetTarget(transform);

    public static TweenHandle<ValueTween<Vector3>> TweenLocalPosition(this Transform transform, Vector3 end, float duration) =>
        Tweens(transform).To(transform, static t => ((Transform)t).LocalPosition, static (t, v) => ((Transform)t).LocalPosition = v, end, duration)
            .SetTarget(transform);

    public static TweenHandle<ValueTween<Vector3>> TweenScale(this Transform transform, Vector3 end, float duration) =>
        Tweens(transform).To(transform, static t => ((Transform)t).LocalScale, static (t, v) => ((Transform)t).LocalScale = v, end, duration)
            .SetTarget(transform);

    public static TweenHandle<ValueTween<Vector3>> TweenScale(this Transform transform, float end, float duration) =>
        transform.TweenScale(new Vector3(end), duration);

    public static TweenHandle<ValueTween<Quaternion>> TweenRotation(this Transform transform, Quaternion end, float duration) =>
        Tweens(transform).To(transform, static t => ((Transform)t).Rotation, static (t, v) => ((Transform)t).Rotation = v, end, duration)
            .SetTarget(transform);

    public static TweenHandle<ValueTween<Quaternion>> TweenLocalRotation(this Transform transform, Quaternion end, float duration) =>
        Tweens(transform).To(transform, static t => ((Transform)t).LocalRotation, static (t, v) => ((Transform)t).LocalRotation = v, end, duration)
            .SetTarget(transform);

    /// <summary>
    /// Tweens the Euler angles (degrees) component by component, so it can turn more than half a circle,
    /// where a rotation tween would take the shortest way.
    /// </summary>
    public static TweenHandle<ValueTween<Vector3>> TweenLocalEuler(this Transform transform, Vector3 end, float duration) =>
        Tweens(transform).To(transform, static t => ((Transform)t).LocalEulerAngles, static (t, v) => ((Transform)t).LocalEulerAngles = v, end, duration)
            .SetTarget(transform);

    private static TweenManager Tweens(Transform transform) => transform.SceneObject.World.Tweens;

    private static void SetPosition(Transform transform, int axis, float value)
    {
        var position = transform.Position;
        position[axis] = value;
        transform.Position = position;
    }
}
