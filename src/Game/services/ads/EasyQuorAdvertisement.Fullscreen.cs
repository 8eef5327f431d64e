using MiraboltTools.EasyAudios;
using Tundrels.LocalServices.Ads;

namespace MiraboltTools.EasyQuorAdvertisements;

public sealed partial class EasyQuorAdvertisement
{
    public void ShowInterstitial(Action? callback) => ShowInterstitial(false, Undefined, callback);

    public void ShowInterstitial(string placement, Action? callback) => ShowInterstitial(false, placement, callback);

    /// <summary>Shows an interstitial unless none is available or, without <paramref name="force"/>, the cool-down runs; <paramref name="callback"/> runs once either way.</summary>
    public void ShowInterstitial(bool force, string placement, Action? callback)
    {
        if (debugNoAds || !unpromptedAdsEnabled || showing is not null || !Ads.IsInterstitialAvailable || (!force && IsCoolingDown()))
        {
            callback?.Invoke();
            return;
        }

        Announce(AdFormat.Interstitial, "Show", placement);
        Begin(new AdRequest(AdFormat.Interstitial, placement, _ => callback?.Invoke()), OnInterstitialShow, Ads.ShowInterstitial);
    }

    public void ShowRewardedVideo(Action<bool>? callback) => ShowRewardedVideo(Undefined, callback);

    /// <summary>Shows a rewarded video; <paramref name="callback"/> runs once with whether the reward was earned (at once with false when none can be shown).</summary>
    public void ShowRewardedVideo(string placement, Action<bool>? callback)
    {
        if (debugNoAds)
        {
            // Developers get the reward without the video.
            callback?.Invoke(true);
            return;
        }

        if (showing is not null || !Ads.IsRewardedVideoAvailable)
        {
            callback?.Invoke(false);
            return;
        }

        Announce(AdFormat.Rewarded, "Show", placement);
        Begin(new AdRequest(AdFormat.Rewarded, placement, callback), OnRewardedShow, Ads.ShowRewardedVideo);
    }

    private void Begin(AdRequest request, Action? onShow, Action<Action<bool>> show)
    {
        // Everything is in place before the service is asked: it may end the advert before it returns.
        showing = request;
        loadingAdsBackground?.Activate(() => CloseCover(request));
        onShow?.Invoke();
        EasyAudio.Instance?.OnAdvertisementShown();
        show(result => End(request, result));
    }

    private void CloseCover(AdRequest request)
    {
        if (ReferenceEquals(showing, request))
        {
            showing = null;
        }

        request.Finish(false);
    }

    private void End(AdRequest request, bool result)
    {
        var outcome = request.Format == AdFormat.Interstitial || result ? "Completed" : "Cancelled";
        Write($"[{request.Format}] {outcome} -> PLACEMENT {request.Placement}");
        lastAdsAt = AdsTime();

        // After the player closed the cover another advert may be on screen; its cover stays.
        if (ReferenceEquals(showing, request))
        {
            showing = null;
            loadingAdsBackground?.Deactivate();
        }

        (request.Format == AdFormat.Interstitial ? OnInterstitialHide : OnRewardedHide)?.Invoke();

        // Sound stays off while an advert started after an early close is still on screen.
        if (showing is null)
        {
            EasyAudio.Instance?.OnAdvertisementHidden();
        }

        Report(request.Format, outcome, request.Placement);
        request.Finish(result);
    }
}
