/*
 * Tests one named parameter in the way Kind selects: the factories fill in the operand their kind
 * compares with, and Holds reads the current value and decides.
 */
namespace Tundrels.Engine.Animation;

/// <summary>One test on an animator parameter; a transition is taken when all of its conditions hold.</summary>
public readonly record struct TransitionCondition(ConditionKind Kind, string Parameter, float Threshold = 0f, int Value = 0)
{
    public static TransitionCondition Trigger(string parameter) => new(ConditionKind.TriggerSet, parameter);

    public static TransitionCondition IsTrue(string parameter) => new(ConditionKind.IsTrue, parameter);

    public static TransitionCondition IsFalse(string parameter) => new(ConditionKind.IsFalse, parameter);

    /// <summary>
    /// The comparison is strict, as in Less, so at exactly the threshold neither of the two holds.
    /// </summary>
    public static TransitionCondition Greater(string parameter, float threshold) => new(ConditionKind.Greater, parameter, threshold);

    public static TransitionCondition Less(string parameter, float threshold) => new(ConditionKind.Less, parameter, threshold);

    /// <summary>
    /// The argument must stay named: by position the int would convert silently to Threshold and
    /// leave Value at 0.
    /// </summary>
    public static TransitionCondition IntEquals(string parameter, int value) => new(ConditionKind.IntEquals, parameter, Value: value);

    /// <summary>
    /// A Kind without an arm here throws instead of counting as false, so each new kind needs its
    /// own arm.
    /// </summary>
    public bool Holds(AnimatorParameters parameters) => Kind switch
    {
        ConditionKind.TriggerSet => parameters.IsTriggerSet(Parameter),
        ConditionKind.IsTrue => parameters.GetBool(Parameter),
        ConditionKind.IsFalse => !parameters.GetBool(Parameter),
        ConditionKind.Greater => parameters.GetFloat(Parameter) > Threshold,
        ConditionKind.Less => parameters.GetFloat(Parameter) < Threshold,
        ConditionKind.IntEquals => parameters.GetInt(Parameter) == Value,
        _ => throw new ArgumentOutOfRangeException(nameof(Kind), Kind, null),
    };
}
