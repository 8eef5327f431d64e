using System.Runtime.InteropServices;
using Tundrels.Engine.Mathematics;

namespace Tundrels.Engine.Animation;

/// <summary>How a <see cref="Curve"/> continues before its first key or after its last.</summary>
public enum CurveWrap
{
    /// <summary>Holds the end key's value.</summary>
    Clamp,

    /// <summary>Starts over from the other end.</summary>
    Loop,

    /// <summary>Runs back and forth between the ends.</summary>
    PingPong,
}

/// <summary>
/// A value over time through keyframes, joined by cubic Hermite segments shaped by the keys' tangents.
/// Keys stay sorted by time; keys sharing a time make a jump, the later one winning at that instant.
/// An empty curve is 0 everywhere and a single key is constant. <see cref="Evaluate"/> does not allocate.
/// </summary>
public sealed class Curve
{
    private readonly List<Keyframe> keys = [];

    public Curve()
    {
    }

    public Curve(params ReadOnlySpan<Keyframe> keys)
    {
        foreach (var key in keys)
        {
            AddKey(key);
        }
    }

    public CurveWrap PreWrap { get; set; } = CurveWrap.Clamp;

    public CurveWrap PostWrap { get; set; } = CurveWrap.Clamp;

    public int KeyCount => keys.Count;

    /// <summary>The keys in time order. Adding or removing keys invalidates the span.</summary>
    public ReadOnlySpan<Keyframe> Keys => CollectionsMarshal.AsSpan(keys);

    public Keyframe this[int index] => keys[index];

    /// <summary>Time of the first key, 0 when empty.</summary>
    public float FirstTime => keys.Count == 0 ? 0f : keys[0].Time;

    /// <summary>Time of the last key, 0 when empty.</summary>
    public float LastTime => keys.Count == 0 ? 0f : keys[^1].Time;

    public float Length => LastTime - FirstTime;

    /// <summary>A straight line: tangents equal the slope, so it stays straight when extended by wrapping.</summary>
    public static Curve Linear(float startTime, float startValue, float endTime, float endValue)
    {
        var duration = endTime - startTime;
        var slope = duration == 0f ? 0f : (endValue - startValue) / duration;
        return new Curve(
            new Keyframe(startTime, startValue, slope, slope),
            new Keyframe(endTime, endValue, slope, slope));
    }

    /// <summary>Starts and ends at rest (flat tangents), an S shape in between.</summary>
    public static Curve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        new(new Keyframe(startTime, startValue), new Keyframe(endTime, endValue));

    public static Curve Constant(float startTime, float endTime, float value) =>
        new(new Keyframe(startTime, value), new Keyframe(endTime, value));

    /// <summary>Inserts a key after any keys at the same or earlier time and returns its index.</summary>
    public int AddKey(Keyframe key)
    {
        var index = UpperBound(key.Time);
        keys.Insert(index, key);
        return index;
    }

    /// <inheritdoc cref="AddKey(Keyframe)"/>
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public void RemoveKey(int index) => keys.RemoveAt(index);

    public void ClearKeys() => keys.Clear();

    public float Evaluate(float time)
    {
        var span = Keys;
        if (span.Length == 0)
        {
            return 0f;
        }

        if (span.Length == 1)
        {
            return span[0].Value;
        }

        var first = span[0].Time;
        var last = span[^1].Time;
        var length = last - first;
        if (time < first)
        {
            if (PreWrap == CurveWrap.Clamp || !(length > 0f))
            {
                return span[0].Value;
            }

            time = Wrap(time, first, length, PreWrap);
        }
        else if (time > last)
        {
            if (PostWrap == CurveWrap.Clamp || !(length > 0f))
            {
                return span[^1].Value;
            }

            time = Wrap(time, first, length, PostWrap);
        }

        var index = Math.Clamp(UpperBound(time) - 1, 0, span.Length - 2);
        return EvaluateSegment(span[index], span[index + 1], time);
    }

    private static float Wrap(float time, float first, float length, CurveWrap wrap) =>
        first + (wrap == CurveWrap.Loop ? MathX.Repeat(time - first, length) : MathX.PingPong(time - first, length));

    private static float EvaluateSegment(in Keyframe left, in Keyframe right, float time)
    {
        var duration = right.Time - left.Time;
        if (time >= right.Time || !(duration > 0f))
        {
            return right.Value;
        }

        if (float.IsInfinity(left.OutTangent) || float.IsInfinity(right.InTangent))
        {
            return left.Value;
        }

        var s = (time - left.Time) / duration;
        var s2 = s * s;
        var s3 = s2 * s;
        var startWeight = 2f * s3 - 3f * s2 + 1f;
        var startTangentWeight = s3 - 2f * s2 + s;
        var endWeight = -2f * s3 + 3f * s2;
        var endTangentWeight = s3 - s2;

        // Tangents are per unit of time; Hermite weights expect them per unit of segment parameter.
        return startWeight * left.Value
            + startTangentWeight * left.OutTangent * duration
            + endWeight * right.Value
            + endTangentWeight * right.InTangent * duration;
    }

    // Index of the first key later than the time.
    private int UpperBound(float time)
    {
        var span = Keys;
        int low = 0, high = span.Length;
        while (low < high)
        {
            var mid = (low + high) >>> 1;
            if (span[mid].Time <= time)
            {
                low = mid + 1;
            }
            else
            {
                high = mid;
            }
        }

        return low;
    }
}
