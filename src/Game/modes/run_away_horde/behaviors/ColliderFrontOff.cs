using SmartKiln;
using Tundrels.Engine.Behaviours;
using Tundrels.Levels.RunAwayHordes;
using Tundrels.Match;
using Tundrels.Players.Behaviors.SharedVariables;
using Tundrels.Players.PlayerControllers;
using TaskStatus = Tundrels.Engine.Behaviours.TaskStatus;

namespace Tundrels.Players.Behaviors.Conditionals;

/// <summary>Something on the runner's lane within a share of the sensors' reach, now or within the last <see cref="detectionDuration"/> seconds.</summary>
public sealed class ColliderFrontOff : Conditional
{
    public SharedPlayer player = SharedPlayer.BoundToTree();
    public SharedFloat detectionDistance = 1f;
    public float detectionDuration = 5f;

    // Kept across runs of the task: the memory outlives one tick of the tree.
    private float lastDetection = float.NegativeInfinity;

    protected override TaskStatus OnUpdate()
    {
        var now = SmartTime.Current;
        if (MatchContext.Of(Tree.World).LevelAs<LevelRunAwayHorde>() is { } level
            && player.Required.PlayerControllerHas<PlayerControllerRunner>() is { } runner
            && runner.OnLineIndex < level.ColliderLines.Count
            && level.ColliderLines[runner.OnLineIndex].Closest <= level.DistanceRaycast * detectionDistance.Value)
        {
            lastDetection = now;
        }

        return now < lastDetection + detectionDuration ? TaskStatus.Success : TaskStatus.Failure;
    }
}
