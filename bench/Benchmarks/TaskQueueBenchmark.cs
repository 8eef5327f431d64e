using BenchmarkDotNet.Attributes;
using SmartKiln.Tasks;

namespace Tundrels.Benchmarks;

/// <summary>A queue of 10,000 plain steps built and run to its end.</summary>
[MemoryDiagnoser]
public class TaskQueueBenchmark
{
    public const int Steps = 10_000;

    private static readonly Action Step = static () => { };

    [Benchmark]
    public bool RunPlainSteps()
    {
        var queue = new TaskQueue();
        for (var i = 0; i < Steps; i++)
        {
            queue.AddTask(Step);
        }

        queue.Start();
        return queue.IsEnded;
    }
}
