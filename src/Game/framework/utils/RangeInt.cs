using Tundrels.Engine;

namespace Utils;

/// <summary>A (min, max) pair of integers, both ends included.</summary>
[Serializable]
public struct RangeInt(int min, int max)
{
    public int min = min;
    public int max = max;

    /// <summary>Uniform integer in [min, max] inclusive.</summary>
    public readonly int Random() => max <= min ? min : World.Current.Random.Range(min, max + 1);

    /// <summary>The midpoint rounded toward zero.</summary>
    public readonly int Center() => (min + max) / 2;

    public readonly bool Contain(int value) => value >= min && value <= max;

    public readonly int Clamp(int value) => Math.Clamp(value, Math.Min(min, max), Math.Max(min, max));

    public readonly int Magnitude() => max - min;
}
