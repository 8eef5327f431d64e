using SmartGame.Levels.LevelScenes;
using SmartKiln.DesignPatterns;

namespace Tundrels.Levels;

/// <summary>
/// A match level: a level scene driven through Load, Intro, Play and Outro. Each state change, and
/// every frame, physics step and late frame of play, goes out as a level signal, so players, hazards
/// and menus follow the match without holding the level. Subclasses override the handlers and call
/// the base first, so the signal goes out before their own work. A level is never taken to Unload:
/// the game destroys it while in Outro.
/// </summary>
public abstract partial class LevelSceneBase : LevelScene<LevelSceneBase>
{
    private StateMachineLite<States>? stateMachine;

    public enum States
    {
        Load = 0,
        Intro = 1,
        Play = 2,
        Outro = 3,
        Unload = 4,
    }

    /// <summary>The match's state machine; none before the level started.</summary>
    public StateMachineLite<States>? StateMachine => stateMachine;

    protected override void OnLoad() => stateMachine = new StateMachineLite<States>(this, States.Load);

    protected override void OnLoaded() => stateMachine!.State = States.Intro;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        stateMachine?.Destroy();
    }

    protected virtual void Load_Start() => LoadStartSignal.Dispatch();

    protected virtual void Load_End() => LoadEndSignal.Dispatch();

    protected virtual void Intro_Start() => IntroStartSignal.Dispatch();

    protected virtual void Intro_End() => IntroEndSignal.Dispatch();

    protected virtual void Play_Start() => PlayStartSignal.Dispatch();

    protected virtual void Play_Update() => PlayUpdateSignal.Dispatch();

    protected virtual void Play_FixedUpdate() => PlayFixedUpdateSignal.Dispatch();

    protected virtual void Play_LateUpdate() => PlayLateUpdateSignal.Dispatch();

    protected virtual void Play_End() => PlayEndSignal.Dispatch();

    protected virtual void Outro_Start() => OutroStartSignal.Dispatch();

    protected virtual void Outro_End() => OutroEndSignal.Dispatch();

    protected virtual void Unload_Start() => UnloadStartSignal.Dispatch();

    protected virtual void Unload_End() => UnloadEndSignal.Dispatch();
}
