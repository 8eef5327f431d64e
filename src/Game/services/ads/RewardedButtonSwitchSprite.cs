using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Scheduling;
using Tundrels.Engine.UI;

namespace MiraboltTools.EasyQuorAdvertisements.RewardedButtons;

/// <summary>
/// A rewarded button that shows one sprite when a video is ready and another (optionally spinning
/// step by step, like a loading icon) when none is, and can run a progress ring that empties while
/// the offer lasts.
/// </summary>
public sealed class RewardedButtonSwitchSprite : RewardedButton
{
    public Button? button;
    public Image? image;
    public Sprite? spriteVideoAvailable;
    public Sprite? spriteVideoNotAvailable;
    public bool rotateVideoNotAvailable;
    public RoutineHandle rotateTweener;

    /// <summary>Seconds between two steps of the spin.</summary>
    public float rotateSpeed = 0.1f;

    /// <summary>Degrees per step.</summary>
    public float rotateStep = 30f;
    public RotationDirections rotationDirection;
    public Image? imageProgression;
    public bool autoProgression;
    public float autoProgressionDuration = 5f;
    public Tween? progressionTween;
    public bool showProgression;

    private Action? clicked;

    public enum RotationDirections
    {
        Right = 0,
        Left = 1,
    }

    /// <summary>Shows the progress ring full and empties it over <paramref name="duration"/> seconds of real time.</summary>
    public void StartProgression(float duration)
    {
        ShowProgression();
        progressionTween?.Kill();
        var ring = imageProgression;
        if (ring is null)
        {
            return;
        }

        progressionTween = World.Tweens.Value(1f, 0f, duration, value => ring.FillAmount = value).SetUnscaled().SetTarget(this);
    }

    /// <summary>Shows the progress ring without running it.</summary>
    public void ShowProgression()
    {
        showProgression = true;
        imageProgression?.SceneObject.SetActive(true);
    }

    protected override void OnEnable()
    {
        if (button is not null)
        {
            button.Click += clicked ??= OnClick;
        }

        imageProgression?.SceneObject.SetActive(showProgression);
        base.OnEnable();
        if (autoProgression)
        {
            StartProgression(autoProgressionDuration);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (button is not null && clicked is not null)
        {
            button.Click -= clicked;
        }

        StopSpinning();
        progressionTween?.Kill();
        progressionTween = null;
    }

    protected override void OnRewardedVideoAvailable()
    {
        SetLook(spriteVideoAvailable, interactable: true);
        StopSpinning();
    }

    protected override void OnRewardedVideoNotAvailable()
    {
        SetLook(spriteVideoNotAvailable, interactable: false);
        if (rotateVideoNotAvailable && !rotateTweener.IsRunning && image is { } spinning)
        {
            // Rotation is counter-clockwise positive, so turning right is negative.
            var step = rotationDirection == RotationDirections.Right ? -rotateStep : rotateStep;
            rotateTweener = this.Repeat(rotateSpeed, () => spinning.RectTransform.Rotation += step, unscaled: true);
        }
    }

    private void SetLook(Sprite? sprite, bool interactable)
    {
        if (image is not null)
        {
            image.Sprite = sprite;
        }

        if (button is not null)
        {
            button.Interactable = interactable;
        }
    }

    private void StopSpinning()
    {
        rotateTweener.Cancel();
        if (image is not null)
        {
            image.RectTransform.Rotation = 0f;
        }
    }
}
