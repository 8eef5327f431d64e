using Tundrels.Engine;

namespace Tundrels.LocalServices.Notifications;

/// <summary>How the application was started: the app sets this from its command line before the first scene.</summary>
public static class NotificationLaunch
{
    private static readonly WorldLocal<int?> OpenedFromNotificationIdPerWorld = new(static () => null);

    /// <summary>The id of the reminder the player opened the game from; none for an ordinary start.</summary>
    public static int? OpenedFromNotificationId
    {
        get => OpenedFromNotificationIdPerWorld.Value;
        set => OpenedFromNotificationIdPerWorld.Value = value;
    }
}
