using Tundrels.Engine;

namespace Utils;

/// <summary>A (min, max) pair of floats, authored in tuning data.</summary>
[Serializable]
public struct Range(float min, float max)
{
    public float min = min;
    public float max = max;

    /// <summary>Uniform in [min, max], from the world's random source.</summary>
    public readonly float Random() => World.Current.Random.Range(min, max);

    public readonly float Percent(float value) => max == min ? 0f : Math.Clamp((value - min) / (max - min), 0f, 1f);

    public readonly float Lerp(float t) => min + ((max - min) * t);

    public readonly float Magnitude() => max - min;

    public readonly float Center() => (min + max) / 2f;

    public readonly bool Contain(float value) => value >= min && value <= max;

    public readonly float Clamp(float value) => Math.Clamp(value, Math.Min(min, max), Math.Max(min, max));
}
