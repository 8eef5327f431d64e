/*
 * Boots the game headless in a scratch data directory, steps it through an untimed settling
 * stretch, then counts the bytes this thread allocates over a long measured one. A thread counter
 * gives the total and the sampler's tally splits it by type, both divided by the same frame count.
 * The scratch directory is removed even if a step throws.
 */
using System.Globalization;
using MiraboltTools.Core.Saves.SaveSystems;
using SmartKiln.DesignPatterns;
using Tundrels.Content;
using Tundrels.Engine.Hosting;

namespace Tundrels.Benchmarks;

/// <summary>
/// The home island left alone once it is up (headless, nobody pressing anything): bytes allocated per
/// frame, and what they were spent on, from the runtime's allocation samples.
/// </summary>
internal static class HomeIdle
{
    private const int SettleFrames = 60 * 20;
    /// <summary>
    /// 60 * 60 * 60 * 2 is 432,000 frames, which the report's / 60 / 60 turns into 120 minutes.
    /// </summary>
    private const int MeasuredFrames = 60 * 60 * 60 * 2;

    public static int Run()
    {
        using var sampler = new AllocationSampler();
        var dataDirectory = Directory.CreateTempSubdirectory("tundrels-bench-").FullName;
        try
        {
            var host = new HeadlessHost(seed: 11, rethrowExceptions: false);
            host.World.DataDirectory = dataDirectory;
            LaunchOptions.NoAds = true;
            GameScenes.Register(host.World.Scenes);
            AutoLoad.Run(host.World);
            host.World.Scenes.Load(GameScenes.Boot);
            for (var i = 0; i < SettleFrames; i++)
            {
                host.Step();
            }

            // Read only after settling, so boot and loading stay out of the per-frame figure.
            var before = GC.GetAllocatedBytesForCurrentThread();
            sampler.Open();
            for (var i = 0; i < MeasuredFrames; i++)
            {
                host.Step();
            }

            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            sampler.Close();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"home island, {MeasuredFrames / 60 / 60} min of game idle: {allocated / (double)MeasuredFrames:F2} B/frame ({allocated} B)"));
            foreach (var (type, bytes) in sampler.TakeTally())
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"    {bytes / (double)MeasuredFrames,8:F2} B/frame  {type}"));
            }

            return 0;
        }
        finally
        {
            // Queued saves must finish before the directory goes, or a late write could meet a
            // deleted folder.
            SaveFile.WaitForPendingWrites(TimeSpan.FromSeconds(10));
            Directory.Delete(dataDirectory, recursive: true);
        }
    }
}
