/*
 * Tests the notification service component against the notification centre of the hosted world. A
 * fixed clock decides when reminders fall due, while the host's steps drive the component, so a
 * test moves the two separately. Each test builds the service through Service, steps the host so
 * that it starts, and then looks at listeners, tray or analytics.
 */
using MiraboltTools.Notifications;
using Tundrels.Engine;
using Tundrels.Engine.Diagnostics;
using Tundrels.LocalServices.Notifications;
using Tundrels.Tests.Framework;
using SdkAnalytics = MiraboltSDK.Analytics;

namespace Tundrels.Tests.Services.Notifications;

public sealed class EasyLocalNotificationTests : HostedWorld, IDisposable
{
    private static readonly DateTimeOffset Noon = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    private readonly FixedClock clock = new(Noon);
    private readonly CustomEventRecorder analytics = new();
    private readonly List<string> opened = [];

    public EasyLocalNotificationTests()
    {
        NotificationCentre.Of(World).Clock = clock;
        SdkAnalytics.Initialize(analytics);
    }

    private NotificationCentre Centre => NotificationCentre.Of(World);

    /// <summary>
    /// The class names IDisposable again, so a call through the interface lands here first and then
    /// goes on to the inherited Dispose. The launch id and the analytics adapters are static and
    /// would otherwise carry over into later tests.
    /// </summary>
    void IDisposable.Dispose()
    {
        NotificationLaunch.OpenedFromNotificationId = null;
        SdkAnalytics.Initialize();
        Dispose();
    }

    /// <summary>
    /// With launch id 7 the two registrations, one before the start and one after it, are each
    /// called once, which gives "7" twice. With no launch id nobody is called and no event is sent,
    /// even with sendEvent on.
    /// </summary>
    [Theory]
    [InlineData(7, true, new[] { "7", "7" }, new[] { "Notifications:Open" })]
    [InlineData(7, false, new[] { "7", "7" }, new string[0])]
    [InlineData(null, true, new string[0], new string[0])]
    public void OpeningFromAReminderTellsEveryListenerOnceAndReportsItLater(int? launchId, bool sendEvent, string[] calls, string[] events)
    {
        NotificationLaunch.OpenedFromNotificationId = launchId;
        var service = Service(s => s.sendEvent = sendEvent);
        service.AddOnOpenWithNotification(opened.Add);

        Host.Step();
        service.AddOnOpenWithNotification(opened.Add);
        // The event is held back for about five seconds: nothing may be logged after 4.9 seconds,
        // and it must be there after 5.1.
        Host.RunSeconds(4.9f);
        Assert.Empty(analytics.Names);
        Host.RunSeconds(0.2f);

        Assert.Equal(calls, opened);
        Assert.Equal(launchId is not null, service.onOpenWithNotificationDone);
        Assert.Equal(launchId?.ToString() ?? "", service.onOpenWithNotificationId);
        Assert.Equal(events, analytics.Names);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void AReminderArrivingWhileRunningIsPassedOn(bool hideWhenOpen, int leftInTray)
    {
        var received = new List<string>();
        var service = Service(s => s.hideDisplayedNotificationWhenOpen = hideWhenOpen);
        service.OnNotificationReceived += received.Add;
        Host.Step();

        Reminder(id: 12).Schedule();
        Host.Step();
        Assert.Empty(received);
        // Running the host does not move this clock. Sixty seconds matches the reminder's delay,
        // so it is now exactly due.
        clock.Now = Noon.AddSeconds(60);

        // The service looks at the clock once a second.
        Host.RunSeconds(1.1f);

        Assert.Equal(["12"], received);
        Assert.Equal(leftInTray, Centre.Displayed.Count);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void StartClearsTheTrayWhenAsked(bool hideAtStart, int leftInTray)
    {
        Reminder(id: 3).Schedule();
        clock.Now = Noon.AddSeconds(60);
        // Puts the reminder in the tray before the service exists, so only the service's start can
        // clear it.
        Centre.DeliverDue();

        Service(s => s.hideDisplayedNotificationAtStart = hideAtStart);
        Host.Step();

        Assert.Equal(leftInTray, Centre.Displayed.Count);
    }

    [Fact]
    public void StartRegistersTheChannelsAndADestroyedServiceHearsNothingMore()
    {
        var received = new List<string>();
        var service = Service(s => s.channels = [new ChannelLocalNotification { channelId = "daily" }]);
        service.OnNotificationReceived += received.Add;
        Host.Step();
        using (var log = Log.Capture())
        {
            // Posting on an unregistered channel can log a warning, so an empty log shows that the
            // start registered "daily".
            new LocalNotification { channelLocalNotification = service.channels[0] }.Schedule();
            Assert.Empty(log.Entries);
        }

        World.Destroy(service.SceneObject);
        Host.Step();
        Reminder(id: 5).Schedule();
        clock.Now = Noon.AddSeconds(60);
        // The centre still delivers the reminder here, but the destroyed service must no longer
        // pass it on.
        Centre.DeliverDue();

        Assert.Null(EasyLocalNotification.Instance);
        Assert.Empty(received);
    }

    private static LocalNotification Reminder(int id) => new() { notificationId = id, fireDelay = 60 };

    /// <summary>
    /// The object stays inactive while the component is added and author sets its fields, so the
    /// settings are in place before the service becomes active. The start itself waits for the
    /// caller's next Host.Step.
    /// </summary>
    private static EasyLocalNotification Service(Action<EasyLocalNotification> author)
    {
        var obj = new SceneObject("Notifications");
        obj.SetActive(false);
        var service = obj.AddComponent<EasyLocalNotification>();
        author(service);
        obj.SetActive(true);
        return service;
    }
}
