/*
 * Runs everything between the loaded level and the first frame of play as one queue: introduction,
 * optional offer of a special look, spawn animation, title card, controls, then StartPlay.
 * Intro_Start only builds and starts the queue; the work happens later, as each step is reached.
 * It needs the participants that Load_End created, still hidden, because SpawnAnimation is what
 * reveals them. StartPlay comes last and moves the state machine to Play.
 */
using Fraymark.Games;
using Fraymark.Players;
using MiraboltSDK;
using MiraboltTools.Menus;
using SmartGame.Games;
using SmartKiln.Analytics;
using SmartKiln.Tasks;
using Tundrels.Games;

namespace Tundrels.Levels;

public partial class LevelSceneDefault
{
    private const float BackgroundIconSeconds = 0.5f;
    private const float SpawnSeconds = 1f;
    private const float TitleCardSeconds = 2.4f;

    private TaskQueue? openingQueue;

    protected override void Intro_Start()
    {
        base.Intro_Start();
        var menus = MenuManager.Instance!.MenuList;
        var queue = openingQueue = new TaskQueue();
        queue.AddTaskCondition(step =>
        {
            menus.Background.AnimateHideIcon(null, BackgroundIconSeconds, step.Condition());
            // Without an introduction both hooks run at once, camera first, so a mode that
            // overrides them still gets both calls. With one, the introduction decides when each
            // is called, and the step also waits for its end.
            if (introduction is null)
            {
                IntroductionSwitchToGameCamera();
                IntroductionPlayableEnd();
            }
            else
            {
                var introEnded = step.Condition();
                introduction.PlayIntroduction(
                    () =>
                    {
                        IntroductionPlayableEnd();
                        introEnded();
                    },
                    IntroductionSwitchToGameCamera);
            }
        });
        queue.AddTask(() => menus.Background.Hide());
        if (hasPlayerVisualRewarded)
        {
            // The step waits for both the menu's appearance and the player's answer. It comes
            // before the spawn animation because DressUp hides the look it gives, and only that
            // animation shows it again.
            queue.AddTaskCondition(step =>
            {
                var offer = menus.RewardedVehicule;
                var scene = playerVisualRewardedScene
                    ?? throw new InvalidOperationException($"Level '{LevelData?.Id}' offers a special look but has no offer scene to show it in.");
                offer.Show(step.Condition());
                var answered = step.Condition();
                offer.SetupMenu(playerVisualRewardedTitle, scene, taken =>
                {
                    TakeRewardedLook(taken);
                    answered();
                });
            });
            queue.AddTask(() => menus.RewardedVehicule.Hide());
        }

        queue.AddTaskCondition(step => SpawnAnimation(step.Condition(), SpawnSeconds));
        queue.AddTask(() =>
        {
            menus.PrepareForAction.SetText((LevelData as LevelDataBase)?.TitleShort.ToUpperInvariant() ?? string.Empty);
            menus.PrepareForAction.Show();
        });
        queue.AddWait(TitleCardSeconds);
        queue.AddTask(() =>
        {
            menus.PrepareForAction.Hide();
            menus.InGame.Show();
            menus.InGameCollectible.Show();
            TundrelGameModule.Instance?.VirtualJoystick?.Activate(false);
            Human?.PlayerVisual?.ShowArrow();
        });
        queue.AddTask(StartPlay);
        queue.Start();
    }

    /// <summary>
    /// A refusal keeps the look given at load. An acceptance swaps only the template: the skin and
    /// the saved seed are the human's own, as in Spawn.
    /// </summary>
    private void TakeRewardedLook(bool taken)
    {
        if (!taken || Human is not { } human)
        {
            return;
        }

        var game = Game.Instance!;
        var skinIndex = game.PlayerSetting.Profile?.PlayerSkinIndex ?? 0;
        DressUp(human, playerVisualRewardedPlayerVisual, FraymarkGameModule.Instance!.PlayerSkins[skinIndex], game.PlayerProgress.Skin, game.Setting);
    }

    /// <summary>Each participant pops in turn, spread over <paramref name="duration"/>, between the mode's two hooks.</summary>
    private void SpawnAnimation(Action callback, float duration)
    {
        var queue = new TaskQueue();
        queue.AddTaskCondition(step => OnSpawnBeforePlayer(step.Condition()));
        // Four players over 1 second get 0.25 each, and every wait is drawn between 0.225 and
        // 0.275, so the pops look uneven while the total stays within about a tenth of the
        // duration.
        var each = duration / players.Count;
        foreach (var player in players)
        {
            queue.AddTask(() =>
            {
                var visual = player.PlayerVisual;
                visual?.Show();
                visual?.Spawn();
                visual?.ShowPlayerName();
            });
            queue.AddWait(World.Random.Range(each * 0.9f, each * 1.1f));
        }

        // Both hooks are handed a callback they must call: a mode that forgets it never lets the
        // opening reach play.
        queue.AddTaskCondition(step => OnSpawnAfterPlayer(step.Condition()));
        queue.AddTask(callback);
        queue.Start();
    }

    private void StartPlay()
    {
        var game = Game.Instance!;
        var level = game.PlayerProgress.Level;
        // Kept in a field so that Play_End can close the same progression as failed or complete.
        levelProgression = Analytics.GetLevel(level);
        levelProgression.ProgressionStart();
        EasyAnalytics.NewEvent("ProgressionLevel")
            .AddParameter("Status", "Start")
            .AddParameter("Index", level)
            .AddParameter("Id", LevelData?.Id ?? string.Empty)
            .Send();
        StateMachine!.State = States.Play;
    }
}
