namespace Tundrels.Engine.Cameras;

/// <summary>How a brain moves from one live virtual camera to the next.</summary>
public enum CameraBlendStyle
{
    /// <summary>Jumps at once, whatever the duration.</summary>
    Cut,
    EaseInOut,
    EaseIn,
    EaseOut,
    Linear,

    /// <summary>Shaped by <see cref="CameraBlend.CustomCurve"/>, read from 0 to 1 over the blend.</summary>
    Custom,
}
