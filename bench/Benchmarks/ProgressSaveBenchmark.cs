using BenchmarkDotNet.Attributes;
using MiraboltTools.Core.Saves.SaveSystems;
using SmartGame.Saves;
using Tundrels.Engine;

namespace Tundrels.Benchmarks;

/// <summary>
/// The main thread's share of saving the progress record (taking the JSON and queueing the write);
/// the file itself is written on the save worker.
/// </summary>
[MemoryDiagnoser]
public class ProgressSaveBenchmark
{
    private World world = null!;
    private PlayerProgress progress = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = new World(seed: 1) { DataDirectory = Directory.CreateTempSubdirectory("tundrels-bench-").FullName };
        progress = PlayerProgress.Create("DefaultPlayerProgress");
        for (var i = 0; i < 12; i++)
        {
            progress.UnlockSkin($"{{\"a\":{i},\"b\":2,\"c\":1,\"d\":3,\"e\":0,\"f\":4,\"g\":0,\"h\":0}}");
        }

        progress.IncrementCoin(1234);
    }

    [Benchmark]
    public void Save()
    {
        world.MakeCurrent();
        progress.Save();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        SaveFile.WaitForPendingWrites(TimeSpan.FromSeconds(10));
        Directory.Delete(world.DataDirectory, recursive: true);
    }
}
