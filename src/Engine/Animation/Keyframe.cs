namespace Tundrels.Engine.Animation;

/// <summary>
/// A point on a <see cref="Curve"/>. Tangents are slopes in value per unit of time; an infinite tangent
/// holds the previous value until the next key, making a step.
/// </summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent, float OutTangent)
{
    public Keyframe(float time, float value)
        : this(time, value, 0f, 0f)
    {
    }
}
