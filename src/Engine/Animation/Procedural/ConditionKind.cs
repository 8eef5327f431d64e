namespace Tundrels.Engine.Animation;

/// <summary>What a <see cref="TransitionCondition"/> asks of its parameter.</summary>
public enum ConditionKind
{
    TriggerSet,
    IsTrue,
    IsFalse,
    Greater,
    Less,
    IntEquals,
}
