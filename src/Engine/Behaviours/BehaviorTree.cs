namespace Tundrels.Engine.Behaviours;

/// <summary>
/// Runs a behaviour tree on its object: the tree starts with the component, ticks in every Update
/// while the component is enabled, is paused while it is disabled and stops when it is destroyed.
/// Tasks are never copied: every copy of the object (a template instantiated per opponent) builds
/// its own from <see cref="BuildRoot"/> when it starts, so game tasks need not be copyable, and the
/// builder should reach the opponent through <see cref="Task.Owner"/> and variables rather than
/// capture objects. Variables set before copying are copied, each copy keeping its own values.
/// </summary>
public sealed class BehaviorTree : Component
{
    private readonly VariableTable variables = new();
    private BehaviorTreeRunner? runner;
    private bool restartWhenComplete = true;

    public Func<Task>? BuildRoot { get; set; }

    public bool RestartWhenComplete
    {
        get => restartWhenComplete;
        set => restartWhenComplete = Runner.RestartWhenComplete = value;
    }

    /// <summary>This component's runner; a copy's field still points at the original's, so it is made afresh then.</summary>
    public BehaviorTreeRunner Runner => runner is not null && runner.Owner == this
        ? runner
        : runner = new BehaviorTreeRunner(this, variables) { RestartWhenComplete = restartWhenComplete };

    public void SetVariable<T>(string name, T value) => Runner.SetVariable(name, value);

    /// <summary>Builds the tasks now (while a level loads, say) instead of when the tree starts, which may be in play.</summary>
    public void Build()
    {
        var tree = Runner;
        tree.Root ??= BuildRoot?.Invoke() ?? throw new InvalidOperationException($"The behaviour tree on '{Name}' has no BuildRoot.");
    }

    public T GetVariable<T>(string name) => Runner.GetVariable<T>(name);

    protected override void Start()
    {
        Build();
        Runner.Start();
    }

    protected override void Update() => Runner.Tick();

    protected override void OnEnable() => Runner.Resume();

    protected override void OnDisable() => Runner.Pause();

    protected override void OnDestroy() => Runner.Stop();
}
