namespace Tundrels.LocalServices.Notifications;

/// <summary>The notification centre's file in the data directory.</summary>
internal sealed class NotificationFile
{
    public List<PostedNotification> scheduled = [];
    public List<PostedNotification> displayed = [];
}
