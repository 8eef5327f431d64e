using System.Runtime.CompilerServices;
using Tundrels.Engine;
using Tundrels.Engine.Diagnostics;
using Tundrels.Engine.Serialization;
using Tundrels.Engine.Storage;

namespace Tundrels.LocalServices.Notifications;

/// <summary>
/// The desktop's stand-in for the system notification centre: reminders are kept in
/// <see cref="FileName"/> in the data directory, so what one run schedules the next run finds.
/// A reminder whose time came while the game was closed waits among the displayed ones; one whose
/// time comes while it runs is announced through <see cref="Received"/>.
/// </summary>
public sealed class NotificationCentre
{
    public const string FileName = "notifications.json";

    private static readonly ConditionalWeakTable<World, NotificationCentre> Centres = [];

    private static readonly List<PostedNotification> NoneDue = [];

    private readonly FileStorage storage;
    private readonly HashSet<string> channels = new(StringComparer.Ordinal);
    private readonly NotificationFile file;

    private NotificationCentre(FileStorage storage, TimeProvider clock)
    {
        this.storage = storage;
        Clock = clock;
        file = Load();
        MoveDue();
    }

    /// <summary>Tells the id of each reminder that comes due while the game runs, as <see cref="DeliverDue"/> finds it.</summary>
    public event Action<int>? Received;

    /// <summary>The wall clock reminders are timed by; tests set their own.</summary>
    public TimeProvider Clock { get; set; }

    /// <summary>Waiting to fire, in the order they were posted.</summary>
    public IReadOnlyList<PostedNotification> Scheduled => file.scheduled;

    /// <summary>Fired and not yet cleared: the tray.</summary>
    public IReadOnlyList<PostedNotification> Displayed => file.displayed;

    /// <summary>The centre of <paramref name="world"/>, reading its file from the world's data directory on first use.</summary>
    public static NotificationCentre Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return Centres.GetValue(world, static w => new NotificationCentre(w.Storage, TimeProvider.System));
    }

    /// <summary>The reminder the application was opened from, if it was.</summary>
    public static int? GetLastIntent() => NotificationLaunch.OpenedFromNotificationId;

    public void RegisterChannel(string channelId)
    {
        ArgumentNullException.ThrowIfNull(channelId);
        channels.Add(channelId);
    }

    /// <summary>Posts <paramref name="notification"/>, replacing a scheduled one with the same id.</summary>
    public void Schedule(PostedNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        if (!channels.Contains(notification.channelId))
        {
            // A phone drops such a post silently; here it is kept, but the authoring slip is told.
            Log.Warning($"Notification {notification.id} is posted on channel \"{notification.channelId}\", which is not registered");
        }

        file.scheduled.RemoveAll(scheduled => scheduled.id == notification.id);
        file.scheduled.Add(notification);
        Save();
    }

    public void Cancel(int id)
    {
        if (file.scheduled.RemoveAll(scheduled => scheduled.id == id) > 0)
        {
            Save();
        }
    }

    public void CancelAll()
    {
        if (file.scheduled.Count > 0)
        {
            file.scheduled.Clear();
            Save();
        }
    }

    public void ClearDisplayed()
    {
        if (file.displayed.Count > 0)
        {
            file.displayed.Clear();
            Save();
        }
    }

    /// <summary>Moves the reminders whose time has come to the tray and tells <see cref="Received"/> of each.</summary>
    public void DeliverDue()
    {
        foreach (var notification in MoveDue())
        {
            Received?.Invoke(notification.id);
        }
    }

    // Runs every frame, so it allocates only when something is due.
    private List<PostedNotification> MoveDue()
    {
        var now = Clock.GetUtcNow();
        List<PostedNotification>? due = null;
        for (var i = 0; i < file.scheduled.Count; i++)
        {
            if (file.scheduled[i].fireTime <= now)
            {
                (due ??= []).Add(file.scheduled[i]);
            }
        }

        if (due is null)
        {
            return NoneDue;
        }

        file.scheduled.RemoveAll(due.Contains);
        file.displayed.AddRange(due);
        Save();
        return due;
    }

    private NotificationFile Load()
    {
        try
        {
            var json = storage.ReadAllText(FileName);
            if (json is null)
            {
                return new NotificationFile();
            }

            var loaded = Json.FromJson<NotificationFile>(json, storage.PathOf(FileName));
            if (!IsWhole(loaded.scheduled) || !IsWhole(loaded.displayed))
            {
                throw new JsonDataException("a list of reminders is missing or holds an empty entry");
            }

            return loaded;
        }
        catch (StorageException ex)
        {
            Log.Error($"The reminders in \"{storage.PathOf(FileName)}\" could not be read; starting without any", ex);
            return new NotificationFile();
        }
        catch (Exception ex) when (ex is JsonDataException or InvalidDataException)
        {
            Log.Error($"The reminders in \"{storage.PathOf(FileName)}\" are damaged; starting without any", ex);
            KeepAside();
            return new NotificationFile();
        }
    }

    private static bool IsWhole(List<PostedNotification>? list) => list is not null && !list.Any(notification => notification is null);

    // The damaged file stays for a look, and the next save does not overwrite it.
    private void KeepAside()
    {
        try
        {
            var keptName = storage.KeepAside(FileName, Clock.GetUtcNow());
            Log.Warning($"The damaged reminders were kept as \"{storage.PathOf(keptName)}\"");
        }
        catch (StorageException ex)
        {
            Log.Error("The damaged reminders could not be kept aside", ex);
        }
    }

    private void Save()
    {
        try
        {
            storage.WriteAllText(FileName, Json.ToJson(file));
        }
        catch (StorageException ex)
        {
            // The reminders stay in memory for this run; losing them on disk is not worth stopping the game.
            Log.Error($"The reminders could not be saved to \"{storage.PathOf(FileName)}\"", ex);
        }
    }
}
