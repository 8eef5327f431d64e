namespace Tundrels.Engine.Behaviours;

/// <summary>Runs its child again, one run per tick, while it succeeds; fails when it fails.</summary>
public sealed class UntilFailure(Task child) : Decorator(child)
{
    protected override TaskStatus Decorate(TaskStatus childStatus) =>
        childStatus == TaskStatus.Failure ? childStatus : TaskStatus.Running;
}
