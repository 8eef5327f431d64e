using MiraboltSDK;
using MiraboltTools.Menus;
using SmartCameras;
using SmartGame.Games;
using SmartKiln;
using SmartKiln.Tasks;
using Tundrels.Cameras;
using Tundrels.Engine.Cameras;
using Tundrels.Games;

namespace Tundrels.Levels;

/// <summary>
/// A bonus level: a short interlude with no opponents, no ranking and no end screen. The play camera
/// takes over, play runs for its time, and once that is used up and the field is clear (or a grace
/// time later) the level hands over to its result and goes back home. Nothing of the player's
/// progress changes but the level: the player walks on past the bonus point.
/// </summary>
public abstract class LevelSceneBonus : LevelSceneBase<LevelSceneBonus>
{
    private const float SwitchToCameraGameSeconds = 0.5f;
    private const float BackgroundIconSeconds = 0.5f;
    private const float WalkHomeAfterSeconds = 0.25f;

    public float playTimeDuration = 30f;
    public Introduction? introduction;
    public ManagedCamera? cameraGame;
    public float switchToCameraGameDuration = 0.5f;
    public CameraWin? cameraWin;

    /// <summary>How long past the play time the level waits for the field to clear before it ends anyway.</summary>
    public float endGraceSeconds = 6f;

    private float playTime;
    private float playTimePercent;
    private ILevel? levelProgression;

    public float PlayTime => playTime;

    public float PlayTimePercent => playTimePercent;

    /// <summary>Whether nothing is left on the field to play with; the level ends once this holds after the play time.</summary>
    protected virtual bool IsFieldClear => true;

    /// <summary>Play ends once its time is used up and the field is clear, or a grace time after that at the latest.</summary>
    public static bool PlayIsOver(float playTime, float duration, float grace, bool fieldClear) =>
        playTime >= duration && (fieldClear || playTime >= duration + grace);

    /// <summary>Moves play straight to its end.</summary>
    public void DebugOutro() => StateMachine!.State = States.Outro;

    /// <summary>The mode's result, shown between play and the way home; <paramref name="done"/> when the player has seen it.</summary>
    protected virtual void ShowResult(Action done) => done();

    protected override void Intro_Start()
    {
        base.Intro_Start();
        var menus = MenuManager.Instance!.MenuList;
        var queue = new TaskQueue();
        queue.AddTaskCondition(step =>
        {
            cameraGame?.SwitchToCamera(SwitchToCameraGameSeconds, CameraBlendStyle.EaseInOut);
            menus.Background.AnimateHideIcon(null, BackgroundIconSeconds, step.Condition());
        });

        // The step ends before the joystick is on, so play starts a moment before it steers.
        queue.AddTaskCondition(step =>
        {
            menus.Background.Hide();
            step.CheckCondition();
            TundrelGameModule.Instance?.VirtualJoystick?.Activate(false);
        });
        queue.AddTask(() =>
        {
            levelProgression = Analytics.GetLevel(Game.Instance!.PlayerProgress.Level);
            levelProgression.ProgressionStart();
            StateMachine!.State = States.Play;
        });
        queue.Start();
    }

    protected override void Play_Update()
    {
        base.Play_Update();
        playTime += SmartTime.Delta;
        playTimePercent = Math.Clamp(playTime / playTimeDuration, 0f, 1f);
        if (PlayIsOver(playTime, playTimeDuration, endGraceSeconds, IsFieldClear))
        {
            StateMachine!.State = States.Outro;
        }
    }

    protected override void Play_End()
    {
        base.Play_End();
        levelProgression?.ProgressionComplete();
        TundrelGameModule.Instance?.VirtualJoystick?.Deactivate(false);

        // The bonus takes a place on the path like any level: without this step the walk home would
        // lead back onto the same bonus point, and the player would never get past it.
        var progress = Game.Instance!.PlayerProgress;
        progress.IncrementLevel(1);
        progress.Save();

        var menus = MenuManager.Instance!.MenuList;
        var queue = new TaskQueue();
        queue.AddTaskCondition(step => ShowResult(step.Condition()));
        queue.AddTaskCondition(step =>
        {
            menus.Background.Show();
            menus.Background.AnimateShowIcon(null, BackgroundIconSeconds, step.Condition());
        });
        queue.AddTaskCondition(step => Game.Instance!.UnloadLevel(step.Condition()));
        queue.AddTaskCondition(step => TundrelGameModule.Instance!.LoadMenuHome(Math.Max(0, progress.Level - 1), false, step.Condition(), TundrelGameModule.PresentCharacterBackFromLevel));
        queue.AddWait(WalkHomeAfterSeconds);
        queue.AddTaskCondition(step => LevelMenuHome.Instance!.MovePlayer(1, step.Condition()));
        queue.Start();
    }
}
