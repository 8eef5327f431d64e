using Tundrels.Content.Kit;
using Tundrels.Engine.Animation;
using Tundrels.Levels;
using Tundrels.Levels.DontFalls;
using Tundrels.Modes.DontFall.Content;
using Tundrels.Tests.Match;

namespace Tundrels.Tests.Modes.DontFall;

/// <summary>
/// A don't-fall level played from the home island's PLAY: either a shipped level or a plain test
/// river (40-unit lanes 1.5 apart, logs of the given lengths, no scenery) tuned by the test.
/// </summary>
public abstract class DontFallMatch : LevelMatch
{
    public const float LaneLength = 40f;
    public const float LaneSpacing = 1.5f;

    private const string TestScene = "TestRiver";

    protected new LevelDontFall Level => Match.LevelAs<LevelDontFall>() ?? throw new InvalidOperationException("No don't-fall match is loaded.");

    protected static PlatformManager Manager => PlatformManager.Instance ?? throw new InvalidOperationException("No platform manager is awake.");

    /// <summary>Curves that hold one value over the whole match.</summary>
    protected static Curve Always(float value) => Curve.Constant(0f, 1f, value);

    /// <summary>Boots into the test river, runs until its players are placed on the pre-spawned logs.</summary>
    protected void StartTestRiver(int participants, int lanes, DontFallTuning tuning, float[] logLengths, int seed = 1)
    {
        Boot(seed);
        PlayOnly(TestLevel(TestScene, participants));
        Booted.World.Scenes.Register(TestScene, _ => DontFallLevelParts.Level(
            tuning,
            setting => LogTemplates.Create(setting, logLengths),
            Enumerable.Range(0, lanes).Select(i => new Lane(i * LaneSpacing, LaneLength / 2f, -LaneLength / 2f))));
        PressPlay();
        Assert.True(
            Booted.Host.RunUntil(() => Match.LevelAs<LevelDontFall>() is { Players.Count: > 0 } level && level.Players[^1].PlayerController is Tundrels.Players.PlayerControllers.PlayerControllerDontFall { OnWoodLog: not null }, 60 * 30),
            "The players were never put on the logs.");
    }

    /// <summary>Boots into a shipped level's scene with eight participants.</summary>
    protected void StartShipped(string scene, int seed = 1)
    {
        Boot(seed);
        PlayOnly(TestLevel(scene, 8));
        PressPlay();
    }
}
