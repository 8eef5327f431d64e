using System.Globalization;
using MiraboltTools.Core.DesignPatterns;
using SmartKiln.Analytics;
using Tundrels.Engine.Scheduling;
using Tundrels.LocalServices.Notifications;

namespace MiraboltTools.Notifications;

/// <summary>
/// The reminder service: registers the channels, tells listeners when the game was opened from a
/// reminder, and passes on reminders that arrive while it runs. The first one wins and survives scene loads.
/// </summary>
public sealed class EasyLocalNotification : Singleton<EasyLocalNotification>
{
    private const float OpenReportDelay = 5f;

    /// <summary>Carried; this platform needs no permission to notify.</summary>
    public bool requestAuthorizationAtStart = true;
    public bool hideDisplayedNotificationAtStart = true;
    public bool hideDisplayedNotificationWhenOpen = true;

    /// <summary>Carried; this platform shows no badge.</summary>
    public bool hideBadgeAtStart = true;

    /// <summary>Carried; this platform shows no badge.</summary>
    public bool hideBadgeWhenOpen = true;
    public List<ChannelLocalNotification> channels = [];
    public bool onOpenWithNotificationDone;
    public string onOpenWithNotificationId = "";

    /// <summary>Report the opening to analytics.</summary>
    public bool sendEvent = true;

    private const float DueCheckSeconds = 1f;
    private float nextDueCheck;

    private Action<string>? OnOpenWithNotification;
    private NotificationCentre? centre;
    private bool started;

    /// <summary>The id, as decimal text, of each reminder that arrives while the game runs.</summary>
    public event Action<string>? OnNotificationReceived;

    private NotificationCentre Centre => centre ??= NotificationCentre.Of(World);

    /// <summary>
    /// Calls <paramref name="callback"/> with the id of the reminder the game was opened from: at once
    /// when that is known already, else when the service starts. It is never called for an ordinary start.
    /// </summary>
    public void AddOnOpenWithNotification(Action<string> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (onOpenWithNotificationDone)
        {
            callback(onOpenWithNotificationId);
        }
        else if (!started)
        {
            // After an ordinary start nothing would ever call it, so it is not kept.
            OnOpenWithNotification += callback;
        }
    }

    public void CancelAllNotifications() => Centre.CancelAll();

    public void HideDisplayedNotifications() => Centre.ClearDisplayed();

    /// <summary>Nothing to ask on this platform.</summary>
    public void RequestAuthorization()
    {
    }

    /// <summary>No badge on this platform.</summary>
    public void HideNotificationsBadge()
    {
    }

    protected override void Start()
    {
        foreach (var channel in channels)
        {
            Centre.RegisterChannel(channel.channelId);
        }

        started = true;
        if (NotificationCentre.GetLastIntent() is { } id)
        {
            OpenedWith(id);
        }

        OnOpenWithNotification = null;
        Centre.Received += Received;
        if (hideDisplayedNotificationAtStart)
        {
            Centre.ClearDisplayed();
        }
    }

    protected override void Update()
    {
        // Reminders are timed in minutes: a look at the wall clock each second is plenty, and reading it
        // every frame cost a fair share of a headless frame.
        var now = Tundrels.Engine.Time.UnscaledTime;
        if (now < nextDueCheck)
        {
            return;
        }

        nextDueCheck = now + DueCheckSeconds;
        Centre.DeliverDue();
    }

    protected override void OnDestroy()
    {
        if (centre is not null)
        {
            centre.Received -= Received;
        }

        base.OnDestroy();
    }

    private void OpenedWith(int id)
    {
        onOpenWithNotificationDone = true;
        onOpenWithNotificationId = id.ToString(CultureInfo.InvariantCulture);
        OnOpenWithNotification?.Invoke(onOpenWithNotificationId);
        if (sendEvent)
        {
            this.Delay(OpenReportDelay, ReportOpening, unscaled: true);
        }
    }

    private void Received(int id)
    {
        OnNotificationReceived?.Invoke(id.ToString(CultureInfo.InvariantCulture));
        if (hideDisplayedNotificationWhenOpen)
        {
            Centre.ClearDisplayed();
        }
    }

    private void ReportOpening()
    {
        MiraboltSDK.Analytics.CustomEvent("Notifications:Open");
        EasyAnalytics.NewEvent("Notification").AddParameter("Type", "Open").Send();
    }
}
