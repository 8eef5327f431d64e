using SmartKiln;
using Tundrels.Engine.Behaviours;
using Tundrels.Players.Behaviors.SharedVariables;
using Tundrels.Players.PlayerControllers;
using TaskStatus = Tundrels.Engine.Behaviours.TaskStatus;

namespace Tundrels.Players.Behaviors.Conditionals;

/// <summary>The player stands in a zone that warns or burns, now or within the last <see cref="activePatternDuration"/> seconds.</summary>
public sealed class OnActivePattern : Conditional
{
    public SharedPlayer player = SharedPlayer.BoundToTree();
    public float activePatternDuration = 2f;

    // Kept across runs of the task: the memory outlives one tick of the tree.
    private float lastDetection = float.NegativeInfinity;

    protected override TaskStatus OnUpdate()
    {
        var now = SmartTime.Current;
        if (player.Required.PlayerControllerHas<PlayerControllerGiantMonster>()?.IsOnPatternActive() == true)
        {
            lastDetection = now;
        }

        return now < lastDetection + activePatternDuration ? TaskStatus.Success : TaskStatus.Failure;
    }
}
