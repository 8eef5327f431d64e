using Action = Tundrels.Engine.Behaviours.Action;
using TaskStatus = Tundrels.Engine.Behaviours.TaskStatus;

namespace Tundrels.Tests.Players.Ai;

/// <summary>An action that writes its name into the journal when it starts, runs for <paramref name="runningTicks"/> ticks, then ends with <paramref name="result"/>.</summary>
internal sealed class Probe(string name, List<string> journal, TaskStatus result = TaskStatus.Success, int runningTicks = 0) : Action
{
    private int ticks;

    protected override void OnStart()
    {
        ticks = 0;
        journal.Add(name);
    }

    protected override TaskStatus OnUpdate() => ticks++ < runningTicks ? TaskStatus.Running : result;
}
