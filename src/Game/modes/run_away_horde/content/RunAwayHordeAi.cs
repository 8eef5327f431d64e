using Fraymark.Players;
using Tundrels.Engine.Assets;
using Tundrels.Engine.Behaviours;
using Tundrels.Players.Behaviors.Actions;
using Tundrels.Players.Behaviors.Composites;
using Tundrels.Players.Behaviors.Conditionals;
using Tundrels.Players.Behaviors.SharedVariables;
using Task = Tundrels.Engine.Behaviours.Task;

namespace Tundrels.Modes.RunAwayHorde.Content;

/// <summary>
/// The runners: when something is on their lane (seen from "DetectionDistance" of the sensors' reach) they
/// side-step toward the freest lanes, to a freer neighbour, or to any neighbour; otherwise they drift or hold.
/// The asset decides at each AI level: weak ones see late and step anywhere, strong ones head for the freest lane.
/// </summary>
public static class RunAwayHordeAi
{
    public const string AssetName = "ai/run_away_horde";

    private const string Dodge = "Dodge";
    private const string Idle = "Idle";
    private const string DetectionDistance = "DetectionDistance";
    private const string WaitMin = "WaitMin";
    private const string WaitMax = "WaitMax";

    private static readonly string[] TreeVariables = [Dodge, Idle, DetectionDistance, WaitMin, WaitMax];

    public static AiBrain Brain() => AiBrain.Load(AssetDatabase.Default, AssetName, TreeVariables, BuildTree);

    public static Task BuildTree() => new Selector
    {
        new Sequence(AbortType.Both)
        {
            new ColliderFrontOff { detectionDistance = Shared(DetectionDistance), detectionDuration = 1.2f },

            // In the order of the asset's options: toward the best lanes, to a freer neighbour, to any neighbour.
            new AiChoiceSelector(new SharedAiChoice { Name = Dodge })
            {
                Step(MoveInLineSide.MoveTypes.ToBest),
                Step(MoveInLineSide.MoveTypes.Better),
                Step(MoveInLineSide.MoveTypes.Random),
            },
        },

        // In the order of the asset's options: hold the line, drift across the zone.
        new AiChoiceSelector(new SharedAiChoice { Name = Idle })
        {
            new Wait { waitDurationMin = Shared(WaitMin), waitDurationMax = Shared(WaitMax) },
            new MoveInLineRandom { minDistance = 0.5f, maxDistance = 2f, forwardFactor = 1f },
        },
    };

    private static MoveInLineSide Step(MoveInLineSide.MoveTypes type) => new() { moveType = type, minDistance = 1f, maxDistance = 3f, forwardFactor = 0.5f, maxDuration = 1.5f };

    private static SharedFloat Shared(string name) => new() { Name = name };
}
