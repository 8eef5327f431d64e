using Tundrels.Engine;

namespace MiraboltTools.EasyQuorAdvertisements;

/// <summary>
/// A button that offers a rewarded video: it follows the gateway's availability while enabled and,
/// on a click, plays the video and tells <see cref="OnClickAfterRewarded"/> whether it was earned.
/// </summary>
public abstract class RewardedButton : Component
{
    public string rewardedPlacement = EasyQuorAdvertisement.Undefined;

    private EasyQuorAdvertisement? gateway;

    public event Action? OnClickBeforeRewarded;

    public event ClickAfterRewardedEvent? OnClickAfterRewarded;

    /// <summary>Raises <see cref="OnClickBeforeRewarded"/>, then plays the video; the after event always follows, with false when none could play.</summary>
    public virtual void OnClick()
    {
        OnClickBeforeRewarded?.Invoke();
        if (EasyQuorAdvertisement.Instance is { } ads)
        {
            ads.ShowRewardedVideo(rewardedPlacement, earned => OnClickAfterRewarded?.Invoke(earned));
        }
        else
        {
            OnClickAfterRewarded?.Invoke(false);
        }
    }

    protected override void OnEnable()
    {
        gateway = EasyQuorAdvertisement.Instance;
        if (gateway is null)
        {
            OnRewardedVideoNotAvailable();
            return;
        }

        if (gateway.IsRewardedVideoAvailable)
        {
            OnRewardedVideoAvailable();
        }
        else
        {
            OnRewardedVideoNotAvailable();
        }

        gateway.OnRewardedVideoAvailable += OnRewardedVideoAvailable;
        gateway.OnRewardedVideoNotAvailable += OnRewardedVideoNotAvailable;
    }

    protected override void OnDisable()
    {
        if (gateway is null)
        {
            return;
        }

        gateway.OnRewardedVideoAvailable -= OnRewardedVideoAvailable;
        gateway.OnRewardedVideoNotAvailable -= OnRewardedVideoNotAvailable;
        gateway = null;
    }

    protected abstract void OnRewardedVideoAvailable();

    protected abstract void OnRewardedVideoNotAvailable();
}
