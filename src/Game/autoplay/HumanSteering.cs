using Tundrels.Levels;
using Tundrels.Modes;

namespace Tundrels.Autoplay;

/// <summary>Gives the human of the current match to its mode's autoplay, which steers like the opponents do; a bonus level to its own.</summary>
internal static class HumanSteering
{
    /// <summary>A strong opponent's skill, so the soak runs see long matches and wins.</summary>
    private const float HumanSkill = 0.9f;

    public static void HandOverToAi()
    {
        if (LevelSceneDefault.Instance is { Players: [var human, ..] } match && HazardModes.OfLevel(match) is { } mode)
        {
            mode.AutoplayHuman(human, HumanSkill);
        }
        else if (LevelSceneBonus.Instance is { } bonus && HazardModes.OfLevel(bonus) is { } bonusMode)
        {
            bonusMode.AutoplayBonus(bonus);
        }
    }
}
