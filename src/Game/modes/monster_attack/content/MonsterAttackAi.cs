using Fraymark.Players;
using Tundrels.Engine.Assets;
using Tundrels.Engine.Behaviours;
using Tundrels.Players.Behaviors.Actions;
using Tundrels.Players.Behaviors.Composites;
using Tundrels.Players.Behaviors.Conditionals;
using Tundrels.Players.Behaviors.SharedVariables;
using Task = Tundrels.Engine.Behaviours.Task;

namespace Tundrels.Modes.MonsterAttack.Content;

/// <summary>
/// The monster-attack opponents: standing in a zone that warns or burns, they get out by its best way, by
/// any way (sometimes the wrong one), or stand frozen; otherwise they stand, wander, or drift away from the
/// zones under way. The asset decides at each AI level: weak ones hesitate ("ReactMin" to "ReactMax"
/// seconds) and pick ways out at random; strong ones leave by the best way at once.
/// </summary>
public static class MonsterAttackAi
{
    public const string AssetName = "ai/monster_attack";

    private const string Escape = "Escape";
    private const string Idle = "Idle";
    private const string ReactMin = "ReactMin";
    private const string ReactMax = "ReactMax";
    private const string WaitMin = "WaitMin";
    private const string WaitMax = "WaitMax";
    private const string StepSway = "StepSway";

    private static readonly string[] TreeVariables = [Escape, Idle, ReactMin, ReactMax, WaitMin, WaitMax, StepSway];

    public static AiBrain Brain() => AiBrain.Load(AssetDatabase.Default, AssetName, TreeVariables, BuildTree);

    public static Task BuildTree() => new Selector
    {
        // Re-checked every tick both ways: a warning interrupts whatever they were at, and its memory fading ends the escape.
        new Sequence(AbortType.Both)
        {
            new OnActivePattern(),

            // In the order of the asset's options: the best way out, any way out, frozen.
            new AiChoiceSelector(new SharedAiChoice { Name = Escape })
            {
                AfterReacting(new MoveToOutPattern { moveType = MoveToOutPattern.MoveTypes.Better, minDistance = 3f, maxDistance = 5f, randomMoveFactor = Shared(StepSway) }),
                AfterReacting(new MoveToOutPattern { moveType = MoveToOutPattern.MoveTypes.Random, minDistance = 3f, maxDistance = 5f, randomizeAngle = 30f, randomMoveFactor = Shared(StepSway) }),
                new Wait { waitDurationMin = 0.8f, waitDurationMax = 1.5f },
            },
        },

        // In the order of the asset's options: stand, wander, drift away from the zones under way.
        new AiChoiceSelector(new SharedAiChoice { Name = Idle })
        {
            new Wait { waitDurationMin = Shared(WaitMin), waitDurationMax = Shared(WaitMax) },
            new MoveToRandomNode { minDistance = 2f, maxDistance = 6f, randomMoveFactor = Shared(StepSway) },
            new MoveToRandomNodeOutPattern { minDistance = 2f, maxDistance = 5f, randomMoveFactor = Shared(StepSway) },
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
