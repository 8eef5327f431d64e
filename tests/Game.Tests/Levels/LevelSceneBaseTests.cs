/*
 * Follows a match level through load, intro, play and outro by the signals it sends. The
 * constructor registers the match scene and hooks a logging listener to the signals before any
 * load, so the first one is not missed. Tests load the copied level data, step the host, set the
 * state machine's State by hand and compare Log.
 */
using SmartGame.Levels;
using SmartGame.Levels.LevelScenes;
using Tundrels.Engine;
using Tundrels.Levels;
using static Tundrels.Levels.LevelSceneBase;

namespace Tundrels.Tests.Levels;

public sealed class LevelSceneBaseTests : LevelWorld
{
    private readonly LevelDataScene copy;

    public LevelSceneBaseTests()
    {
        World.Scenes.Register("Match", _ => new SceneObject("Match").AddComponent<TestMatch>());
        copy = (LevelDataScene)new LevelDataDefault { Id = "match", SceneName = "Match" }.Copy();

        LogSignal<OnLoadStart>();
        LogSignal<OnLoadEnd>();
        LogSignal<OnIntroStart>();
        LogSignal<OnIntroEnd>();
        LogSignal<OnPlayStart>();
        LogSignal<OnPlayUpdate>();
        LogSignal<OnPlayFixedUpdate>();
        LogSignal<OnPlayLateUpdate>();
        // Logs the state as well, to show that the machine already reports the new state when the
        // old one's end signal goes out.
        Listen<OnPlayEnd>(() => Log.Add($"OnPlayEnd in {TestMatch.Instance!.StateMachine!.State}"));
        LogSignal<OnOutroStart>();
        LogSignal<OnOutroEnd>();
        LogSignal<OnUnloadStart>();
        LogSignal<OnUnloadEnd>();
    }

    [Fact]
    public void SignalsFollowTheMatchFromLoadToOutro()
    {
        copy.LoadLevel(GameScene);
        Host.Step();
        Assert.Equal(["OnLoadStart"], Log);

        // Long enough for the load to end; the match then enters its intro without help and stays
        // there until a state is set.
        Host.RunSeconds(0.2f);
        Assert.Equal(["OnLoadStart", "OnLoadEnd", "OnIntroStart"], Log);

        var match = TestMatch.Instance!;
        match.StateMachine!.State = States.Play;
        Assert.Equal(["OnIntroEnd", "OnPlayStart"], Log[3..]);

        Log.Clear();
        // A physics step need not fall into each frame, so this runs until one has. The last three
        // entries then belong to that frame and show its order: fixed, update, late.
        Assert.True(Host.RunUntil(() => Log.Contains(nameof(OnPlayFixedUpdate)), maxFrames: 5));
        Assert.Equal([nameof(OnPlayFixedUpdate), nameof(OnPlayUpdate), nameof(OnPlayLateUpdate)], Log[^3..]);

        Log.Clear();
        var fixedSteps = World.Time.FixedStepCount;
        Host.RunFrames(30);
        Assert.Equal(30, Log.Count(entry => entry == nameof(OnPlayUpdate)));
        Assert.Equal(30, Log.Count(entry => entry == nameof(OnPlayLateUpdate)));
        // Compared with the world's own step count, since 30 frames need not hold 30 physics
        // steps.
        Assert.Equal(World.Time.FixedStepCount - fixedSteps, Log.Count(entry => entry == nameof(OnPlayFixedUpdate)));

        Log.Clear();
        match.StateMachine.State = States.Outro;
        Host.RunFrames(5);
        Assert.Equal(["OnPlayEnd in Outro", "OnOutroStart"], Log);
    }

    [Fact]
    public void NothingRunsPerFrameDuringTheIntro()
    {
        copy.LoadLevel(GameScene);
        Host.RunSeconds(0.2f);
        Log.Clear();

        Host.RunFrames(20);

        Assert.Empty(Log);
    }

    [Fact]
    public void UnloadedMatchLeavesNoInstanceAndNoRunningMachine()
    {
        copy.LoadLevel(GameScene);
        Host.RunSeconds(0.2f);
        var match = TestMatch.Instance!;
        // The same match is reachable through two static instances, one by its own type and one by
        // the base type. Unloading must clear both, or the next match would meet a stale one.
        Assert.Same(match, LevelSceneBase<TestMatch>.Instance);
        Assert.Same(match, Level<LevelSceneBase>.Instance);
        match.StateMachine!.State = States.Play;

        copy.UnloadLevel();
        Host.Step();
        Log.Clear();
        // The machine object is still referenced here after its level is gone, so a machine that
        // kept running would show in a growing elapsed time.
        var elapsed = match.StateMachine.ElapsedTimeInState;
        Host.RunFrames(5);

        Assert.Null(LevelSceneBase<TestMatch>.Instance);
        Assert.Null(Level<LevelSceneBase>.Instance);
        Assert.Empty(Log);
        Assert.Equal(elapsed, match.StateMachine.ElapsedTimeInState);
    }

    private sealed class TestMatch : LevelSceneBase<TestMatch>
    {
    }
}
