using System.Globalization;
using Tundrels.Engine;
using Tundrels.LocalServices.Notifications;

namespace MiraboltTools.Notifications;

/// <summary>An authored reminder, posted with its own id so that scheduling it again replaces the earlier one.</summary>
public sealed class LocalNotification
{
    public int notificationId;
    public string title = "Title";

    /// <summary>Carried for authoring; the system is not sent it.</summary>
    public string subtitle = "Subtitle";
    public string content = "Content";

    /// <summary>Seconds from scheduling to display.</summary>
    public int fireDelay = 60;
    public string smallIcon = "smallIcon";
    public string largeIcon = "largeIcon";
    public ChannelLocalNotification channelLocalNotification = new();

    /// <summary>Posts the reminder to fire <see cref="fireDelay"/> seconds from now, replacing any scheduled one with this id.</summary>
    public void Schedule()
    {
        var centre = NotificationCentre.Of(World.Current);
        centre.Schedule(new PostedNotification
        {
            id = notificationId,
            title = title,
            content = content,
            smallIcon = smallIcon,
            largeIcon = largeIcon,
            channelId = channelLocalNotification.channelId,

            // A negative delay is an authoring slip; it fires at once rather than in the past.
            fireTime = centre.Clock.GetUtcNow().AddSeconds(Math.Max(0, fireDelay)),
        });
    }

    public void Cancel() => NotificationCentre.Of(World.Current).Cancel(notificationId);

    /// <summary>Whether <paramref name="id"/>, as decimal text the way openings report it, is this reminder's.</summary>
    public bool MatchId(string id) =>
        int.TryParse(id, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var parsed) && MatchId(parsed);

    public bool MatchId(int id) => id == notificationId;
}
