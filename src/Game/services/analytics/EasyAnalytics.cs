using SmartKiln.DesignPatterns;
using Tundrels.Engine.Diagnostics;
using Tundrels.LocalServices.Analytics;

namespace SmartKiln.Analytics;

/// <summary>
/// Sends named events with typed parameters to the analytics service. Sends requested before the
/// service is ready wait in memory and leave in request order once it is.
/// </summary>
public sealed partial class EasyAnalytics : Singleton<EasyAnalytics>
{
    /// <summary>Starts the debug text of every event.</summary>
    public const string Tag = "[Analytics]";

    /// <summary>Authored: every sent event is also written to the log.</summary>
    public bool debugMode;

    // The readiness notice may arrive on a worker thread while the main thread sends: the flag and the
    // queue change together under this lock, so no send can slip in between or be left behind.
    private readonly Lock readinessLock = new();
    private IAnalyticsApp? app;
    private bool isInitialized;
    private Action? whenInitialized;

    public bool IsInitialized
    {
        get
        {
            lock (readinessLock)
            {
                return isInitialized;
            }
        }
    }

    /// <summary>A new event named <paramref name="name"/>; add parameters, then <see cref="EventData.Send"/>.</summary>
    public static EventData NewEvent(string name) => new(name);

    protected override void OnInstantiate()
    {
        base.OnInstantiate();
        AnalyticsPlatform.CreateService(World).CheckAndFixDependenciesAsync().ContinueWith(
            check => OnDependenciesChecked(check.IsCompletedSuccessfully
                ? check.Result
                : new DependencyCheck(DependencyStatus.UnavailableOther, null)),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    private void OnDependenciesChecked(DependencyCheck check)
    {
        if (check is not { Status: DependencyStatus.Available, App: { } readyApp })
        {
            Log.Error($"Analytics service unavailable: could not resolve all dependencies: {check.Status}");
            return;
        }

        lock (readinessLock)
        {
            app = readyApp;
            isInitialized = true;
            var waiting = whenInitialized;
            whenInitialized = null;
            waiting?.Invoke();
        }
    }

    private void Send(EventData data)
    {
        lock (readinessLock)
        {
            if (isInitialized)
            {
                Deliver(data);
            }
            else
            {
                whenInitialized += () => Deliver(data);
            }
        }
    }

    private void Deliver(EventData data)
    {
        if (data.Parameters.Count == 0)
        {
            app!.LogEvent(data.Name);
        }
        else
        {
            app!.LogEvent(data.Name, data.Parameters);
        }

        if (debugMode)
        {
            Log.Debug(data.Debug);
        }
    }
}
