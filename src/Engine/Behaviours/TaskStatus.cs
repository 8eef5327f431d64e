namespace Tundrels.Engine.Behaviours;

/// <summary>Where a task stands: not run yet (or aborted), finished one way or the other, or still running.</summary>
public enum TaskStatus
{
    Inactive,
    Success,
    Failure,
    Running,
}
