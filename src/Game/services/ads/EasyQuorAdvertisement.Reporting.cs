/*
 * Logs advert events and, through Reporter, sends them to analytics. Showing a video or
 * interstitial goes through Announce, while End and the banner methods call Write and Report
 * themselves; the service's click and failure events reach the handlers that Start subscribes.
 * debugEnableLog and sendEvent switch the two outputs independently.
 */
using Tundrels.Engine.Diagnostics;
using Tundrels.LocalServices.Ads;

namespace MiraboltTools.EasyQuorAdvertisements;

public sealed partial class EasyQuorAdvertisement
{
    private const string LogPrefix = "[EasyQuorAdvertisement] ";

    private void Write(string message)
    {
        if (debugEnableLog)
        {
            Log.Debug(LogPrefix + message);
        }
    }

    private void Announce(AdFormat format, string adEvent, string placement)
    {
        Write($"[{format}] {adEvent} -> PLACEMENT {placement}");
        Report(format, adEvent, placement);
    }

    /// <summary>The custom events and the "AdsEstimation" event; the placement ones only for adverts that have a placement.</summary>
    private void Report(AdFormat format, string adEvent, string? placement)
    {
        if (!sendEvent)
        {
            return;
        }

        // A rewarded video earned at placement Shop sends AdsEstimation:Rewarded:Completed, then
        // AdsEstimation:Rewarded:Placement:Shop:Completed.
        Reporter.CustomEvent($"AdsEstimation:{format}:{adEvent}");
        // Banners pass null; a caller that names no placement passes Undefined, which still gets
        // its own placement event.
        if (placement is not null)
        {
            Reporter.CustomEvent($"AdsEstimation:{format}:Placement:{placement}:{adEvent}");
        }

        Reporter.AdsEstimation(format.ToString(), adEvent, placement);
    }

    /// <summary>
    /// Bypasses Report, so a click sends no custom event that names the placement.
    /// </summary>
    private void OnClicked(AdFormat format, string adUnitId)
    {
        Write($"[{format}] Click -> {adUnitId}");
        if (sendEvent)
        {
            Reporter.CustomEvent($"AdsEstimation:{format}:Click");

            // The placement of the advert on screen, so every interstitial and rewarded report carries one.
            Reporter.AdsEstimation(format.ToString(), "Click", showing?.Format == format ? showing.Placement : null);
        }
    }

    private void OnLoadFailed(AdFormat format, string adUnitId, int errorCode) =>
        Write($"[{format}] LoadFailed -> ID : {adUnitId} -> ERROR : {errorCode}");

    /// <summary>
    /// Only logs; clearing showing and running the caller's callback are left to End or CloseCover.
    /// </summary>
    private void OnDisplayFailed(AdFormat format, string adUnitId, int errorCode) =>
        Write($"[{format}] DisplayFailed -> ID : {adUnitId} -> ERROR : {errorCode}");
}
