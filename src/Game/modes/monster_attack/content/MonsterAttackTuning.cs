using Tundrels.Engine.Assets;
using Tundrels.Levels.MonsterAttacks;
using Range = Utils.Range;

namespace Tundrels.Modes.MonsterAttack.Content;

/// <summary>
/// How hard a monster-attack level plays, authored beside its level data ("hazard" in levels/&lt;id&gt;):
/// the pauses between attacks over the match, how often the human's zone is chosen, and how long each zone
/// warns and burns.
/// </summary>
[Serializable]
public sealed class MonsterAttackTuning
{
    public float playTimeMax = 60f;
    public float spawnRadius = 2f;
    public Range attackFirstRangeMin = new(0.5f, 1f);
    public Range attackEveryRangeMin = new(4f, 2f);
    public Range attackEveryRangeMax = new(5f, 2.5f);
    public bool nextPatternWaitCallback = true;
    public float focusRealPlayer = 0.5f;
    public float loadingDuration = 1f;
    public float attackDuration = 1f;
    public float killPlayerAfterFactor = 0.25f;
    public float patternLineDurationFactor = 0.5f;

    public void ApplyTo(LevelMonsterAttack level, Monster monster)
    {
        level.playTimeMax = playTimeMax;
        level.spawnRadius = spawnRadius;
        monster.attackFirstRangeMin = attackFirstRangeMin;
        monster.attackEveryRangeMin = attackEveryRangeMin;
        monster.attackEveryRangeMax = attackEveryRangeMax;
        monster.nextPatternWaitCallback = nextPatternWaitCallback;
        monster.focusRealPlayer = focusRealPlayer;
    }

    /// <summary>A zone's warning and fire times.</summary>
    public void ApplyTo(PatternDragon zone)
    {
        zone.loadingDuration = loadingDuration;
        zone.attackDuration = attackDuration;
        zone.killPlayerAfterFactor = killPlayerAfterFactor;
        zone.patternLineDurationFactor = patternLineDurationFactor;
    }

    /// <summary>The tuning authored in the level data asset <paramref name="levelAsset"/>.</summary>
    public static MonsterAttackTuning Of(AssetDatabase assets, string levelAsset) => LevelTuning.Of<MonsterAttackTuning>(assets, levelAsset);
}
