using Fraymark.Players;
using Tundrels.Engine.Assets;
using Tundrels.Engine.Behaviours;
using Tundrels.Players.Behaviors.Actions;
using Tundrels.Players.Behaviors.Composites;
using Tundrels.Players.Behaviors.Conditionals;
using Tundrels.Players.Behaviors.SharedVariables;
using Task = Tundrels.Engine.Behaviours.Task;

namespace Tundrels.Modes.GiantMonsters.Content;

/// <summary>
/// The giant-monster opponents: once the monster aims at them (seen from "DetectionDistance" of its danger
/// zone's length) they run from its line, make for the far side of the arena or freeze; otherwise they stand,
/// wander, or keep across the arena from it. The asset decides at each AI level: weak ones notice late,
/// hesitate ("ReactMin" to "ReactMax" seconds) and often freeze; strong ones get off the line at once and
/// keep their distance between attacks.
/// </summary>
public static class GiantMonsterAi
{
    public const string AssetName = "ai/giant_monster";

    private const string Flee = "Flee";
    private const string Idle = "Idle";
    private const string DetectionDistance = "DetectionDistance";
    private const string ReactMin = "ReactMin";
    private const string ReactMax = "ReactMax";
    private const string WaitMin = "WaitMin";
    private const string WaitMax = "WaitMax";
    private const string StepSway = "StepSway";

    private static readonly string[] TreeVariables = [Flee, Idle, DetectionDistance, ReactMin, ReactMax, WaitMin, WaitMax, StepSway];

    public static AiBrain Brain() => AiBrain.Load(AssetDatabase.Default, AssetName, TreeVariables, BuildTree);

    public static Task BuildTree() => new Selector
    {
        // Re-checked every tick both ways: an attack interrupts whatever they were at, and its end ends the flight.
        new Sequence(AbortType.Both)
        {
            new TrexAttacking { trexDetectionDistance = Shared(DetectionDistance) },

            // In the order of the asset's options: off the line, to the far side, freeze.
            new AiChoiceSelector(new SharedAiChoice { Name = Flee })
            {
                AfterReacting(new MoveToRunFromTrex { randomMoveFactor = Shared(StepSway) }),
                AfterReacting(new MoveToBestPositionFarToTrex { minDistance = 3f, maxDistance = 8f, randomMoveFactor = Shared(StepSway) }),
                new Wait { waitDurationMin = 1f, waitDurationMax = 2f },
            },
        },

        // In the order of the asset's options: stand, wander, keep across from the monster.
        new AiChoiceSelector(new SharedAiChoice { Name = Idle })
        {
            new Wait { waitDurationMin = Shared(WaitMin), waitDurationMax = Shared(WaitMax) },
            new MoveToRandomNode { minDistance = 2f, maxDistance = 6f, randomMoveFactor = Shared(StepSway) },
            new MoveToBestPositionFarToTrex { minDistance = 2f, maxDistance = 6f, randomMoveFactor = Shared(StepSway) },
        },
    };

    // A moment of surprise before the move, as long as the asset says for the opponent's level.
    private static Sequence AfterReacting(Task move) => new()
    {
        new Wait { waitDurationMin = Shared(ReactMin), waitDurationMax = Shared(ReactMax) },
        move,
    };

    private static SharedFloat Shared(string name) => new() { Name = name };
}
