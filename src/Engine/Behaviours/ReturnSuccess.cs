namespace Tundrels.Engine.Behaviours;

/// <summary>Runs its child and succeeds however it ended, for optional steps in a sequence.</summary>
public sealed class ReturnSuccess(Task child) : Decorator(child)
{
    protected override TaskStatus Decorate(TaskStatus childStatus) => TaskStatus.Success;
}
