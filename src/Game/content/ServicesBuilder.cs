using MiraboltTools.EasyAudios;
using MiraboltTools.EasyQuorAdvertisements;
using MiraboltTools.Notifications;
using SmartKiln.Analytics;
using SmartKiln.RemoteConfigs;
using SmartKiln.Reviews;
using Tundrels.Engine;
using Tundrels.LocalServices.Ads;

namespace Tundrels.Content;

/// <summary>
/// The services the game talks to, each on its own object: analytics, sound, remote tuning,
/// reminders, the review prompt and adverts (with the local stand-ins behind them).
/// </summary>
public static class ServicesBuilder
{
    public const string ReminderChannelId = "levels";

    public static void Build()
    {
        EasyAnalytics.Instantiate();
        EasyAudio.Instantiate();
        _ = EasyRemoteConfig.Instance;

        var reminders = new SceneObject(nameof(EasyLocalNotification));
        reminders.SetActive(false);
        reminders.AddComponent<EasyLocalNotification>().channels =
        [
            new ChannelLocalNotification
            {
                channelId = ReminderChannelId,
                channelName = "Level reminders",
                description = "A nudge when a new level is waiting.",
            },
        ];
        reminders.SetActive(true);

        EasyReview.Instantiate();

        var ads = new SceneObject("Placeholder Ads").AddComponent<PlaceholderAdService>();
        EasyQuorAdvertisementBuilder.Create(ads, noAds: LaunchOptions.NoAds);
    }
}
