using System.Collections;

namespace Tundrels.Engine.Scheduling;

/// <summary>
/// Routines owned by a component: they end when it is destroyed, disabled or its object deactivated,
/// so a behaviour never keeps acting after it is gone. Re-enabling does not resume them.
/// </summary>
public static class ComponentRoutineExtensions
{
    public static RoutineHandle StartRoutine(this Component component, IEnumerator routine, bool unscaled = false) =>
        component.World.Routines.Start(routine, unscaled, component);

    public static RoutineHandle Delay(this Component component, float seconds, Action action, bool unscaled = false) =>
        component.World.Routines.Delay(seconds, action, unscaled, component);

    public static RoutineHandle Repeat(this Component component, float interval, Action action, bool unscaled = false, int count = -1, float? firstDelay = null) =>
        component.World.Routines.Repeat(interval, action, unscaled, count, firstDelay, component);

    /// <summary>Cancels every routine, delay and repeat this component owns.</summary>
    public static void StopRoutines(this Component component) => component.World.Routines.CancelAll(component);
}
