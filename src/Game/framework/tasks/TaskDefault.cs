namespace SmartKiln.Tasks;

/// <summary>A plain step: runs its action and ends at once.</summary>
public sealed class TaskDefault : Task
{
    private readonly Action task;

    internal TaskDefault(TaskQueue stack, Action task)
        : base(stack) => this.task = task;

    internal override void Start()
    {
        inProgress = true;
        task();
        End(true);
    }
}
