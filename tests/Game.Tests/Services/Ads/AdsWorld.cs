/*
 * Builds the world the advert tests share: a gateway wired to a fake service, a manual clock and a
 * recorder in place of the real ones. The constructor sets up game time and touch input, creates
 * and configures the gateway, then runs one frame to start it. Tests afterwards act through
 * Gateway and Ads and read the results from Reports and Cover.
 */
using MiraboltTools.EasyQuorAdvertisements;
using MiraboltTools.TouchInput;
using SmartKiln;
using Tundrels.Engine;
using Tundrels.Tests.Framework;

namespace Tundrels.Tests.Services.Ads;

/// <summary>
/// A started gateway over a <see cref="FakeAdService"/>, with a wall clock the test moves, a report
/// recorder, the game clock and touch input. Frames last 0.25 s of game time.
/// </summary>
public abstract class AdsWorld : HostedWorld
{
    protected const long StartTime = 1_700_000_000;

    protected AdsWorld(Action<EasyQuorAdvertisement>? configure = null)
    {
        Host.FrameDeltaTime = 0.25f;
        new SceneObject("clock").AddComponent<SmartTime>();
        var touch = new SceneObject("touch input");
        // Inactive while the component is added, so that its flag is already set when the object
        // wakes.
        touch.SetActive(false);
        touch.AddComponent<TouchInputHandler>().autoEnabledOnStart = true;
        touch.SetActive(true);

        Gateway = EasyQuorAdvertisementBuilder.Create(Ads);
        Gateway.showBannerAtStart = false;
        Gateway.debugShowDebugger = false;
        Gateway.Clock = Clock;
        Gateway.Reporter = Reports;
        // Runs after the defaults and before the first frame, so a derived class can override any
        // setting in time; its own constructor body would come after the start.
        configure?.Invoke(Gateway);
        Host.Step();
    }

    internal FakeAdService Ads { get; } = new();

    protected ManualClock Clock { get; } = new() { UnixSeconds = StartTime };

    protected RecordingReporter Reports { get; } = new();

    protected EasyQuorAdvertisement Gateway { get; }

    protected LoadingAdsBackground Cover => Gateway.loadingAdsBackground!;

    protected sealed class ManualClock : IAdsClock
    {
        public long UnixSeconds { get; set; }
    }

    protected sealed class RecordingReporter : IAdsReporter
    {
        public List<string> Custom { get; } = [];

        public List<string> Estimations { get; } = [];

        public void CustomEvent(string name) => Custom.Add(name);

        /// <summary>
        /// Joined into one line for easy comparison, such as "Rewarded Show ShopSkin"; without a
        /// placement the third part is left out.
        /// </summary>
        public void AdsEstimation(string type, string adEvent, string? placement) =>
            Estimations.Add(placement is null ? $"{type} {adEvent}" : $"{type} {adEvent} {placement}");

        public void Clear()
        {
            Custom.Clear();
            Estimations.Clear();
        }
    }
}
