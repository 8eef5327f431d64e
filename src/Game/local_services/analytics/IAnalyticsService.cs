namespace Tundrels.LocalServices.Analytics;

/// <summary>The outside analytics service, as the event reporter sees it.</summary>
public interface IAnalyticsService
{
    /// <summary>
    /// Checks and fixes what the service needs. The task may complete on a worker thread; its app is
    /// set only when the status is <see cref="DependencyStatus.Available"/>.
    /// </summary>
    Task<DependencyCheck> CheckAndFixDependenciesAsync();
}
