using System.Numerics;

namespace Tundrels.Engine.Animation;

/// <summary>
/// Tweens of a transform, made in the transform's own world. Each has the transform as its target, so
/// <see cref="TweenManager.Kill(object, bool)"/> with the transform stops them, and each dies quietly once
/// the object is destroyed.
/// </summary>
public static class TransformTweenExtensions
{
    public static ValueTween<Vector3> TweenPosition(this Transform transform, Vector3 end, float duration) =>
        ManagerOf(transform).To(() => transform.Position, value => transform.Position = value, end, duration).SetTarget(transform);

    public static ValueTween<Vector3> TweenLocalPosition(this Transform transform, Vector3 end, float duration) =>
        ManagerOf(transform).To(() => transform.LocalPosition, value => transform.LocalPosition = value, end, duration).SetTarget(transform);

    public static ValueTween<Vector3> TweenScale(this Transform transform, Vector3 end, float duration) =>
        ManagerOf(transform).To(() => transform.LocalScale, value => transform.LocalScale = value, end, duration).SetTarget(transform);

    public static ValueTween<Vector3> TweenScale(this Transform transform, float end, float duration) =>
        transform.TweenScale(new Vector3(end), duration);

    public static ValueTween<Quaternion> TweenRotation(this Transform transform, Quaternion end, float duration) =>
        ManagerOf(transform).To(() => transform.Rotation, value => transform.Rotation = value, end, duration).SetTarget(transform);

    public static ValueTween<Quaternion> TweenLocalRotation(this Transform transform, Quaternion end, float duration) =>
        ManagerOf(transform).To(() => transform.LocalRotation, value => transform.LocalRotation = value, end, duration).SetTarget(transform);

    /// <summary>
    /// Tweens the Euler angles (degrees) component by component, so it can turn more than half a circle,
    /// where a rotation tween would take the shortest way.
    /// </summary>
    public static ValueTween<Vector3> TweenLocalEuler(this Transform transform, Vector3 end, float duration) =>
        ManagerOf(transform).To(() => transform.LocalEulerAngles, value => transform.LocalEulerAngles = value, end, duration).SetTarget(transform);

    private static TweenManager ManagerOf(Transform transform) => transform.SceneObject.World.Tweens;
}
