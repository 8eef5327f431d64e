namespace Tundrels.Engine.Behaviours;

/// <summary>
/// Runs all its children every tick until one ends with the deciding status, which ends it and
/// aborts the others; when all have ended the other way, it ends that way. Its children run side by
/// side, so none has a lower priority than another and it takes no abort type.
/// </summary>
public abstract class ConcurrentComposite : Composite
{
    private readonly TaskStatus deciding;

    private protected ConcurrentComposite(TaskStatus deciding) => this.deciding = deciding;

    internal override TaskStatus Execute()
    {
        var running = false;
        foreach (var child in ChildTasks)
        {
            if (child.Status is TaskStatus.Success or TaskStatus.Failure)
            {
                continue;
            }

            var status = child.Run();
            if (status == deciding)
            {
                foreach (var other in ChildTasks)
                {
                    other.Abort();
                }

                return status;
            }

            running |= status == TaskStatus.Running;
        }

        if (running)
        {
            return TaskStatus.Running;
        }

        return deciding == TaskStatus.Failure ? TaskStatus.Success : TaskStatus.Failure;
    }
}
