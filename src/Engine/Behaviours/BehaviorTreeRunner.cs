namespace Tundrels.Engine.Behaviours;

/// <summary>
/// Runs one behaviour tree: <see cref="Start"/> wakes its tasks and binds their shared variables,
/// each <see cref="Tick"/> runs the root once, and when the root finishes the next tick starts it
/// again, or the tree stops if <see cref="RestartWhenComplete"/> is off. <see cref="Pause"/> and
/// <see cref="Resume"/> tell the running tasks; <see cref="Stop"/> ends them and resets every task.
/// A stop or pause asked for by a task during a tick takes effect when the tick is over.
/// A tick allocates nothing.
/// </summary>
public sealed class BehaviorTreeRunner
{
    private readonly VariableTable variables;
    private Task? root;
    private bool ticking;
    private bool stopRequested;

    public BehaviorTreeRunner(Task root, Component? owner = null)
        : this(owner, new VariableTable()) => this.root = root;

    internal BehaviorTreeRunner(Component? owner, VariableTable variables)
    {
        Owner = owner;
        this.variables = variables;
    }

    public Task? Root
    {
        get => root;
        set => root = IsRunning
            ? throw new InvalidOperationException("Stop the tree before giving it another root.")
            : value;
    }

    public Component? Owner { get; }

    /// <summary>The owner's world, else the calling thread's; tasks read time and randomness from it.</summary>
    public World World => Owner?.World ?? World.Current;

    public bool RestartWhenComplete { get; set; } = true;

    public bool IsRunning { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Running from the start; after that, how the root ended on the last tick that finished it, or Inactive once stopped midway.</summary>
    public TaskStatus Status { get; private set; }

    public void SetVariable<T>(string name, T value) => variables.Cell<T>(name).Value = value;

    public T GetVariable<T>(string name) => variables.Get<T>(name);

    /// <summary>Begins a fresh run, stopping the current one first.</summary>
    public void Start()
    {
        if (ticking)
        {
            throw new InvalidOperationException("A tree cannot be started from one of its own tasks.");
        }

        var task = root ?? throw new InvalidOperationException("The tree has no root task.");
        Stop();
        Prepare(task, new HashSet<Task>(ReferenceEqualityComparer.Instance));
        Visit(task, static t => t.CallAwake());
        IsRunning = true;
        Status = TaskStatus.Running;
    }

    public TaskStatus Tick()
    {
        if (!IsRunning || IsPaused)
        {
            return Status;
        }

        if (ticking)
        {
            throw new InvalidOperationException("A tree cannot tick itself.");
        }

        ticking = true;
        try
        {
            Status = root!.Run();
        }
        finally
        {
            ticking = false;
        }

        if (stopRequested || (Status != TaskStatus.Running && !RestartWhenComplete))
        {
            Stop();
        }
        else if (IsPaused)
        {
            root.Pause(true);
        }

        return Status;
    }

    public void Stop()
    {
        if (ticking)
        {
            stopRequested = true;
            return;
        }

        stopRequested = false;
        if (!IsRunning)
        {
            return;
        }

        root!.Abort();
        IsRunning = false;
        IsPaused = false;
        if (Status == TaskStatus.Running)
        {
            Status = TaskStatus.Inactive;
        }

        Visit(root, static t => t.CallReset());
    }

    public void Pause()
    {
        if (!IsRunning || IsPaused)
        {
            return;
        }

        IsPaused = true;
        if (!ticking)
        {
            root!.Pause(true);
        }
    }

    public void Resume()
    {
        if (!IsPaused)
        {
            return;
        }

        IsPaused = false;

        // Paused and resumed within one tick: the tasks were never told.
        if (!ticking)
        {
            root!.Pause(false);
        }
    }

    private void Prepare(Task task, HashSet<Task> seen)
    {
        if (!seen.Add(task))
        {
            throw new InvalidOperationException($"{task.GetType().Name} appears twice in the tree; every place needs its own task.");
        }

        if (task is Composite { ChildTasks.Count: 0 })
        {
            throw new InvalidOperationException($"{task.GetType().Name} has no children.");
        }

        task.AttachTo(this);
        SharedVariableBinder.Bind(task, variables);
        if (task is ParentTask parent)
        {
            foreach (var child in parent.ChildTasks)
            {
                Prepare(child, seen);
            }
        }
    }

    private static void Visit(Task task, System.Action<Task> visit)
    {
        visit(task);
        if (task is ParentTask parent)
        {
            foreach (var child in parent.ChildTasks)
            {
                Visit(child, visit);
            }
        }
    }
}
