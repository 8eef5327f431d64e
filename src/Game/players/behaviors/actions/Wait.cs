using SmartKiln;
using Tundrels.Engine.Behaviours;
using Action = Tundrels.Engine.Behaviours.Action;
using TaskStatus = Tundrels.Engine.Behaviours.TaskStatus;

namespace Tundrels.Players.Behaviors.Actions;

/// <summary>Stands by for a random time between the two bounds, drawn afresh each run.</summary>
public sealed class Wait : Action
{
    public SharedFloat waitDurationMin = 0.1f;
    public SharedFloat waitDurationMax = 1f;

    private float waitUntil;

    protected override void OnStart() =>
        waitUntil = SmartTime.Current + Tree.World.Random.Range(waitDurationMin.Value, waitDurationMax.Value);

    protected override TaskStatus OnUpdate() => waitUntil <= SmartTime.Current ? TaskStatus.Success : TaskStatus.Running;
}
