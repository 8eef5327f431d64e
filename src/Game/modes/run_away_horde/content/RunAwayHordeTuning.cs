using System.Numerics;
using Tundrels.Engine.Assets;
using Tundrels.Levels.RunAwayHordes;
using Tundrels.Players.PlayerControllers;
using Range = Utils.Range;

namespace Tundrels.Modes.RunAwayHorde.Content;

/// <summary>
/// How hard a run-away-horde level plays, authored beside its level data ("hazard" in levels/&lt;id&gt;): the
/// play zone and its lanes, how fast the track scrolls, how often and how thickly the obstacle rows come, and
/// how far a hit knocks a runner back.
/// </summary>
[Serializable]
public sealed class RunAwayHordeTuning
{
    public float playTimeMax = 60f;
    public Vector3 playZoneSize = new(10f, 0f, 8f);
    public int numberOfLine = 5;
    public float moveSpeed = 10f;
    public Range spawnEveryRangeMin = new(2f, 0.5f);
    public Range spawnEveryRangeMax = new(4f, 1f);
    public Range spawnNumberRange = new(1f, 4f);
    public float colliderBackway = 10f;
    public float durationToComeback = 1f;

    public void ApplyTo(LevelRunAwayHorde level, PlayerControllerRunner runner)
    {
        level.playTimeMax = playTimeMax;
        level.playZoneSize = playZoneSize;
        level.numberOfLine = numberOfLine;
        level.moveSpeed = moveSpeed;
        level.spawnEveryRangeMin = spawnEveryRangeMin;
        level.spawnEveryRangeMax = spawnEveryRangeMax;
        level.spawnNumberRange = spawnNumberRange;
        runner.colliderBackway = colliderBackway;
        runner.durationToComeback = durationToComeback;
    }

    /// <summary>The tuning authored in the level data asset <paramref name="levelAsset"/>.</summary>
    public static RunAwayHordeTuning Of(AssetDatabase assets, string levelAsset) => LevelTuning.Of<RunAwayHordeTuning>(assets, levelAsset);
}
