namespace Tundrels.Engine.Animation;

/// <summary>
/// A way from one state (or, with no <see cref="From"/>, from any state) to another, taken when every
/// condition holds; the poses cross-fade over <see cref="Duration"/> seconds. Taking it consumes its triggers.
/// </summary>
public sealed class StateTransition
{
    private readonly TransitionCondition[] conditions;

    internal StateTransition(string? from, string to, float duration, TransitionCondition[] conditions)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(duration);
        From = from;
        To = to;
        Duration = duration;
        this.conditions = [.. conditions];
    }

    /// <summary>The state it leaves; null for a transition from any state.</summary>
    public string? From { get; }

    public string To { get; }

    public float Duration { get; }

    public IReadOnlyList<TransitionCondition> Conditions => conditions;

    /// <summary>Whether a transition from any state restarts its target when already there.</summary>
    public bool CanTransitionToSelf { get; set; }

    public bool Holds(AnimatorParameters parameters)
    {
        foreach (var condition in conditions)
        {
            if (!condition.Holds(parameters))
            {
                return false;
            }
        }

        return true;
    }

    internal void ConsumeTriggers(AnimatorParameters parameters)
    {
        foreach (var condition in conditions)
        {
            if (condition.Kind == ConditionKind.TriggerSet)
            {
                parameters.ResetTrigger(condition.Parameter);
            }
        }
    }
}
