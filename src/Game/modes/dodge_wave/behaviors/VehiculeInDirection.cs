using SmartKiln;
using Tundrels.Engine.Behaviours;
using Tundrels.Players.Behaviors.SharedVariables;
using Tundrels.Players.PlayerControllers;
using TaskStatus = Tundrels.Engine.Behaviours.TaskStatus;

namespace Tundrels.Players.Behaviors.Conditionals;

/// <summary>
/// Something comes along the player's lane within <see cref="detectionDistance"/>, now or within the last
/// <see cref="detectionDuration"/> seconds: the danger is remembered a while after it has passed.
/// </summary>
public sealed class VehiculeInDirection : Conditional
{
    public SharedPlayer player = SharedPlayer.BoundToTree();
    public SharedFloat detectionDistance = 20f;
    public float detectionDuration = 5f;

    // Kept across runs of the task: the memory outlives one tick of the tree.
    private float lastDetection = float.NegativeInfinity;

    protected override TaskStatus OnUpdate()
    {
        var now = SmartTime.Current;
        if (player.Required.PlayerControllerHas<PlayerControllerDodgeWave>()?.OnVehiculeLine is { } lane
            && lane.ClosestVehiculeDistance <= detectionDistance.Value)
        {
            lastDetection = now;
        }

        return now < lastDetection + detectionDuration ? TaskStatus.Success : TaskStatus.Failure;
    }
}
