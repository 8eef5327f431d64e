using System.Numerics;

namespace Tundrels.Engine.Animation;

/// <summary>
/// Tweens of a transform, made in the transform's own world. Each has the transform as its target, so
/// <see cref="TweenManager.Kill(object, bool)"/> with the transform stops them, and each dies quietly once
/// the object is destroyed.
/// </summary>
public static class TransformTweenExtensions
{
    public static TweenHandle<ValueTween<Vector3>> TweenPosition(this Transform transform, Vector3 end, float duration) =>
        To(transform, transform.TweenAccess.Position, end, duration).SetTarget(transform);

    public static TweenHandle<ValueTween<Vector3>> TweenLocalPosition(this Transform transform, Vector3 end, float duration) =>
        To(transform, transform.TweenAccess.LocalPosition, end, duration).SetTarget(transform);

    public static TweenHandle<ValueTween<Vector3>> TweenScale(this Transform transform, Vector3 end, float duration) =>
        To(transform, transform.TweenAccess.LocalScale, end, duration).SetTarget(transform);

    public static TweenHandle<ValueTween<Vector3>> TweenScale(this Transform transform, float end, float duration) =>
        transform.TweenScale(new Vector3(end), duration);

    public static TweenHandle<ValueTween<Quaternion>> TweenRotation(this Transform transform, Quaternion end, float duration) =>
        To(transform, transform.TweenAccess.Rotation, end, duration).SetTarget(transform);

    public static TweenHandle<ValueTween<Quaternion>> TweenLocalRotation(this Transform transform, Quaternion end, float duration) =>
        To(transform, transform.TweenAccess.LocalRotation, end, duration).SetTarget(transform);

    /// <summary>
    /// Tweens the Euler angles (degrees) component by component, so it can turn more than half a circle,
    /// where a rotation tween would take the shortest way.
    /// </summary>
    public static TweenHandle<ValueTween<Vector3>> TweenLocalEuler(this Transform transform, Vector3 end, float duration) =>
        To(transform, transform.TweenAccess.LocalEuler, end, duration).SetTarget(transform);

    private static TweenHandle<ValueTween<Vector3>> To(Transform transform, (Func<Vector3> Get, Action<Vector3> Set) access, Vector3 end, float duration) =>
        transform.SceneObject.World.Tweens.To(access.Get, access.Set, end, duration);

    private static TweenHandle<ValueTween<Quaternion>> To(Transform transform, (Func<Quaternion> Get, Action<Quaternion> Set) access, Quaternion end, float duration) =>
        transform.SceneObject.World.Tweens.To(access.Get, access.Set, end, duration);
}
