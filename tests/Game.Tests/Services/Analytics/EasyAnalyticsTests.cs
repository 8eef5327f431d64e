/*
 * Tests how the analytics reporter queues events until its service reports that dependencies are
 * available, and what it does afterwards. A fake service is handed out through the platform's
 * factory, and each test decides when, and from which thread, readiness is reported. The reporter
 * reacts to that report asynchronously, so tests spin with a time limit before checking the
 * outcome.
 */
using SmartKiln.Analytics;
using Tundrels.Engine;
using Tundrels.Engine.Diagnostics;
using Tundrels.LocalServices.Analytics;
using Tundrels.Tests.Framework;

namespace Tundrels.Tests.Services.Analytics;

public sealed class EasyAnalyticsTests : HostedWorld, IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Not readonly: the factory below reads this field when it is called, so replacing it gives
    /// the next reporter a new service.
    /// </summary>
    private FakeAnalyticsService service = new();

    public EasyAnalyticsTests() => AnalyticsPlatform.CreateService = _ => service;

    void IDisposable.Dispose() => Dispose();

    [Fact]
    public void SendsBeforeReadinessLeaveInRequestOrderThenSendsGoAtOnce()
    {
        EasyAnalytics.Instantiate();
        EasyAnalytics.NewEvent("Shop").AddParameter("Type", "Enter").Send();
        EasyAnalytics.NewEvent("Bare").Send();
        EasyAnalytics.NewEvent("Shop").AddParameter("Type", "Exit").Send();
        Assert.Empty(service.Events);

        service.Report(DependencyStatus.Available);
        // Waiting for all three queued events before sending the next keeps this a test of the
        // immediate path; "After" is then checked without another wait.
        Assert.True(SpinWait.SpinUntil(() => service.Events.Count == 3, Patience));
        EasyAnalytics.NewEvent("After").AddParameter("Index", 2).Send();

        Assert.Equal(["Shop", "Bare", "Shop", "After"], service.Events.Select(e => e.Name));
        Assert.Equal("Enter", service.Events[0].Parameters![0].Value);
        Assert.Null(service.Events[1].Parameters);
        Assert.Equal("Exit", service.Events[2].Parameters![0].Value);
        // The int passed in arrives as a long, so the literal has to be a long for the boxed
        // values to be equal.
        Assert.Equal(2L, service.Events[3].Parameters![0].Value);
    }

    [Fact]
    public void ReadinessOnAWorkerThreadLosesAndReordersNothingSentMeanwhile()
    {
        const int count = 500;

        // A race shows only now and then, so it gets many chances, readiness landing mid-stream each time.
        for (var round = 0; round < 20; round++)
        {
            // The local copy ties the worker and the checks to this round's service, while the
            // field feeds the reporter created next.
            var roundService = service = new FakeAnalyticsService();
            new SceneObject($"reporter {round}").AddComponent<EasyAnalytics>();
            using var halfway = new ManualResetEventSlim();
            var worker = new Thread(() =>
            {
                halfway.Wait();
                roundService.Report(DependencyStatus.Available);
            });
            worker.Start();
            for (var i = 0; i < count; i++)
            {
                EasyAnalytics.NewEvent("Tick").AddParameter("Index", i).Send();
                // Released after the event with index 125, so readiness lands while the remaining
                // 374 are still being sent.
                if (i == count / 4)
                {
                    halfway.Set();
                }
            }

            worker.Join();
            Assert.True(SpinWait.SpinUntil(() => roundService.Events.Count == count, Patience));
            // Comparing with 0 to 499 in sequence catches a lost, repeated or reordered event
            // alike.
            Assert.Equal(Enumerable.Range(0, count).Select(i => (long)i), roundService.Events.Select(e => (long)e.Parameters![0].Value));
        }
    }

    [Fact]
    public void AFailedDependencyCheckLogsOneErrorAndKeepsEventsWaiting()
    {
        // Captured first: the check's continuation carries the log context of the reporter's creation.
        using var log = Log.Capture();
        EasyAnalytics.Instantiate();
        EasyAnalytics.NewEvent("Shop").Send();

        service.Report(DependencyStatus.UnavailableMissing);
        Assert.True(SpinWait.SpinUntil(() => log.Entries.Any(e => e.Level == LogLevel.Error), Patience));
        // Sent after the failure as well, to show that the reporter neither passes it on nor logs
        // a second error.
        EasyAnalytics.NewEvent("Shop").Send();

        var error = Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("UnavailableMissing", error.Message);
        Assert.False(EasyAnalytics.Instance!.IsInitialized);
        Assert.Empty(service.Events);
    }

    [Fact]
    public void DebugModeLogsTheEventAsTextWithTheArrowOfEachValueType()
    {
        EasyAnalytics.Instantiate();
        EasyAnalytics.Instance!.debugMode = true;
        service.Report(DependencyStatus.Available);
        // Readiness has to be complete before the capture starts, so that the event's own text is
        // the single entry.
        Assert.True(SpinWait.SpinUntil(() => EasyAnalytics.Instance.IsInitialized, Patience));
        using var log = Log.Capture();

        EasyAnalytics.NewEvent("ProgressionLevel")
            .AddParameter("Status", "End")
            .AddParameter("Time", 12.5)
            .AddParameter("Position", 3)
            .Send();

        var entry = Assert.Single(log.Entries);
        // The arrow depends on the value's type: strings and whole numbers have spaces around it,
        // a double has none.
        Assert.Equal($"{EasyAnalytics.Tag} ProgressionLevel\n   Status -> End\n   Time->12.5\n   Position -> 3", entry.Message);
    }
}
