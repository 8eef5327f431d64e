using System.Numerics;
using Tundrels.Engine.Animation;

namespace Tundrels.Levels.Timelines;

/// <summary>
/// A smooth path through timed keys: positions on curves that pass every key, easing out of the first
/// and into the last; rotations turning along the shortest arc from key to key. Holds the end keys
/// outside their times. Evaluating does not allocate.
/// </summary>
internal sealed class TimelinePath
{
    private readonly TimelineKey[] keys;
    private readonly Curve x;
    private readonly Curve y;
    private readonly Curve z;

    public TimelinePath(IEnumerable<TimelineKey> keys)
    {
        this.keys = [.. keys.OrderBy(key => key.Time)];
        if (this.keys.Length == 0)
        {
            throw new ArgumentException("A path needs at least one key.", nameof(keys));
        }

        x = AxisCurve(static p => p.X);
        y = AxisCurve(static p => p.Y);
        z = AxisCurve(static p => p.Z);
    }

    public void Evaluate(float time, out Vector3 position, out Quaternion rotation)
    {
        position = new Vector3(x.Evaluate(time), y.Evaluate(time), z.Evaluate(time));
        rotation = RotationAt(time);
    }

    private Quaternion RotationAt(float time)
    {
        if (time <= keys[0].Time)
        {
            return keys[0].Rotation;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            var to = keys[i];
            if (time < to.Time)
            {
                var from = keys[i - 1];
                return Quaternion.Slerp(from.Rotation, to.Rotation, (time - from.Time) / (to.Time - from.Time));
            }
        }

        return keys[^1].Rotation;
    }

    // Each inner key's slope runs from its neighbour before to its neighbour after, so the path goes
    // through without a corner; the ends are flat so the move starts and stops gently.
    private Curve AxisCurve(Func<Vector3, float> axis)
    {
        var curve = new Curve();
        for (var i = 0; i < keys.Length; i++)
        {
            var slope = 0f;
            if (i > 0 && i < keys.Length - 1)
            {
                var span = keys[i + 1].Time - keys[i - 1].Time;
                slope = span > 0f ? (axis(keys[i + 1].Position) - axis(keys[i - 1].Position)) / span : 0f;
            }

            curve.AddKey(new Keyframe(keys[i].Time, axis(keys[i].Position), slope, slope));
        }

        return curve;
    }
}
