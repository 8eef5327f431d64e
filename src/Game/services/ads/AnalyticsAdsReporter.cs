/*
 * Sends custom events by bare name through one analytics library and estimation events, built up
 * from parameters, through another.
 */
using SmartKiln.Analytics;

namespace MiraboltTools.EasyQuorAdvertisements;

/// <summary>Reports through the publisher's analytics manager and the event reporter.</summary>
public sealed class AnalyticsAdsReporter : IAdsReporter
{
    public static readonly AnalyticsAdsReporter Instance = new();

    public void CustomEvent(string name) => MiraboltSDK.Analytics.CustomEvent(name);

    public void AdsEstimation(string type, string adEvent, string? placement)
    {
        var data = EasyAnalytics.NewEvent("AdsEstimation").AddParameter("Type", type).AddParameter("Event", adEvent);
        // Banner reports pass null, so their event goes out with no Placement parameter at all.
        if (placement is not null)
        {
            data.AddParameter("Placement", placement);
        }

        data.Send();
    }
}
