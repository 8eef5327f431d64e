namespace Tundrels.LocalServices.Ads;

/// <summary>How the stand-in ad service behaves: which formats it has, how often a load fills, how long adverts last.</summary>
public sealed class PlaceholderAdSettings
{
    public bool bannerAvailable = true;
    public bool interstitialAvailable = true;
    public bool rewardedAvailable = true;

    /// <summary>Chance, 0..1, that a load brings an advert; a load that does not fill is retried.</summary>
    public float fill = 1f;

    /// <summary>Seconds of real time a load (or its retry) takes.</summary>
    public float loadSeconds = 1f;

    public float interstitialSeconds = 5f;
    public float rewardedSeconds = 10f;

    /// <summary>Screen pixels: a standard leaderboard banner.</summary>
    public float bannerHeight = 90f;

    /// <summary>The banner never takes more than this share of the window's height.</summary>
    public float bannerMaxHeightShare = 0.08f;
}
