using MiraboltTools.Menus;
using SmartGame.Levels;
using Tundrels.Engine.Animation;
using Tundrels.Levels;
using Tundrels.Levels.DontFalls;
using Tundrels.Modes.DontFall.Content;
using Tundrels.Tests.Framework;
using Tundrels.Tests.Games;

namespace Tundrels.Tests.Modes.DontFall;

/// <summary>
/// The real game booted in a scratch directory, playing one don't-fall level from the home island's
/// PLAY: either a shipped level or a plain test river (40-unit lanes 1.5 apart, logs of the given
/// lengths, no scenery) tuned by the test.
/// </summary>
public abstract class DontFallMatch : IDisposable
{
    public const float LaneLength = 40f;
    public const float LaneSpacing = 1.5f;

    private const string TestScene = "TestRiver";

    private readonly string dataDirectory = Directory.CreateTempSubdirectory("tundrels-dontfall-").FullName;
    private BootedGame? booted;

    protected BootedGame Booted => booted ?? throw new InvalidOperationException("No match was started.");

    protected static LevelDontFall Level => LevelSceneDefault.Instance as LevelDontFall ?? throw new InvalidOperationException("No don't-fall match is loaded.");

    protected static PlatformManager Manager => PlatformManager.Instance ?? throw new InvalidOperationException("No platform manager is awake.");

    /// <summary>Curves that hold one value over the whole match.</summary>
    protected static Curve Always(float value) => Curve.Constant(0f, 1f, value);

    public void Dispose()
    {
        booted?.Dispose();
        ScratchDirectory.Delete(dataDirectory);
        GC.SuppressFinalize(this);
    }

    /// <summary>Boots into the test river, runs until its players are placed on the pre-spawned logs.</summary>
    protected void StartTestRiver(int participants, int lanes, DontFallTuning tuning, float[] logLengths, int seed = 1)
    {
        Boot(seed, TestScene, participants);
        Booted.World.Scenes.Register(TestScene, _ => DontFallLevelParts.Level(
            tuning,
            setting => LogTemplates.Create(setting, logLengths),
            Enumerable.Range(0, lanes).Select(i => new DontFallLevelParts.Lane(i * LaneSpacing, LaneLength / 2f, -LaneLength / 2f))));
        PressPlay();
        Assert.True(
            Booted.Host.RunUntil(() => LevelSceneDefault.Instance is LevelDontFall { Players.Count: > 0 } level && level.Players[^1].PlayerController is Tundrels.Players.PlayerControllers.PlayerControllerDontFall { OnWoodLog: not null }, 60 * 30),
            "The players were never put on the logs.");
    }

    /// <summary>Boots into a shipped level's scene with eight participants.</summary>
    protected void StartShipped(string scene, int seed = 1)
    {
        Boot(seed, scene, 8);
        PressPlay();
    }

    protected void RunUntilPlay() =>
        Assert.True(Booted.Host.RunUntil(() => LevelSceneDefault.Instance?.StateMachine?.State == LevelSceneBase.States.Play, 60 * 30), "The match never reached play.");

    private void Boot(int seed, string scene, int participants)
    {
        booted = new BootedGame(dataDirectory, seed);
        var level = new LevelDataDefault { NumberOfPlayer = participants, Id = scene, SceneName = scene, Title = scene, TitleShort = scene };
        booted.Game.SetLevelProgression(new LevelProgression { DefaultLevel = level });
    }

    private void PressPlay()
    {
        var menus = MenuManager.Instance!.MenuList;
        Assert.True(Booted.Host.RunUntil(() => menus.home?.State == Menu.States.Shown, 60 * 30), "The home screen never came.");
        menus.Home.ButtonPlay();
    }
}
