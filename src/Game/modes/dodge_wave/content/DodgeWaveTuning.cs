using Tundrels.Engine.Assets;
using Tundrels.Levels.DodgeWaves;
using Tundrels.Modes;
using Range = Utils.Range;

namespace Tundrels.Modes.DodgeWave.Content;

/// <summary>
/// How hard a dodge-wave level plays, authored beside its level data ("hazard" in levels/&lt;id&gt;): how
/// long the difficulty takes to ramp up, how fast the waves run, how often they come and how many lanes they fill.
/// </summary>
[Serializable]
public sealed class DodgeWaveTuning
{
    public float playTimeMax = 45f;
    public float speed = 5f;
    public Range spawnEveryRangeMin = new(4f, 2f);
    public Range spawnEveryRangeMax = new(5f, 2.5f);
    public Range spawnNumberRangeMin = new(0.3f, 0.6f);
    public Range spawnNumberRangeMax = new(0.5f, 0.8f);
    public bool preSpawn;
    public float preSpawnAtPosition = 0.1f;
    public float preSpawnNextDelay = 1f;
    public float onPlayerLineChance;

    public void ApplyTo(LevelDodgeWave level, WaveManager manager)
    {
        level.playTimeMax = playTimeMax;
        manager.speed = speed;
        manager.spawnEveryRangeMin = spawnEveryRangeMin;
        manager.spawnEveryRangeMax = spawnEveryRangeMax;
        manager.spawnNumberRangeMin = spawnNumberRangeMin;
        manager.spawnNumberRangeMax = spawnNumberRangeMax;
        manager.preSpawn = preSpawn;
        manager.preSpawnAtPosition = preSpawnAtPosition;
        manager.preSpawnNextDelay = preSpawnNextDelay;
        manager.onPlayerLineChance = onPlayerLineChance;
    }

    /// <summary>The tuning authored in the level data asset <paramref name="levelAsset"/>.</summary>
    public static DodgeWaveTuning Of(AssetDatabase assets, string levelAsset) => LevelTuning.Of<DodgeWaveTuning>(assets, levelAsset);
}
