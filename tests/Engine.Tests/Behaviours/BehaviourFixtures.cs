using Tundrels.Engine.Behaviours;
using Action = Tundrels.Engine.Behaviours.Action;
using TaskStatus = Tundrels.Engine.Behaviours.TaskStatus;

namespace Tundrels.Engine.Tests.Behaviours;

/// <summary>Results written one letter each: S success, F failure, R running.</summary>
internal static class Results
{
    public static TaskStatus Parse(char letter) => letter switch
    {
        'S' => TaskStatus.Success,
        'F' => TaskStatus.Failure,
        'R' => TaskStatus.Running,
        _ => throw new ArgumentOutOfRangeException(nameof(letter), letter, "Results are S, F or R."),
    };

    public static char Letter(TaskStatus status) => status switch
    {
        TaskStatus.Success => 'S',
        TaskStatus.Failure => 'F',
        TaskStatus.Running => 'R',
        _ => '-',
    };
}

/// <summary>
/// An action answering from a script, one letter per update, starting over at its end. It writes
/// its hooks as "name.hook" into the journal; an end by abort is written "name.abort".
/// </summary>
internal sealed class Step(string name, List<string>? journal, string script = "S") : Action
{
    private int updates;

    public System.Action<Step>? DuringUpdate { get; set; }

    protected override void OnAwake() => Write("awake");

    protected override void OnStart() => Write("start");

    protected override TaskStatus OnUpdate()
    {
        Write("update");
        DuringUpdate?.Invoke(this);
        return Results.Parse(script[updates++ % script.Length]);
    }

    protected override void OnEnd() => Write(Status == TaskStatus.Inactive ? "abort" : "end");

    protected override void OnPause(bool paused) => Write(paused ? "pause" : "resume");

    protected override void OnReset() => Write("reset");

    private void Write(string hook) => journal?.Add($"{name}.{hook}");
}

/// <summary>A conditional answering whatever the test last set.</summary>
internal sealed class Check(bool value = false) : Conditional
{
    public bool Value { get; set; } = value;

    protected override TaskStatus OnUpdate() => Value ? TaskStatus.Success : TaskStatus.Failure;
}
