/*
 * Keeps the child list and carries Abort and Pause down it, stopping at a parent that is not
 * running.
 */
namespace Tundrels.Engine.Behaviours;

/// <summary>A task that runs other tasks: a composite or a decorator.</summary>
public abstract class ParentTask : Task
{
    internal readonly List<Task> ChildTasks = [];

    public IReadOnlyList<Task> Children => ChildTasks;

    private protected void AddChild(Task child)
    {
        ArgumentNullException.ThrowIfNull(child);
        ChildTasks.Add(child);
    }

    internal override void Abort()
    {
        if (Status != TaskStatus.Running)
        {
            return;
        }

        // Children go first, so this task's OnEnd, called by base.Abort, runs after theirs; a
        // child that has already finished ignores the call and keeps its Status.
        foreach (var child in ChildTasks)
        {
            child.Abort();
        }

        base.Abort();
    }

    internal override void Pause(bool paused)
    {
        if (Status != TaskStatus.Running)
        {
            return;
        }

        OnPause(paused);
        foreach (var child in ChildTasks)
        {
            child.Pause(paused);
        }
    }
}
