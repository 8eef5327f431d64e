namespace MiraboltTools.EasyQuorAdvertisements;

/// <summary>Told whether the reward was earned after a <see cref="RewardedButton"/>'s video.</summary>
public delegate void ClickAfterRewardedEvent(bool value);
