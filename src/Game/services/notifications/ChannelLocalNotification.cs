namespace MiraboltTools.Notifications;

/// <summary>An authored notification channel: how the system groups and presents the reminders posted on it.</summary>
public sealed class ChannelLocalNotification
{
    public string channelId = "ChannelId";
    public string channelName = "ChannelName";
    public string description = "ChannelDescription";

    /// <summary>Only shows the fields below in authoring tools.</summary>
    public bool advanced;

    /// <summary>The system importance level; 4 is high.</summary>
    public int importance = 4;
    public bool canBypassDoNotDisturb;
    public bool canShowBadge = true;
    public bool enableLights = true;
    public bool enableVibration = true;

    /// <summary>1 is public.</summary>
    public int lockScreenVisibility = 1;

    /// <summary>Milliseconds on, off, on, ...; none for the system's pattern.</summary>
    public long[]? vibrationPattern;
}
