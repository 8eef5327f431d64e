using BenchmarkDotNet.Attributes;
using Tundrels.Engine;
using Tundrels.Engine.Behaviours;
using Action = Tundrels.Engine.Behaviours.Action;
using Task = Tundrels.Engine.Behaviours.Task;
using TaskStatus = Tundrels.Engine.Behaviours.TaskStatus;

namespace Tundrels.Benchmarks;

/// <summary>
/// One frame of ten opponents' trees of fifteen tasks each: danger, a target and tiredness come and
/// go on their own rhythms, so fleeing interrupts the other branches and chasing stops itself.
/// </summary>
[MemoryDiagnoser]
public class BehaviorTreeTickBenchmark
{
    public const int TreeCount = 10;

    private readonly BehaviorTreeRunner[] trees = new BehaviorTreeRunner[TreeCount];
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        // Current on this thread from now on: the cooldowns read its clock.
        _ = new World(seed: 1);
        for (var i = 0; i < TreeCount; i++)
        {
            trees[i] = new BehaviorTreeRunner(Opponent());
            trees[i].Start();
        }

        for (var i = 0; i < 120; i++)
        {
            Frame();
        }
    }

    [Benchmark]
    public void Frame()
    {
        frame++;
        for (var i = 0; i < TreeCount; i++)
        {
            var tree = trees[i];
            tree.SetVariable("InDanger", (frame + (i * 3)) % 40 < 10);
            tree.SetVariable("HasTarget", (frame + (i * 5)) % 30 < 15);
            tree.SetVariable("Tired", (frame + i) % 50 < 20);
            tree.Tick();
        }
    }

    private static Task Opponent() => new Selector(AbortType.LowerPriority)
    {
        new Sequence(AbortType.LowerPriority) { new IsSet { Flag = new SharedBool { Name = "InDanger" } }, new Hold(30) },
        new Sequence(AbortType.Both)
        {
            new IsSet { Flag = new SharedBool { Name = "HasTarget" } },
            new Cooldown(new Hold(5), seconds: 2f),
            new Hold(20),
        },
        new Selector
        {
            new Sequence { new IsSet { Flag = new SharedBool { Name = "Tired" } }, new Hold(15) },
            new Repeater(new Hold(8), count: 3),
        },
    };

    private sealed class IsSet : Conditional
    {
        public SharedBool Flag = false;

        protected override TaskStatus OnUpdate() => Flag.Value ? TaskStatus.Success : TaskStatus.Failure;
    }

    /// <summary>Runs for a number of updates, then succeeds: a move, a wait, an attack.</summary>
    private sealed class Hold(int updates) : Action
    {
        private int left;

        protected override void OnStart() => left = updates;

        protected override TaskStatus OnUpdate() => --left > 0 ? TaskStatus.Running : TaskStatus.Success;
    }
}
