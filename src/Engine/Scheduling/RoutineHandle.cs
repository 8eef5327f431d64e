namespace Tundrels.Engine.Scheduling;

/// <summary>
/// Refers to one started routine, delay or repeat. Ids are never reused, so a handle kept after its
/// routine ended stays harmless: cancelling it again, or after completion, does nothing. The default
/// handle refers to nothing. Yield one from a routine to wait until that routine ends.
/// </summary>
public readonly struct RoutineHandle : IEquatable<RoutineHandle>
{
    // The record may be recycled for a later routine; the id tells whether it still is ours.
    private readonly RoutineScheduler.Routine? routine;

    internal RoutineHandle(RoutineScheduler.Routine routine)
    {
        this.routine = routine;
        Id = routine.Id;
    }

    public long Id { get; }

    /// <summary>False once it finished, was cancelled, failed, or its owner component stopped being active.</summary>
    public bool IsRunning => routine is not null && routine.Id == Id && routine.Scheduler.IsRunning(routine);

    internal RoutineScheduler? Scheduler => routine?.Scheduler;

    public void Cancel()
    {
        if (routine is not null && routine.Id == Id)
        {
            routine.Scheduler.Finish(routine);
        }
    }

    public bool Equals(RoutineHandle other) => Id == other.Id && ReferenceEquals(Scheduler, other.Scheduler);

    public override bool Equals(object? obj) => obj is RoutineHandle other && Equals(other);

    public override int GetHashCode() => Id.GetHashCode();

    public static bool operator ==(RoutineHandle left, RoutineHandle right) => left.Equals(right);

    public static bool operator !=(RoutineHandle left, RoutineHandle right) => !left.Equals(right);

    public override string ToString() => $"Routine {Id}";
}
