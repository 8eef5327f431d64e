namespace Tundrels.Engine.Behaviours;

/// <summary>
/// Runs its child <see cref="Count"/> times, one run per tick, then succeeds; without a count it
/// repeats until aborted. With <see cref="EndOnFailure"/> a failed run ends it with Failure.
/// </summary>
public sealed class Repeater : Decorator
{
    private int runs;

    public Repeater(Task child, int? count = null, bool endOnFailure = false)
        : base(child)
    {
        if (count < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(count), count, "A repeater runs its child at least once.");
        }

        Count = count;
        EndOnFailure = endOnFailure;
    }

    public int? Count { get; }

    public bool EndOnFailure { get; }

    protected override void OnStart() => runs = 0;

    protected override TaskStatus Decorate(TaskStatus childStatus)
    {
        if (EndOnFailure && childStatus == TaskStatus.Failure)
        {
            return childStatus;
        }

        runs++;
        return runs == Count ? TaskStatus.Success : TaskStatus.Running;
    }
}
