namespace Tundrels.Engine.Behaviours;

/// <summary>Succeeds when its child fails and fails when it succeeds.</summary>
public sealed class Inverter(Task child) : Decorator(child)
{
    protected override TaskStatus Decorate(TaskStatus childStatus) =>
        childStatus == TaskStatus.Success ? TaskStatus.Failure : TaskStatus.Success;
}
