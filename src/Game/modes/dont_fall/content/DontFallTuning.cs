using Tundrels.Engine.Animation;
using Tundrels.Engine.Assets;
using Tundrels.Levels.DontFalls;
using Tundrels.Modes;
using Range = Utils.Range;

namespace Tundrels.Modes.DontFall.Content;

/// <summary>
/// How hard a don't-fall level plays, authored beside its level data ("hazard" in levels/&lt;id&gt;):
/// how long the difficulty takes to ramp up, and how many platforms come, how often and how fast.
/// </summary>
[Serializable]
public sealed class DontFallTuning
{
    public float playTimeMax = 30f;
    public Curve spawnPlatformMinNumber = Curve.Linear(0f, 0f, 1f, 1f);
    public Curve spawnPlatformEveryMin = Curve.Linear(0f, 0f, 1f, 1f);
    public Curve spawnPlatformEveryMax = Curve.Linear(0f, 0f, 1f, 1f);
    public float minDistanceBetweenPlatform = 1f;
    public Range speedProgressionRange = new(1f, 2f);
    public float spawnCloseToRealPlayer = 0.1f;
    public float preSpawnRange = 0.9f;

    public void ApplyTo(LevelDontFall level, PlatformManager manager)
    {
        level.playTimeMax = playTimeMax;
        manager.spawnPlatformMinNumber = spawnPlatformMinNumber;
        manager.spawnPlatformEveryMin = spawnPlatformEveryMin;
        manager.spawnPlatformEveryMax = spawnPlatformEveryMax;
        manager.minDistanceBetweenPlatform = minDistanceBetweenPlatform;
        manager.speedProgressionRange = speedProgressionRange;
        manager.spawnCloseToRealPlayer = spawnCloseToRealPlayer;
        manager.preSpawnRange = preSpawnRange;
    }

    /// <summary>The tuning authored in the level data asset <paramref name="levelAsset"/>.</summary>
    public static DontFallTuning Of(AssetDatabase assets, string levelAsset) => LevelTuning.Of<DontFallTuning>(assets, levelAsset);
}
