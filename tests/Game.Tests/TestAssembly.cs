// Each test runs its own world; the game's state lives in it, so tests run in parallel.
// The few that change process-wide tunables join the serial collection below.
namespace Tundrels.Tests;

/// <summary>Tests that change the remotely tuned static fields, which every world shares; they run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideTunables
{
    public const string Name = "Process-wide tunables";
}

/// <summary>
/// Tests block their threads for whole matches while services answer on pool threads; enough
/// threads up front keep those answers from waiting on the pool's slow growth.
/// </summary>
internal static class ThreadPoolWarmUp
{
    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void Initialize()
    {
        ThreadPool.GetMinThreads(out var workers, out var ports);
        ThreadPool.SetMinThreads(Math.Max(workers, 4 * Environment.ProcessorCount), ports);
    }
}
