/*
 * Appends one `label.hook` line to the journal per hook, so tests can compare call order across
 * components that share a list. The journal must be assigned before Awake to catch the first
 * entries, and the optional callbacks let a test act in the middle of a pass.
 */
namespace Tundrels.Engine.Tests.Core;

/// <summary>Writes every hook it receives, tagged with its label, into a shared journal.</summary>
internal class Recorder : Component
{
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "r";

    public Action<Recorder>? OnAwake { get; set; }

    public Action<Recorder>? OnUpdate { get; set; }

    protected override void Awake()
    {
        // Logged before the callback runs, so the entry stays in place even if the callback throws
        // or creates other recorders.
        Journal.Add($"{Label}.Awake");
        OnAwake?.Invoke(this);
    }

    protected override void OnEnable() => Journal.Add($"{Label}.OnEnable");

    protected override void Start() => Journal.Add($"{Label}.Start");

    protected override void FixedUpdate() => Journal.Add($"{Label}.FixedUpdate");

    protected override void Update()
    {
        Journal.Add($"{Label}.Update");
        OnUpdate?.Invoke(this);
    }

    protected override void LateUpdate() => Journal.Add($"{Label}.LateUpdate");

    protected override void OnDisable() => Journal.Add($"{Label}.OnDisable");

    protected override void OnDestroy() => Journal.Add($"{Label}.OnDestroy");
}
