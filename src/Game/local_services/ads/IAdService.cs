namespace Tundrels.LocalServices.Ads;

/// <summary>
/// The ad-mediation service behind the publisher layer. Every show ends with exactly one call of its
/// completion, also when the advert cannot be displayed, so a caller is never left waiting.
/// </summary>
public interface IAdService
{
    /// <summary>The player clicked an advert: its format and ad unit id.</summary>
    event Action<AdFormat, string>? Clicked;

    /// <summary>An advert failed to load: format, ad unit id, error code.</summary>
    event Action<AdFormat, string, int>? LoadFailed;

    /// <summary>A loaded advert failed to display: format, ad unit id, error code.</summary>
    event Action<AdFormat, string, int>? DisplayFailed;

    /// <summary>The banner's height in screen pixels.</summary>
    float BannerHeight { get; }

    bool IsInterstitialAvailable { get; }

    bool IsRewardedVideoAvailable { get; }

    /// <summary>Shows an interstitial; <paramref name="onEnd"/> gets whether one was shown.</summary>
    void ShowInterstitial(Action<bool> onEnd);

    /// <summary>Shows a rewarded video; <paramref name="onEnd"/> gets whether the reward was earned.</summary>
    void ShowRewardedVideo(Action<bool> onEnd);

    void ShowBanner();

    void HideBanner();

    void OpenDebugger();
}
