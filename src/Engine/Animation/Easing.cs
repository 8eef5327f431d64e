namespace Tundrels.Engine.Animation;

/// <summary>
/// The classic easing functions. Every ease maps 0 to exactly 0 and 1 to exactly 1 (t is clamped to
/// [0, 1]), so a tween always starts and lands on its end values; Back and Elastic overshoot in between.
/// </summary>
public static class Easing
{
    public const float DefaultOvershoot = 1.70158f;
    public const float DefaultElasticPeriod = 0.3f;
    public const float DefaultInOutElasticPeriod = 0.45f;

    // Back's in-out halves are squeezed into half the time, so they need a bigger overshoot to look alike.
    private const float InOutOvershootScale = 1.525f;
    private const float HalfPi = MathF.PI / 2f;
    private const float TwoPi = MathF.PI * 2f;

    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.InElastic or Ease.OutElastic => Evaluate(ease, t, 1f, DefaultElasticPeriod),
        Ease.InOutElastic => Evaluate(ease, t, 1f, DefaultInOutElasticPeriod),
        _ => Evaluate(ease, t, DefaultOvershoot, DefaultElasticPeriod),
    };

    /// <summary>
    /// Evaluates with a custom shape. For Back, <paramref name="overshootOrAmplitude"/> is the overshoot
    /// (0 gives plain cubic; InOutBack scales it by 1.525 as the default does). For Elastic it is the
    /// amplitude (below 1 acts as 1) and <paramref name="period"/> the oscillation period as a fraction of
    /// the duration (non-positive uses the default). Other eases ignore both.
    /// </summary>
    public static float Evaluate(Ease ease, float t, float overshootOrAmplitude, float period)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => (1f - MathF.Cos(MathF.PI * t)) * 0.5f,
            Ease.InQuad => t * t,
            Ease.OutQuad => Out(t, 2),
            Ease.InOutQuad => InOutPower(t, 2),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => Out(t, 3),
            Ease.InOutCubic => InOutPower(t, 3),
            Ease.InQuart => Power(t, 4),
            Ease.OutQuart => Out(t, 4),
            Ease.InOutQuart => InOutPower(t, 4),
            Ease.InQuint => Power(t, 5),
            Ease.OutQuint => Out(t, 5),
            Ease.InOutQuint => InOutPower(t, 5),
            Ease.InExpo => MathF.Pow(2f, 10f * t - 10f),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f
                ? MathF.Pow(2f, 20f * t - 10f) * 0.5f
                : (2f - MathF.Pow(2f, 10f - 20f * t)) * 0.5f,
            Ease.InCirc => InCirc(t),
            Ease.OutCirc => 1f - InCirc(1f - t),
            Ease.InOutCirc => t < 0.5f ? InCirc(2f * t) * 0.5f : 1f - InCirc(2f - 2f * t) * 0.5f,
            Ease.InBack => InBack(t, overshootOrAmplitude),
            Ease.OutBack => 1f - InBack(1f - t, overshootOrAmplitude),
            Ease.InOutBack => t < 0.5f
                ? InBack(2f * t, overshootOrAmplitude * InOutOvershootScale) * 0.5f
                : 1f - InBack(2f - 2f * t, overshootOrAmplitude * InOutOvershootScale) * 0.5f,
            Ease.InElastic => InElastic(t, overshootOrAmplitude, PeriodOr(period, DefaultElasticPeriod)),
            Ease.OutElastic => OutElastic(t, overshootOrAmplitude, PeriodOr(period, DefaultElasticPeriod)),
            Ease.InOutElastic => InOutElastic(t, overshootOrAmplitude, PeriodOr(period, DefaultInOutElasticPeriod)),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) * 0.5f : (1f + OutBounce(2f * t - 1f)) * 0.5f,
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, null),
        };
    }

    private static float Power(float t, int power)
    {
        var result = t;
        for (var i = 1; i < power; i++)
        {
            result *= t;
        }

        return result;
    }

    private static float Out(float t, int power) => 1f - Power(1f - t, power);

    private static float InOutPower(float t, int power) =>
        t < 0.5f ? Power(2f * t, power) * 0.5f : 1f - Power(2f - 2f * t, power) * 0.5f;

    private static float InCirc(float t) => 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t));

    private static float InBack(float t, float overshoot) => t * t * ((overshoot + 1f) * t - overshoot);

    private static float PeriodOr(float period, float fallback) => period > 0f ? period : fallback;

    // Exponentially growing (In) or decaying (Out) sine waves around the end value. The phase shift puts
    // the wave's full-size end exactly on the target, whatever the amplitude.
    private static float InElastic(float t, float amplitude, float period)
    {
        var phase = PhaseShift(amplitude, period, out amplitude);
        var u = t - 1f;
        return -(amplitude * MathF.Pow(2f, 10f * u) * MathF.Sin((u - phase) * TwoPi / period));
    }

    private static float OutElastic(float t, float amplitude, float period)
    {
        var phase = PhaseShift(amplitude, period, out amplitude);
        return amplitude * MathF.Pow(2f, -10f * t) * MathF.Sin((t - phase) * TwoPi / period) + 1f;
    }

    private static float InOutElastic(float t, float amplitude, float period)
    {
        var phase = PhaseShift(amplitude, period, out amplitude);
        var u = 2f * t - 1f;
        var wave = MathF.Sin((u - phase) * TwoPi / period);
        return u < 0f
            ? -0.5f * amplitude * MathF.Pow(2f, 10f * u) * wave
            : 0.5f * amplitude * MathF.Pow(2f, -10f * u) * wave + 1f;
    }

    private static float PhaseShift(float amplitude, float period, out float effectiveAmplitude)
    {
        if (!(amplitude > 1f))
        {
            effectiveAmplitude = 1f;
            return period / 4f;
        }

        effectiveAmplitude = amplitude;
        return period / TwoPi * MathF.Asin(1f / amplitude);
    }

    // Four parabolic hops of shrinking height, the last one landing on 1.
    private static float OutBounce(float t)
    {
        const float Steepness = 7.5625f;
        const float Span = 2.75f;
        if (t < 1f / Span)
        {
            return Steepness * t * t;
        }

        if (t < 2f / Span)
        {
            t -= 1.5f / Span;
            return Steepness * t * t + 0.75f;
        }

        if (t < 2.5f / Span)
        {
            t -= 2.25f / Span;
            return Steepness * t * t + 0.9375f;
        }

        t -= 2.625f / Span;
        return Steepness * t * t + 0.984375f;
    }
}
