using SmartGame.Games;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Rendering;

namespace Tundrels.Platform.Haptics;

/// <summary>
/// Success and failure feedback. A desktop has no vibration motor, so the main camera gives a short
/// sideways nudge instead; the player's vibration switch turns it off like it would the motor.
/// </summary>
public static class HapticFeedback
{
    public const float SuccessStrength = 0.06f;
    public const float FailureStrength = 0.16f;

    private const float Out = 0.04f;
    private const float Back = 0.06f;
    private const float Settle = 0.08f;

    public static bool IsInitialized { get; private set; }

    public static void Initialize() => IsInitialized = true;

    public static void Release() => IsInitialized = false;

    public static void Success() => Nudge(SuccessStrength);

    public static void Failure() => Nudge(FailureStrength);

    private static void Nudge(float strength)
    {
        if (!IsInitialized || Game.Instance is { PlayerSetting.VibratorEnabled: false } || Camera.Main is not { } camera)
        {
            return;
        }

        var transform = camera.Transform;

        // A nudge during a nudge starts from the resting place, not from wherever the first one was.
        Tweens.Kill(transform, complete: true);
        var rest = transform.LocalPosition;
        var sideways = transform.Parent?.InverseTransformDirection(transform.Right) ?? transform.Right;
        var offset = sideways * strength;
        Tweens.Sequence()
            .Append(transform.TweenLocalPosition(rest + offset, Out).SetEase(Ease.OutQuad))
            .Append(transform.TweenLocalPosition(rest - (offset * 0.6f), Back).SetEase(Ease.InOutQuad))
            .Append(transform.TweenLocalPosition(rest, Settle).SetEase(Ease.OutQuad))
            .SetUnscaled()
            .SetTarget(transform);
    }
}
