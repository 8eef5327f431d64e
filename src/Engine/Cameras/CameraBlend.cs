using Tundrels.Engine.Animation;

namespace Tundrels.Engine.Cameras;

/// <summary>A blend's style and length in seconds; a custom style reads its shape from <see cref="CustomCurve"/>.</summary>
public readonly record struct CameraBlend(CameraBlendStyle Style, float Duration, Curve? CustomCurve = null)
{
    public bool IsCut => Style == CameraBlendStyle.Cut || !(Duration > 0f);

    /// <summary>How far along the blend is, 0 to 1, at <paramref name="progress"/> of its time.</summary>
    public float Shape(float progress) => Style switch
    {
        CameraBlendStyle.Cut => 1f,
        CameraBlendStyle.EaseInOut => Easing.Evaluate(Ease.InOutSine, progress),
        CameraBlendStyle.EaseIn => Easing.Evaluate(Ease.InSine, progress),
        CameraBlendStyle.EaseOut => Easing.Evaluate(Ease.OutSine, progress),
        CameraBlendStyle.Custom when CustomCurve is { } curve => curve.Evaluate(progress),
        _ => progress,
    };
}
