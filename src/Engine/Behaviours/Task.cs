namespace Tundrels.Engine.Behaviours;

/// <summary>
/// A node of a behaviour tree. The runner calls the hooks: <see cref="OnAwake"/> once when the tree
/// starts, <see cref="OnStart"/> each time the task begins to run, <see cref="OnUpdate"/> every tick
/// while it runs, <see cref="OnEnd"/> when it finishes or is aborted (<see cref="Status"/> is then
/// Inactive), <see cref="OnPause"/> when the tree is paused or resumed while it runs, and
/// <see cref="OnReset"/> when the tree stops, so that a later start begins afresh.
/// </summary>
public abstract class Task
{
    private BehaviorTreeRunner? tree;

    public BehaviorTreeRunner Tree => tree ?? throw new InvalidOperationException($"{GetType().Name} is not in a started tree.");

    /// <summary>The component running the tree, for reaching the opponent's object and its other components.</summary>
    public Component Owner => Tree.Owner ?? throw new InvalidOperationException("This tree runs without an owner.");

    /// <summary>Running while the task runs; after that, how its last run since its parent started ended.</summary>
    public TaskStatus Status { get; internal set; }

    public bool IsRunning => Status == TaskStatus.Running;

    protected virtual void OnAwake()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual TaskStatus OnUpdate() => TaskStatus.Success;

    protected virtual void OnEnd()
    {
    }

    protected virtual void OnPause(bool paused)
    {
    }

    protected virtual void OnReset()
    {
    }

    // The runner calls the hooks through these so that subclasses can keep them protected.
    internal void CallAwake() => OnAwake();

    internal TaskStatus CallUpdate() => OnUpdate();

    internal void CallReset() => OnReset();

    internal void AttachTo(BehaviorTreeRunner runner)
    {
        if (tree is not null && tree != runner && tree.IsRunning)
        {
            throw new InvalidOperationException($"{GetType().Name} already belongs to another running tree; build every tree from its own tasks.");
        }

        tree = runner;
        Status = TaskStatus.Inactive;
    }

    /// <summary>One tick: starts the task if it is not running, runs it, and ends it when it finishes.</summary>
    internal TaskStatus Run()
    {
        if (Status != TaskStatus.Running)
        {
            Status = TaskStatus.Running;
            Begin();
        }

        var result = Execute();
        if (result == TaskStatus.Running)
        {
            return result;
        }

        if (result == TaskStatus.Inactive)
        {
            throw new InvalidOperationException($"{GetType().Name} returned Inactive; a task ends with Success or Failure.");
        }

        Status = result;
        OnEnd();
        return result;
    }

    internal virtual void Begin() => OnStart();

    internal virtual TaskStatus Execute() => OnUpdate();

    /// <summary>Ends the task early, its running children first.</summary>
    internal virtual void Abort()
    {
        if (Status != TaskStatus.Running)
        {
            return;
        }

        Status = TaskStatus.Inactive;
        OnEnd();
    }

    internal virtual void Pause(bool paused)
    {
        if (Status == TaskStatus.Running)
        {
            OnPause(paused);
        }
    }
}
