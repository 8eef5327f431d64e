using Tundrels.Engine.Assets;
using Tundrels.Levels.DodgeGiantMonsters;

namespace Tundrels.Modes.GiantMonsters.Content;

/// <summary>
/// How hard a giant-monster level plays, authored beside its level data ("hazard" in levels/&lt;id&gt;):
/// whom the monster picks, how long it aims, how fast and far it charges, how long it eats and rests,
/// and how wide its mouth and danger zone are.
/// </summary>
[Serializable]
public sealed class GiantMonsterTuning
{
    public float playTimeMax = 60f;
    public float arenaRadius = 15f;
    public float spawnRadius = 2f;
    public float weightAttackRealPlayer = 1f;
    public float weightAttackRandomPlayer = 1f;
    public float weightAttackClosestPlayer = 1f;
    public float velocityMax = 4f;
    public float maxRunDuration = 0.5f;
    public float lookAtSmoothTime = 0.1f;
    public float searchDuration = 1f;
    public float eatDuration = 1f;
    public float waitDuration = 0.5f;
    public float eatZoneRadius = 1f;
    public float attackZoneDistance = 10f;
    public float attackZoneExtraRadius = 1f;
    public bool eatMultiplePlayer;

    public void ApplyTo(LevelDodgeGiantMonster level, GiantMonster monster)
    {
        level.playTimeMax = playTimeMax;
        level.arenaRadius = arenaRadius;
        level.spawnRadius = spawnRadius;
        monster.weightAttackRealPlayer = weightAttackRealPlayer;
        monster.weightAttackRandomPlayer = weightAttackRandomPlayer;
        monster.weightAttackClosestPlayer = weightAttackClosestPlayer;
        monster.velocityMax = velocityMax;
        monster.maxRunDuration = maxRunDuration;
        monster.lookAtSmoothTime = lookAtSmoothTime;
        monster.searchDuration = searchDuration;
        monster.eatDuration = eatDuration;
        monster.waitDuration = waitDuration;
        monster.eatZoneRadius = eatZoneRadius;
        monster.attackZoneDistance = attackZoneDistance;
        monster.attackZoneExtraRadius = attackZoneExtraRadius;
        monster.eatMultiplePlayer = eatMultiplePlayer;
    }

    /// <summary>The tuning authored in the level data asset <paramref name="levelAsset"/>.</summary>
    public static GiantMonsterTuning Of(AssetDatabase assets, string levelAsset) => LevelTuning.Of<GiantMonsterTuning>(assets, levelAsset);
}
