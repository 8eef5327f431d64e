namespace SmartKiln.Tasks;

/// <summary>One step of a <see cref="TaskQueue"/>.</summary>
public abstract class Task
{
    private protected readonly TaskQueue stack;
    private protected bool inProgress;

    private protected Task(TaskQueue stack) => this.stack = stack;

    public bool InProgress => inProgress;

    // Set when the queue is destroyed: a completion arriving later must not move a dropped queue on.
    internal bool Dropped { get; set; }

    internal abstract void Start();

    internal virtual void End(bool startNext)
    {
        inProgress = false;
        if (startNext && !Dropped)
        {
            stack.Next();
        }
    }
}
