using System.Numerics;

namespace Tundrels.Engine.Animation;

/// <summary>
/// One transform's getters and setters for tweens, made the first time each is asked for and kept with
/// the transform: a tween of a transform otherwise made a closure and two delegates every time, and
/// pooled objects are tweened again every life.
/// </summary>
internal sealed class TransformAccessors(Transform transform)
{
    private (Func<Vector3> Get, Action<Vector3> Set)? position;
    private (Func<Vector3> Get, Action<Vector3> Set)? localPosition;
    private (Func<Vector3> Get, Action<Vector3> Set)? localScale;
    private (Func<Quaternion> Get, Action<Quaternion> Set)? rotation;
    private (Func<Quaternion> Get, Action<Quaternion> Set)? localRotation;
    private (Func<Vector3> Get, Action<Vector3> Set)? localEuler;

    public (Func<Vector3> Get, Action<Vector3> Set) Position =>
        position ??= (() => transform.Position, value => transform.Position = value);

    public (Func<Vector3> Get, Action<Vector3> Set) LocalPosition =>
        localPosition ??= (() => transform.LocalPosition, value => transform.LocalPosition = value);

    public (Func<Vector3> Get, Action<Vector3> Set) LocalScale =>
        localScale ??= (() => transform.LocalScale, value => transform.LocalScale = value);

    public (Func<Quaternion> Get, Action<Quaternion> Set) Rotation =>
        rotation ??= (() => transform.Rotation, value => transform.Rotation = value);

    public (Func<Quaternion> Get, Action<Quaternion> Set) LocalRotation =>
        localRotation ??= (() => transform.LocalRotation, value => transform.LocalRotation = value);

    public (Func<Vector3> Get, Action<Vector3> Set) LocalEuler =>
        localEuler ??= (() => transform.LocalEulerAngles, value => transform.LocalEulerAngles = value);
}
