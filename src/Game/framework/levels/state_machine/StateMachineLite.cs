using System.Reflection;
using Tundrels.Engine;

namespace SmartKiln.DesignPatterns;

/// <summary>
/// An enumerated state machine whose target declares per-state behaviour by name: for a state S, the
/// target's parameterless operations S_Start, S_Update, S_FixedUpdate, S_LateUpdate and S_End, of any
/// visibility, each optional. They are looked up once, at construction; the machine then runs on the
/// loop signals until <see cref="Destroy"/>.
/// </summary>
public sealed class StateMachineLite<TState>
    where TState : struct, Enum
{
    private const BindingFlags Handlers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static KilnLoop.OnUpdate UpdateSignal => Signals.Get<KilnLoop.OnUpdate>();
    private static KilnLoop.OnFixedUpdate FixedUpdateSignal => Signals.Get<KilnLoop.OnFixedUpdate>();
    private static KilnLoop.OnLateUpdate LateUpdateSignal => Signals.Get<KilnLoop.OnLateUpdate>();

    private readonly object objectTarget;
    private readonly Dictionary<TState, StateMethodCache> _stateCache = [];
    private readonly Action onUpdate;
    private readonly Action onFixedUpdate;
    private readonly Action onLateUpdate;
    private StateMethodCache _stateMethods;
    private TState _state;
    private TState previousState;
    private float elapsedTimeInState;
    private bool destroyed;

    /// <summary>Enters <paramref name="initialState"/> at once (its start runs), then follows the loop.</summary>
    public StateMachineLite(object objectTarget, TState initialState)
    {
        ArgumentNullException.ThrowIfNull(objectTarget);
        this.objectTarget = objectTarget;
        foreach (var state in Enum.GetValues<TState>())
        {
            // An alias shares its value's handlers: the first name declared wins.
            if (!_stateCache.ContainsKey(state))
            {
                _stateCache.Add(state, FindHandlers(Enum.GetName(state)!));
            }
        }

        _state = initialState;
        previousState = initialState;
        _stateMethods = MethodsOf(initialState);
        _stateMethods.startState?.Invoke();

        onUpdate = Update;
        onFixedUpdate = FixedUpdate;
        onLateUpdate = LateUpdate;
        UpdateSignal.AddListener(onUpdate);
        FixedUpdateSignal.AddListener(onFixedUpdate);
        LateUpdateSignal.AddListener(onLateUpdate);
    }

    /// <summary>
    /// Setting another state ends the current one (its end already sees the new state), resets the
    /// time in state and starts the new one. Setting the current state does nothing.
    /// </summary>
    public TState State
    {
        get => _state;
        set
        {
            if (EqualityComparer<TState>.Default.Equals(_state, value))
            {
                return;
            }

            var next = MethodsOf(value);
            var ending = _stateMethods;
            previousState = _state;
            _state = value;
            ending.endState?.Invoke();

            // The end moved on to yet another state itself; that change is complete and stands.
            if (!EqualityComparer<TState>.Default.Equals(_state, value))
            {
                return;
            }

            elapsedTimeInState = 0f;
            _stateMethods = next;
            next.startState?.Invoke();
        }
    }

    /// <summary>The state left by the last change.</summary>
    public TState PreviousState => previousState;

    /// <summary>Scaled seconds since the last change.</summary>
    public float ElapsedTimeInState => elapsedTimeInState;

    /// <summary>Stops the per-frame calls, from this very moment, even in the middle of a frame.</summary>
    public void Destroy()
    {
        destroyed = true;
        UpdateSignal.RemoveListener(onUpdate);
        FixedUpdateSignal.RemoveListener(onFixedUpdate);
        LateUpdateSignal.RemoveListener(onLateUpdate);
    }

    private StateMethodCache MethodsOf(TState state) => _stateCache.TryGetValue(state, out var methods)
        ? methods
        : throw new ArgumentOutOfRangeException(nameof(state), state, $"Not a state of {typeof(TState).Name}.");

    private StateMethodCache FindHandlers(string state) => new()
    {
        startState = FindHandler(state + "_Start"),
        updateState = FindHandler(state + "_Update"),
        fixedUpdateState = FindHandler(state + "_FixedUpdate"),
        lateUpdateState = FindHandler(state + "_LateUpdate"),
        endState = FindHandler(state + "_End"),
    };

    // Walks up from the target's own type, so private handlers of base classes count too; an override
    // is met before the method it overrides, and its delegate dispatches virtually anyway.
    private Action? FindHandler(string name)
    {
        for (var type = objectTarget.GetType(); type is not null; type = type.BaseType)
        {
            var method = type.GetMethod(name, Handlers, Type.EmptyTypes);
            if (method is not null)
            {
                return method.CreateDelegate<Action>(objectTarget);
            }
        }

        return null;
    }

    // Listeners are called from a snapshot, so a machine destroyed earlier in the same dispatch is still
    // called once more; the flag stops it.
    private void Update()
    {
        if (destroyed)
        {
            return;
        }

        elapsedTimeInState += Time.DeltaTime;
        _stateMethods.updateState?.Invoke();
    }

    private void FixedUpdate()
    {
        if (!destroyed)
        {
            _stateMethods.fixedUpdateState?.Invoke();
        }
    }

    private void LateUpdate()
    {
        if (!destroyed)
        {
            _stateMethods.lateUpdateState?.Invoke();
        }
    }

    private sealed class StateMethodCache
    {
        public Action? startState;
        public Action? updateState;
        public Action? fixedUpdateState;
        public Action? lateUpdateState;
        public Action? endState;
    }
}
