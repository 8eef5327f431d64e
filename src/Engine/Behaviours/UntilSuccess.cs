namespace Tundrels.Engine.Behaviours;

/// <summary>Runs its child again, one run per tick, while it fails; succeeds when it succeeds.</summary>
public sealed class UntilSuccess(Task child) : Decorator(child)
{
    protected override TaskStatus Decorate(TaskStatus childStatus) =>
        childStatus == TaskStatus.Success ? childStatus : TaskStatus.Running;
}
