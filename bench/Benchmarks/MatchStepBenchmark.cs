using BenchmarkDotNet.Attributes;
using Tundrels.Engine.Hosting;

namespace Tundrels.Benchmarks;

/// <summary>
/// A benchmark of one frame of a match on a booted game stripped to its game object: the subclass
/// fills the world in its setup, and each invocation is one frame with its physics step.
/// </summary>
[MemoryDiagnoser]
public abstract class MatchStepBenchmark
{
    private const int StepsPerIteration = 1000;

    private StrippedGame? stripped;

    private protected StrippedGame Stripped => stripped ??= new StrippedGame();

    protected HeadlessHost Host => Stripped.Host;

    [Benchmark(OperationsPerInvoke = 1)]
    [InvocationCount(StepsPerIteration)]
    public void Step() => Host.Step();

    [GlobalCleanup]
    public void Cleanup() => stripped?.Dispose();
}
