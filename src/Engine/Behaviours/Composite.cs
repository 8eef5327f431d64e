using System.Collections;

namespace Tundrels.Engine.Behaviours;

/// <summary>
/// A task that runs its children one at a time. Before each child the runner asks
/// <see cref="CanExecute"/>; if it may go on, it runs the child at <see cref="CurrentChildIndex"/>,
/// reporting <see cref="OnChildStarted"/> and, when the child is done, <see cref="OnChildExecuted"/>.
/// Once it may not, the composite ends with <see cref="Task.OnUpdate"/>'s status, by default the last
/// child's. By default every child runs once, in order; subclasses steer the order through these hooks
/// (set <see cref="CurrentChildIndex"/> in OnStart to begin elsewhere). A conditional abort restarts
/// the composite from a child through <see cref="OnConditionalAbort"/>.
/// </summary>
public abstract class Composite : ParentTask, IEnumerable<Task>
{
    private int active = -1;

    protected Composite(AbortType abortType = AbortType.None) => AbortType = abortType;

    public AbortType AbortType { get; }

    /// <summary>The child that runs now, or next once <see cref="CanExecute"/> allows.</summary>
    public int CurrentChildIndex { get; protected set; }

    /// <summary>How the last child to finish in this run ended; Inactive before the first.</summary>
    protected TaskStatus LastChildStatus { get; private set; }

    /// <summary>The child to restart from when this composite next begins, set by a conditional abort above it.</summary>
    internal int PendingRestart { get; set; } = -1;

    /// <summary>Adds a child after the others, so trees read as collection initialisers.</summary>
    public void Add(Task child) => AddChild(child);

    public IEnumerator<Task> GetEnumerator() => ChildTasks.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected virtual bool CanExecute() => CurrentChildIndex < ChildTasks.Count;

    protected virtual void OnChildStarted(int childIndex)
    {
    }

    protected virtual void OnChildExecuted(int childIndex, TaskStatus status) => CurrentChildIndex++;

    protected virtual void OnConditionalAbort(int childIndex) => CurrentChildIndex = childIndex;

    protected override TaskStatus OnUpdate() =>
        LastChildStatus == TaskStatus.Inactive ? TaskStatus.Failure : LastChildStatus;

    internal override void Begin()
    {
        active = -1;
        CurrentChildIndex = 0;
        LastChildStatus = TaskStatus.Inactive;
        var restart = PendingRestart;
        PendingRestart = -1;

        // Children before a restart point keep their results so their conditionals stay watched.
        ForgetChildResults(Math.Max(restart, 0));
        OnStart();
        if (restart >= 0)
        {
            ApplyConditionalAbort(restart);
        }
    }

    internal override TaskStatus Execute()
    {
        if (active >= 0)
        {
            var restart = ConditionalAborts.Find(this, active);
            if (restart >= 0)
            {
                ChildTasks[active].Abort();
                active = -1;
                ForgetChildResults(restart);
                ApplyConditionalAbort(restart);
            }
        }

        // A composite whose hooks keep it going while its children finish at once would spin
        // forever within one tick; past one start per child it waits for the next tick.
        var starts = 0;
        while (true)
        {
            if (active < 0)
            {
                if (!CanExecute())
                {
                    return OnUpdate();
                }

                if (starts++ == ChildTasks.Count)
                {
                    return TaskStatus.Running;
                }

                active = CurrentChildIndex;
                if ((uint)active >= (uint)ChildTasks.Count)
                {
                    throw new InvalidOperationException($"{GetType().Name} chose child {active} of {ChildTasks.Count}.");
                }

                OnChildStarted(active);
            }

            var status = ChildTasks[active].Run();
            if (status == TaskStatus.Running)
            {
                return status;
            }

            var finished = active;
            active = -1;
            LastChildStatus = status;
            OnChildExecuted(finished, status);
        }
    }

    internal override void Abort()
    {
        active = -1;
        base.Abort();
    }

    private void ApplyConditionalAbort(int childIndex)
    {
        LastChildStatus = TaskStatus.Inactive;
        OnConditionalAbort(childIndex);

        // A subclass may restart elsewhere; the skipped branch must not keep its restart point.
        if (CurrentChildIndex != childIndex && ChildTasks[childIndex] is Composite skipped)
        {
            skipped.ForgetPendingRestart();
        }
    }

    private void ForgetPendingRestart()
    {
        var restart = PendingRestart;
        PendingRestart = -1;
        if (restart >= 0 && ChildTasks[restart] is Composite nested)
        {
            nested.ForgetPendingRestart();
        }
    }

    private void ForgetChildResults(int fromIndex)
    {
        for (var i = fromIndex; i < ChildTasks.Count; i++)
        {
            ChildTasks[i].Status = TaskStatus.Inactive;
        }
    }
}
