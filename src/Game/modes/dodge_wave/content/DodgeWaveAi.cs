using Fraymark.Players;
using Tundrels.Engine.Assets;
using Tundrels.Engine.Behaviours;
using Tundrels.Players.Behaviors.Actions;
using Tundrels.Players.Behaviors.Composites;
using Tundrels.Players.Behaviors.Conditionals;
using Tundrels.Players.Behaviors.SharedVariables;
using Task = Tundrels.Engine.Behaviours.Task;

namespace Tundrels.Modes.DodgeWave.Content;

/// <summary>
/// The dodge-wave opponents: while something comes down their lane (seen from
/// "DetectionDistance" away) they step aside, otherwise they stand, wander a lane over or take up the best lane early.
/// The asset decides at each AI level how far they look and how they step: weak ones notice late,
/// hesitate and wander into lanes unlooking; strong ones read the traffic, head for the best lane early
/// and step back from it.
/// </summary>
public static class DodgeWaveAi
{
    public const string AssetName = "ai/dodge_wave";

    private const string Dodge = "Dodge";
    private const string Wander = "Wander";
    private const string DetectionDistance = "DetectionDistance";
    private const string WaitMin = "WaitMin";
    private const string WaitMax = "WaitMax";
    private const string StepSway = "StepSway";

    private static readonly string[] TreeVariables = [Dodge, Wander, DetectionDistance, WaitMin, WaitMax, StepSway];

    public static AiBrain Brain() => AiBrain.Load(AssetDatabase.Default, AssetName, TreeVariables, BuildTree);

    public static Task BuildTree() => new Selector
    {
        // Re-checked every tick both ways: danger interrupts a wander, and its memory fading ends the dodge.
        new Sequence(AbortType.Both)
        {
            new VehiculeInDirection { detectionDistance = Shared(DetectionDistance) },

            // In the order of the asset's options: to the best lane, to a roomier side, hesitate. A step
            // with nowhere better to go ends at once and the choice is drawn again, so an opponent already
            // where it should be ends up holding still rather than stepping anywhere.
            new AiChoiceSelector(new SharedAiChoice { Name = Dodge })
            {
                SideStep(MoveToSideLine.MoveTypes.ToBest, stepBack: true),
                SideStep(MoveToSideLine.MoveTypes.Better, stepBack: false),
                Hesitate(),
            },
        },

        // In the order of the asset's options: stand, wander to a side lane unlooking, take up the best lane.
        new AiChoiceSelector(new SharedAiChoice { Name = Wander })
        {
            Hesitate(),
            SideStep(MoveToSideLine.MoveTypes.Random, stepBack: false),
            SideStep(MoveToSideLine.MoveTypes.ToBest, stepBack: false),
        },
    };

    private static MoveToSideLine SideStep(MoveToSideLine.MoveTypes type, bool stepBack) => new()
    {
        moveType = type,
        randomizeX = 0.8f,
        randomizeZ = 2f,
        vehiculeInDirectionInfluence = stepBack,
        vehiculeInDirectionInfluenceFactor = 2f,
        detectionDistance = Shared(DetectionDistance),
        randomMoveFactor = Shared(StepSway),
    };

    private static Wait Hesitate() => new() { waitDurationMin = Shared(WaitMin), waitDurationMax = Shared(WaitMax) };

    private static SharedFloat Shared(string name) => new() { Name = name };
}
