using Fraymark.Players;
using Tundrels.Engine.Assets;
using Tundrels.Engine.Behaviours;
using Tundrels.Players.Behaviors.Actions;
using Tundrels.Players.Behaviors.Composites;
using Tundrels.Players.Behaviors.SharedVariables;
using Task = Tundrels.Engine.Behaviours.Task;

namespace Tundrels.Modes.Practice;

/// <summary>
/// The practice field's opponents: they roam to random spots, close in on the human or stand a moment,
/// as the asset's weights at their AI level decide, each walk on a planned path.
/// </summary>
public static class PracticeFieldAi
{
    public const string AssetName = "ai/practice_field";

    private const string Walk = "Walk";
    private const string WaitMin = "WaitMin";
    private const string WaitMax = "WaitMax";

    public static AiBrain Brain() => AiBrain.Load(AssetDatabase.Default, AssetName, [Walk, WaitMin, WaitMax], BuildTree);

    // In the order of the asset's options: roam, chase, stand.
    public static Task BuildTree() => new AiChoiceSelector(new SharedAiChoice { Name = Walk })
    {
        new MoveToRandomNode { minDistance = 3f, maxDistance = 8f },
        new MoveToRealPlayer { updatePath = true, minDistance = 2f, maxDistance = 5f },
        new Wait { waitDurationMin = new SharedFloat { Name = WaitMin }, waitDurationMax = new SharedFloat { Name = WaitMax } },
    };
}
