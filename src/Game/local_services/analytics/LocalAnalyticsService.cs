namespace Tundrels.LocalServices.Analytics;

/// <summary>
/// The analytics service on the desktop: always available, after a short pause on a worker thread so
/// the game meets readiness the way it would with a real service.
/// </summary>
public sealed class LocalAnalyticsService(JsonLinesFile file) : IAnalyticsService
{
    public static readonly TimeSpan ReadinessDelay = TimeSpan.FromMilliseconds(200);

    public async Task<DependencyCheck> CheckAndFixDependenciesAsync()
    {
        await Task.Delay(ReadinessDelay).ConfigureAwait(false);
        return new DependencyCheck(DependencyStatus.Available, new LocalAnalyticsApp(file));
    }
}
