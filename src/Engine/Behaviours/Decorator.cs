namespace Tundrels.Engine.Behaviours;

/// <summary>
/// A task that runs one child and decides what its result means. <see cref="CanExecute"/> is asked
/// before each start of the child (no ends the decorator with Failure); <see cref="Decorate"/> turns
/// the child's result into the decorator's, where Running runs the child again on the next tick.
/// </summary>
public abstract class Decorator : ParentTask
{
    protected Decorator(Task child) => AddChild(child);

    public Task Child => ChildTasks[0];

    protected virtual bool CanExecute() => true;

    protected abstract TaskStatus Decorate(TaskStatus childStatus);

    internal override TaskStatus Execute()
    {
        var child = ChildTasks[0];
        if (!child.IsRunning && !CanExecute())
        {
            return TaskStatus.Failure;
        }

        var status = child.Run();
        return status == TaskStatus.Running ? status : Decorate(status);
    }
}
