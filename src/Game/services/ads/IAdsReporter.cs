namespace MiraboltTools.EasyQuorAdvertisements;

/// <summary>Where the advert gateway's analytics go: the publisher's custom events and the "AdsEstimation" event.</summary>
public interface IAdsReporter
{
    void CustomEvent(string name);

    /// <summary>The "AdsEstimation" event; <paramref name="placement"/> is null for the banner, which has none.</summary>
    void AdsEstimation(string type, string adEvent, string? placement);
}
