/*
 * Forwards static calls to the scheduler of whichever world is current at the moment of the call,
 * so a routine stays with the world it was started in.
 */
using System.Collections;

namespace Tundrels.Engine.Scheduling;

/// <summary>Shorthand for the current world's <see cref="RoutineScheduler"/>, for game code.</summary>
public static class Routines
{
    private static RoutineScheduler Scheduler => World.Current.Routines;

    /// <inheritdoc cref="RoutineScheduler.Start"/>
    public static RoutineHandle Start(IEnumerator routine, bool unscaled = false, object? owner = null) =>
        Scheduler.Start(routine, unscaled, owner);

    /// <inheritdoc cref="RoutineScheduler.Delay"/>
    public static RoutineHandle Delay(float seconds, Action action, bool unscaled = false, object? owner = null) =>
        Scheduler.Delay(seconds, action, unscaled, owner);

    /// <inheritdoc cref="RoutineScheduler.Repeat"/>
    public static RoutineHandle Repeat(float interval, Action action, bool unscaled = false, int count = -1, float? firstDelay = null, object? owner = null) =>
        Scheduler.Repeat(interval, action, unscaled, count, firstDelay, owner);

    /// <summary>
    /// Goes through the handle, not the current world, so it still reaches the scheduler that
    /// started the routine after the current world has changed.
    /// </summary>
    public static void Cancel(RoutineHandle handle) => handle.Cancel();

    /// <inheritdoc cref="RoutineScheduler.CancelAll"/>
    public static void CancelAll(object owner) => Scheduler.CancelAll(owner);

    /// <summary>
    /// Also true for a routine of another world, where the scheduler's own IsRunning(handle)
    /// answers false.
    /// </summary>
    public static bool IsRunning(RoutineHandle handle) => handle.IsRunning;
}
