using System.Numerics;
using SmartGame.Games;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Rendering;

namespace Tundrels.LocalServices.Haptics;

/// <summary>
/// Success and failure feedback. A desktop has no vibration motor, so the main camera's picture gives
/// a short sideways nudge instead; the player's vibration switch turns it off like it would the motor.
/// </summary>
public static class HapticFeedback
{
    public const float SuccessStrength = 0.06f;
    public const float FailureStrength = 0.16f;

    private const float Out = 0.04f;
    private const float Back = 0.06f;
    private const float Settle = 0.08f;

    private static readonly WorldLocal<bool> IsInitializedPerWorld = new(static () => default);


    public static bool IsInitialized

    {

        get => IsInitializedPerWorld.Value;

        private set => IsInitializedPerWorld.Value = value;

    }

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

        // The picture moves, not the camera object: a camera brain places that object every frame.
        // The offset's sideways shift is the tweened value, so the nudge makes no closure; it ends back at none.
        Tweens.Kill(camera, complete: true);
        Tweens.Sequence()
            .Append(Tweens.To(camera, Sideways, SetSideways, strength, Out).SetEase(Ease.OutQuad))
            .Append(Tweens.To(camera, Sideways, SetSideways, -strength * 0.6f, Back).SetEase(Ease.InOutQuad))
            .Append(Tweens.To(camera, Sideways, SetSideways, 0f, Settle).SetEase(Ease.OutQuad))
            .SetUnscaled()
            .SetTarget(camera);
    }

    private static float Sideways(object camera) => -((Camera)camera).ViewOffset.M41;

    private static void SetSideways(object camera, float value) =>
        ((Camera)camera).ViewOffset = Matrix4x4.CreateTranslation(-value, 0f, 0f);
}
