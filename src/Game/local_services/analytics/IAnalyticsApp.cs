namespace Tundrels.LocalServices.Analytics;

/// <summary>The ready analytics service: logs named events. Callable from any thread.</summary>
public interface IAnalyticsApp
{
    void LogEvent(string name);

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}
