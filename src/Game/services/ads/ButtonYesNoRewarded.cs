using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.UI;

namespace MiraboltTools.EasyQuorAdvertisements;

/// <summary>
/// A yes/no offer around a rewarded video. The "no" button appears only after
/// <see cref="noButtonDelay"/> seconds, so the offer is seen before it can be turned down.
/// </summary>
public sealed class ButtonYesNoRewarded : Component
{
    private const float FadeSeconds = 0.25f;

    public CanvasGroup? noButtonCanvasGroup;
    public float noButtonDelay = 1f;

    private Tween? reveal;

    public event Action? OnNo;

    public event Action? OnYesBeforeRewarded;

    public event ClickAfterRewardedEvent? OnYesAfterRewarded;

    public void ButtonNo() => OnNo?.Invoke();

    public void ButtonYesBeforeRewarded() => OnYesBeforeRewarded?.Invoke();

    public void ButtonYesAfterRewarded(bool result) => OnYesAfterRewarded?.Invoke(result);

    protected override void OnEnable()
    {
        if (noButtonCanvasGroup is not { } group)
        {
            return;
        }

        SetUsable(group, false);
        group.Alpha = 0f;

        // Real time: the offer often sits on a paused game.
        reveal = World.Tweens.Value(0f, 1f, FadeSeconds, value => group.Alpha = value)
            .SetDelay(noButtonDelay)
            .SetUnscaled()
            .SetTarget(this)
            .OnComplete(() => SetUsable(group, true));
    }

    protected override void OnDisable()
    {
        reveal?.Kill();
        reveal = null;
    }

    private static void SetUsable(CanvasGroup group, bool usable)
    {
        group.Interactable = usable;
        group.BlocksPointer = usable;
    }
}
