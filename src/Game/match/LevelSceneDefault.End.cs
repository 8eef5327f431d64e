using MiraboltTools.Menus;
using SmartGame.Games;
using SmartKiln.Analytics;
using SmartKiln.Tasks;
using Tundrels.Games;
using Tundrels.LocalServices.Haptics;

namespace Tundrels.Levels;

public partial class LevelSceneDefault
{
    private const float HomeIconSeconds = 0.5f;
    private const float WalkHomeAfterSeconds = 1f;

    /// <summary>The saved level at the end of the second match: ask to send reminders.</summary>
    private const int AskNotificationsAtLevel = 1;

    /// <summary>The saved level at the end of the fourth match: ask for a review.</summary>
    private const int AskReviewAtLevel = 3;

    protected override void Play_End()
    {
        base.Play_End();
        var game = Game.Instance!;
        var progress = game.PlayerProgress;
        ScheduleNextLevelReminder(game);

        // Counted in the frame that decided the end: the play-end signal above has already disabled every controller.
        var alive = inLifePlayers.Count;
        endPosition = endType == EndTypes.Lose ? Math.Max(2, alive + 1) : alive;
        switch (endType)
        {
            case EndTypes.Lose:
                HapticFeedback.Failure();
                levelProgression?.ProgressionFailed();
                break;
            case EndTypes.Win:
                HapticFeedback.Success();
                levelProgression?.ProgressionComplete();
                break;
        }

        var human = Human?.PlayerController;
        EasyAnalytics.NewEvent("ProgressionLevel")
            .AddParameter("Status", "End")
            .AddParameter("Index", progress.Level)
            .AddParameter("Id", LevelData?.Id ?? string.Empty)
            .AddParameter("Type", endType.ToString())
            .AddParameter("Time", playTime)
            .AddParameter("Position", endPosition)
            .AddParameter("Coin", human?.CollectedCoin ?? 0)
            .AddParameter("Token", human?.CollectedKey == true ? "True" : "False")
            .Send();

        TundrelGameModule.Instance?.VirtualJoystick?.Deactivate(false);
        MenuManager.Instance?.MenuList.tuto?.Validated();

        progress.IncrementLevelAI(game.Setting.incrementLevelAIFactor * game.Setting.LevelAIEvolution.Evaluate(RankScore(endPosition, players.Count)));
        if (human?.CollectedKey == true)
        {
            progress.SetHasToken();
        }

        progress.Save();
        EndSequence(endType == EndTypes.Win ? game.Setting.XpWinAtWin : game.Setting.XpWinAtLose);
    }

    /// <summary>1 for first place, 0 for last: how well the human did against the field.</summary>
    internal static float RankScore(int position, int participants) =>
        Math.Clamp(1f - ((position - 1f) / (participants - 1f)), 0f, 1f);

    private void ScheduleNextLevelReminder(Game game)
    {
        // The level is not raised yet, so Level + 1 is the next match; level data of another type,
        // or without a reminder, schedules nothing.
        if (game.LevelProgression.GetLevel(game.PlayerProgress.Level + 1) is LevelDataDefault { LocalNotification: { } reminder })
        {
            reminder.Schedule();
        }
    }

    /// <summary>The end screen with the rank bar over it, where the match's <paramref name="experience"/> plays once the reward is taken.</summary>
    private void EndSequence(int experience)
    {
        var game = Game.Instance!;
        var menus = MenuManager.Instance!.MenuList;
        var queue = new TaskQueue();
        queue.AddTaskCondition(step =>
        {
            menus.InGame.Hide(step.Condition());
            var endGame = menus.EndGame;
            endGame.SetContinueCallback(step.Condition());
            endGame.Show(step.Condition());
            menus.rank?.Show();
        });

        // Once the player has taken the reward, the match's experience is saved with the rest of its
        // results and flies into the bar, each rank it climbs announced before the way home.
        queue.AddTaskCondition(step => Fraymark.Ranks.RankManager.Instance!.AddXP(experience, step.Condition()));
        if (game.PlayerProgress.Level == AskNotificationsAtLevel)
        {
            queue.AddTask(() => MiraboltTools.Notifications.EasyLocalNotification.Instance?.RequestAuthorization());
        }

        if (game.PlayerProgress.Level == AskReviewAtLevel)
        {
            queue.AddTask(() => SmartKiln.Reviews.EasyReview.Instance?.Show());
        }

        queue.AddTaskCondition(step => ReturnHome(step.Condition()));
        queue.Start();
    }

    private void ReturnHome(Action done)
    {
        var game = Game.Instance!;
        var progress = game.PlayerProgress;
        progress.IncrementLevel(1);
        if (endType == EndTypes.Win)
        {
            progress.IncrementNumberOfCharacterSaved(1);
        }

        progress.Save();
        var levelId = LevelData?.Id ?? string.Empty;
        var menus = MenuManager.Instance!.MenuList;
        var home = new TaskQueue();
        home.Ended += done;
        home.AddTaskCondition(step =>
        {
            menus.EndGame.Hide(step.Condition());
            menus.rank?.Hide(step.Condition());
            menus.InGameCollectible.Hide(step.Condition());
            menus.Background.Show(step.Condition());
            menus.Background.AnimateShowIcon(null, HomeIconSeconds, step.Condition());
        });
        home.AddTaskCondition(step => game.UnloadLevel(step.Condition()));
        home.AddTaskCondition(step => TundrelGameModule.Instance!.LoadMenuHome(Math.Max(0, progress.Level - 1), false, step.Condition(), TundrelGameModule.PresentCharacterBackFromLevel));
        home.AddWait(WalkHomeAfterSeconds);
        home.AddTaskCondition(step =>
        {
            LevelMenuHome.Instance!.MovePlayer(1, step.Condition());
            EasyAnalytics.NewEvent("ProgressionLevel")
                .AddParameter("Status", "Unload")
                .AddParameter("Index", progress.Level)
                .AddParameter("Id", levelId)
                .Send();
        });
        home.Start();
    }
}
