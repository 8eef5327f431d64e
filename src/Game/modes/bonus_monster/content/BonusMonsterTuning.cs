using System.Numerics;
using Tundrels.Engine.Assets;
using Tundrels.Levels.BonusMonsters;
using Range = Utils.Range;

namespace Tundrels.Modes.BonusMonster.Content;

/// <summary>
/// How a bonus dinosaur level plays, authored beside its level data ("hazard" in levels/&lt;id&gt;): how long
/// people keep coming, the zone the dinosaur roams, how fast the road and the people go, how often they come,
/// how much road is laid ahead and behind, and the dinosaur's own speed and bite.
/// </summary>
[Serializable]
public sealed class BonusMonsterTuning
{
    public float playTimeDuration = 30f;
    public Vector3 playZoneSize = new(12f, 0f, 10f);
    public float spawnAt = 50f;
    public float unSpawnAt = -25f;
    public float characterSpeed = 4f;
    public float moveSpeed = 10f;
    public float spawnRangePercent = 0.75f;
    public Range spawnEveryRangeMin = new(2f, 0.5f);
    public Range spawnEveryRangeMax = new(4f, 1f);
    public float groundSpawnAt = 50f;
    public float groundUnSpawnAt = -25f;
    public float velocityMax = 8f;
    public float eatRadius = 2f;
    public float eatDuration = 0.5f;
    public List<string> bubbleTexts = [];

    public void ApplyTo(LevelBonusMonster level, PlayerControllerMonster monster)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(monster);
        level.playTimeDuration = playTimeDuration;
        level.playZoneSize = playZoneSize;
        level.spawnAt = spawnAt;
        level.unSpawnAt = unSpawnAt;
        level.characterSpeed = characterSpeed;
        level.moveSpeed = moveSpeed;
        level.spawnRangePercent = spawnRangePercent;
        level.spawnEveryRangeMin = spawnEveryRangeMin;
        level.spawnEveryRangeMax = spawnEveryRangeMax;
        level.groundSpawnAt = groundSpawnAt;
        level.groundUnSpawnAt = groundUnSpawnAt;
        monster.velocityMax = velocityMax;
        monster.eatRadius = eatRadius;
        monster.eatDuration = eatDuration;
    }

    /// <summary>The tuning authored in the level data asset <paramref name="levelAsset"/>.</summary>
    public static BonusMonsterTuning Of(AssetDatabase assets, string levelAsset) => LevelTuning.Of<BonusMonsterTuning>(assets, levelAsset);
}
