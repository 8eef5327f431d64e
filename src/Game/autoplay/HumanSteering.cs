using Fraymark.Players;
using Tundrels.Levels;

namespace Tundrels.Autoplay;

/// <summary>Gives the human of the current match to the AI the mode's opponents use.</summary>
internal static class HumanSteering
{
    /// <summary>A strong opponent's skill, so the soak runs see long matches and wins.</summary>
    private const float HumanSkill = 0.9f;

    public static void HandOverToAi()
    {
        if (LevelSceneDefault.Instance is not { Players.Count: > 0 } match
            || match.Players[0] is not { PlayerController: { AutoPilot: false } controller } human)
        {
            return;
        }

        controller.AutoPilot = true;
        controller.SetAiLevel(HumanSkill);
        controller.BehaviorTree?.SetVariable(Fraymark.Players.AiBrain.PlayerVariable, human);
    }
}
