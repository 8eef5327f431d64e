namespace Tundrels.LocalServices.Notifications;

/// <summary>One reminder as the notification centre keeps it, scheduled or displayed.</summary>
public sealed class PostedNotification
{
    public int id;
    public string title = "";
    public string content = "";
    public string smallIcon = "";
    public string largeIcon = "";
    public string channelId = "";

    /// <summary>An absolute instant, so a change of time zone or clock season neither fires it early nor late.</summary>
    public DateTimeOffset fireTime;
}
