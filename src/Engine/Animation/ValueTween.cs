using System.Numerics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Engine.Animation;

/// <summary>
/// Drives one value from a start to an end through a setter. The start is read from the getter when the
/// tween starts (after its delay), so a tween queued behind others begins wherever they left the value.
/// </summary>
public sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly ValueMath<T> math;

    // The value is read and written through static accessors given what they act on, so a tween of an
    // object's value needs no closure; a plain getter or setter is the state of an accessor that calls it.
    private object? readFrom;
    private Func<object, T>? read;
    private object? writeTo;
    private Action<object, T>? write;
    private T endSetting;
    private T start;
    private T end;
    private bool relative;
    private bool from;

    internal ValueTween(TweenManager manager, ValueMath<T> math)
        : base(manager)
    {
        this.math = math;
    }

    /// <summary>Set up to run from what <paramref name="getter"/> reads when it starts.</summary>
    internal ValueTween<T> Begin(Func<T> getter, Action<T> setter, T end, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Begin(getter, static state => ((Func<T>)state)(), setter, static (state, value) => ((Action<T>)state)(value), end, duration);
    }

    /// <summary>Set up to run from <paramref name="start"/>.</summary>
    internal ValueTween<T> Begin(T start, Action<T> setter, T end, float duration)
    {
        ArgumentNullException.ThrowIfNull(setter);
        return Begin(start, setter, static (state, value) => ((Action<T>)state)(value), end, duration);
    }

    /// <summary>Set up to run from what <paramref name="get"/> reads of <paramref name="state"/> when it starts.</summary>
    internal ValueTween<T> Begin(object state, Func<object, T> get, Action<object, T> set, T end, float duration) =>
        Begin(state, get, state, set, end, duration);

    /// <summary>Set up to run from <paramref name="start"/>, written to <paramref name="state"/>.</summary>
    internal ValueTween<T> Begin(T start, object state, Action<object, T> set, T end, float duration)
    {
        Begin(null, null, state, set, end, duration);
        this.start = start;
        return this;
    }

    private ValueTween<T> Begin(object? readFrom, Func<object, T>? read, object writeTo, Action<object, T> write, T end, float duration)
    {
        ArgumentNullException.ThrowIfNull(writeTo);
        ArgumentNullException.ThrowIfNull(write);
        if (read is not null)
        {
            ArgumentNullException.ThrowIfNull(readFrom);
        }

        Begin(duration);
        this.readFrom = readFrom;
        this.read = read;
        this.writeTo = writeTo;
        this.write = write;
        start = default;
        this.end = default;
        endSetting = end;
        relative = from = false;
        return this;
    }

    /// <summary>Where it starts; known once it started.</summary>
    public T StartValue => start;

    /// <summary>Where it ends; known once it started (relative and reversed tweens work it out then).</summary>
    public T EndValue => end;

    /// <summary>Treats the end as an offset from the start value (for rotations: a further rotation).</summary>
    public ValueTween<T> SetRelative(bool relative = true)
    {
        ThrowIfBegun();
        this.relative = relative;
        return this;
    }

    /// <summary>Plays reversed: jumps to the end value when it starts and goes back to where the value was.</summary>
    public ValueTween<T> From()
    {
        ThrowIfBegun();
        from = true;
        return this;
    }

    private protected override void Forget()
    {
        readFrom = writeTo = null;
        read = null;
        write = null;
    }

    private protected override void Startup()
    {
        var current = read is null ? start : read(readFrom!);
        var target = relative ? math.Add(current, endSetting) : endSetting;
        (start, end) = from ? (target, current) : (current, target);
    }

    private protected override void Apply(double eased, bool forwardPass, bool newPass, bool events) =>
        write!(writeTo!, math.Lerp(start, end, (float)eased));

    private void ThrowIfBegun()
    {
        if (HasBegun)
        {
            throw new InvalidOperationException("The tween has started already; set this up when creating it.");
        }
    }
}

/// <summary>Interpolation for one value type; unclamped, so overshooting eases overshoot the value too.</summary>
internal abstract class ValueMath<T>
{
    public abstract T Lerp(T a, T b, float t);

    public abstract T Add(T a, T b);
}

internal sealed class FloatMath : ValueMath<float>
{
    public static readonly FloatMath Instance = new();

    public override float Lerp(float a, float b, float t) => a + ((b - a) * t);

    public override float Add(float a, float b) => a + b;
}

internal sealed class Vector2Math : ValueMath<Vector2>
{
    public static readonly Vector2Math Instance = new();

    public override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + ((b - a) * t);

    public override Vector2 Add(Vector2 a, Vector2 b) => a + b;
}

internal sealed class Vector3Math : ValueMath<Vector3>
{
    public static readonly Vector3Math Instance = new();

    public override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + ((b - a) * t);

    public override Vector3 Add(Vector3 a, Vector3 b) => a + b;
}

internal sealed class QuaternionMath : ValueMath<Quaternion>
{
    public static readonly QuaternionMath Instance = new();

    public override Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, t);

    // The offset rotation applied after the start one.
    public override Quaternion Add(Quaternion a, Quaternion b) => Quaternion.Normalize(Quaternion.Concatenate(a, b));
}

internal sealed class ColorMath : ValueMath<Color>
{
    public static readonly ColorMath Instance = new();

    public override Color Lerp(Color a, Color b, float t) => Color.LerpUnclamped(a, b, t);

    public override Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
}
