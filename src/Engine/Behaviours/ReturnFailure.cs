namespace Tundrels.Engine.Behaviours;

/// <summary>Runs its child and fails however it ended, so a selector goes on to its next choice.</summary>
public sealed class ReturnFailure(Task child) : Decorator(child)
{
    protected override TaskStatus Decorate(TaskStatus childStatus) => TaskStatus.Failure;
}
