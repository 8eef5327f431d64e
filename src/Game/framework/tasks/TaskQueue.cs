namespace SmartKiln.Tasks;

/// <summary>
/// Steps run one after another, in the order added. Everything is synchronous: a step that completes
/// inside its own start starts the next one in the same call, so a queue of plain steps runs to the
/// end inside <see cref="Start"/>. The queue needs no owner; pending callbacks and checks keep it alive.
/// </summary>
public sealed class TaskQueue
{
    private readonly List<Task> tasks = [];
    private int currentTask = -1;
    private bool started;
    private bool ended;

    // Synchronous chains advance in a loop rather than by recursion, so a long run of steps that
    // complete at once cannot overflow the stack. An advance asked for while the loop runs is counted
    // and taken by the loop.
    private bool advancing;
    private int advancesPending;

    /// <summary>Told each time the queue runs past its last step, before it counts as ended.</summary>
    public event Action? Ended;

    public int CurrentTask => currentTask;

    public bool IsStarted => started;

    public bool IsEnded => ended;

    public void AddTask(Action action) => Add(new TaskDefault(this, action));

    public void AddTaskCondition(Action<TaskCondition> action) => Add(new TaskCondition(this, action));

    public void AddWait(float duration) => Add(new WaitTime(this, duration));

    public void AddWaitCondition(Func<bool> isValid) => Add(new WaitCondition(this, isValid));

    public void Start()
    {
        if (started)
        {
            throw new InvalidOperationException("This task queue was started already; add steps to run more.");
        }

        started = true;
        Next();
    }

    /// <summary>Starts the step after the current one, or, past the last, tells the <see cref="Ended"/> listeners and then counts as ended.</summary>
    public void Next()
    {
        if (advancing)
        {
            advancesPending++;
            return;
        }

        advancing = true;
        advancesPending = 1;
        try
        {
            while (advancesPending > 0)
            {
                advancesPending--;
                Advance();
            }
        }
        finally
        {
            advancing = false;
            advancesPending = 0;
        }
    }

    /// <summary>Ends the running step without moving on and drops every step; completions that arrive later are ignored.</summary>
    public void Destroy()
    {
        foreach (var task in tasks)
        {
            task.Dropped = true;

            // Besides the current step, one an extra callback moved past may still be waiting.
            if (task.InProgress)
            {
                task.End(false);
            }
        }

        tasks.Clear();
    }

    private void Add(Task task)
    {
        tasks.Add(task);

        // A queue that ran out picks up again at the new step.
        if (started && ended)
        {
            ended = false;
            Next();
        }
    }

    private void Advance()
    {
        if (currentTask + 1 < tasks.Count)
        {
            currentTask++;
            tasks[currentTask].Start();
            return;
        }

        Ended?.Invoke();
        ended = true;
    }
}
