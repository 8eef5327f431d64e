namespace SmartKiln.Tasks;

/// <summary>
/// A step that ends when every completion callback its action handed out has been called. Callbacks
/// are counted, not identified: each call counts down, and each call that leaves the count at zero or
/// below ends the step and moves the queue on, even a call that comes after the step ended.
/// </summary>
public sealed class TaskCondition : Task
{
    private readonly Action<TaskCondition> task;
    private int conditionToValid;

    internal TaskCondition(TaskQueue stack, Action<TaskCondition> task)
        : base(stack) => this.task = task;

    /// <summary>A completion callback for one more thing the step waits for.</summary>
    public Action Condition()
    {
        conditionToValid++;
        return Validate;
    }

    /// <summary>As <see cref="Condition()"/>; the callback runs <paramref name="callback"/> before counting down.</summary>
    public Action Condition(Action callback)
    {
        conditionToValid++;
        return () =>
        {
            callback();
            Validate();
        };
    }

    /// <summary>Ends the step when nothing is pending; for actions that may hand out no callback, or whose callbacks may all have run already.</summary>
    public void CheckCondition()
    {
        // Only while running: after the last callback ended the step, a check must not advance again.
        if (inProgress && conditionToValid <= 0)
        {
            End(true);
        }
    }

    internal override void Start()
    {
        inProgress = true;
        task(this);
    }

    private void Validate()
    {
        conditionToValid--;
        if (conditionToValid <= 0)
        {
            End(true);
        }
    }
}
