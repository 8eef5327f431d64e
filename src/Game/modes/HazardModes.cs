using Tundrels.Levels.DontFalls;
using Tundrels.Modes.Practice;

namespace Tundrels.Modes;

/// <summary>Every hazard mode of the game: the scene registry and the level catalogue read this list.</summary>
public static class HazardModes
{
    public static IReadOnlyList<HazardMode> All { get; } =
    [
        new DontFallMode(),
        new DodgeWave.DodgeWaveMode(),
        new GiantMonsters.GiantMonsterMode(),
        new MonsterAttack.MonsterAttackMode(),
        new RunAwayHorde.RunAwayHordeMode(),
        new BonusMonster.BonusMonsterMode(),
        new PracticeMode(),
        new PracticeFieldMode(),
    ];

    /// <summary>The mode whose level class <paramref name="level"/> is (or derives from), or null.</summary>
    public static HazardMode? OfLevel(object level)
    {
        // Asked every frame by autoplay: an indexed loop, with no closure or enumerator to allocate.
        for (var i = 0; i < All.Count; i++)
        {
            if (All[i].LevelType.IsInstanceOfType(level))
            {
                return All[i];
            }
        }

        return null;
    }

    /// <summary>The mode that builds the scene named <paramref name="sceneName"/>, or null.</summary>
    public static HazardMode? OfScene(string sceneName) =>
        All.FirstOrDefault(mode => mode.Scenes.ContainsKey(sceneName));
}
