namespace Tundrels.Engine.Rendering;

/// <summary>The values a lens accepts, shared by real and virtual cameras so both refuse the same ones.</summary>
internal static class LensLimits
{
    public static float FieldOfView(float value) => value is > 0f and < 180f
        ? value
        : throw new ArgumentOutOfRangeException(nameof(value), value, "A field of view is between 0 and 180 degrees.");

    public static float NearClip(float value) => value > 0f && float.IsFinite(value)
        ? value
        : throw new ArgumentOutOfRangeException(nameof(value), value, "The near clip distance must be positive.");

    public static float FarClip(float value) => value > 0f && float.IsFinite(value)
        ? value
        : throw new ArgumentOutOfRangeException(nameof(value), value, "The far clip distance must be positive.");
}
