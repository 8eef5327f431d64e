using Tundrels.LocalServices.Analytics;

namespace Tundrels.Tests.Services.Analytics;

/// <summary>A service whose readiness the test decides, recording what the app is asked to log.</summary>
internal sealed class FakeAnalyticsService : IAnalyticsService, IAnalyticsApp
{
    private readonly TaskCompletionSource<DependencyCheck> check = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Lock logged = new();
    private readonly List<(string Name, AnalyticsParameter[]? Parameters)> events = [];

    /// <summary>What was logged: the parameters are null for a bare event.</summary>
    public IReadOnlyList<(string Name, AnalyticsParameter[]? Parameters)> Events
    {
        get
        {
            lock (logged)
            {
                return events.ToArray();
            }
        }
    }

    public Task<DependencyCheck> CheckAndFixDependenciesAsync() => check.Task;

    public void Report(DependencyStatus status) =>
        check.SetResult(new DependencyCheck(status, status == DependencyStatus.Available ? this : null));

    public void LogEvent(string name) => Add(name, null);

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => Add(name, [.. parameters]);

    private void Add(string name, AnalyticsParameter[]? parameters)
    {
        lock (logged)
        {
            events.Add((name, parameters));
        }
    }
}
