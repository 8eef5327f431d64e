namespace Tundrels.Engine.Animation;

/// <summary>
/// States and the transitions between them. The first state added is where an animator starts. Transitions
/// from any state are tried before the current state's own, each list in the order added.
/// A controller holds no playback, so many animators can share one.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> states = [];
    private readonly Dictionary<string, List<StateTransition>> transitionsFrom = [];
    private readonly List<StateTransition> anyStateTransitions = [];

    public AnimatorState? DefaultState { get; private set; }

    public IReadOnlyCollection<AnimatorState> States => states.Values;

    public IReadOnlyList<StateTransition> AnyStateTransitions => anyStateTransitions;

    public AnimatorState AddState(AnimatorState state)
    {
        if (!states.TryAdd(state.Name, state))
        {
            throw new ArgumentException($"The controller has a state named '{state.Name}' already.", nameof(state));
        }

        DefaultState ??= state;
        return state;
    }

    public AnimatorState? FindState(string name) => states.GetValueOrDefault(name);

    public StateTransition AddTransition(string from, string to, float duration, params TransitionCondition[] conditions)
    {
        RequireState(from);
        var transition = new StateTransition(from, RequireState(to).Name, duration, conditions);
        if (!transitionsFrom.TryGetValue(from, out var list))
        {
            transitionsFrom[from] = list = [];
        }

        list.Add(transition);
        return transition;
    }

    public StateTransition AddAnyStateTransition(string to, float duration, params TransitionCondition[] conditions)
    {
        var transition = new StateTransition(null, RequireState(to).Name, duration, conditions);
        anyStateTransitions.Add(transition);
        return transition;
    }

    // Asked every frame by every animator: a state without transitions must not cost a new empty list.
    public IReadOnlyList<StateTransition> TransitionsFrom(string state) =>
        transitionsFrom.TryGetValue(state, out var list) ? list : Array.Empty<StateTransition>();

    internal AnimatorState RequireState(string name) =>
        states.GetValueOrDefault(name) ?? throw new ArgumentException($"The controller has no state named '{name}'.", nameof(name));
}
