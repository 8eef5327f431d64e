/*
 * Starts the built app as a child process for each level and round, reads CPU time, draw calls and
 * smoothing from the timing line it prints, and feeds the last two into a bare drawing loop in
 * this process. Each side keeps its lowest CPU figure, and the quotient is printed beside the
 * level. Going over the target only marks the row: the exit code is still 0, while 2 means the app
 * was not found.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Tundrels.Engine.RaylibBackend;

namespace Tundrels.Benchmarks;

/// <summary>
/// For each mode's heaviest level (the most participants), the window's main-thread CPU per frame of
/// the real game on autoplay (the app's --timing run) beside a bare raylib loop drawing as many meshes
/// with the same smoothing; the two interleaved, best of two rounds. Needs a display (xvfb-run is fine)
/// and the app built in Release.
/// </summary>
internal static partial class ModeDrawComparison
{
    /// <summary>
    /// Only a ratio above this is marked: 4 ms of game against 2 ms bare is exactly 2.0 and passes.
    /// </summary>
    public const double TargetRatio = 2.0;
    private const int GameFrames = 3600;
    private const int BareFrames = 600;
    private const int Rounds = 2;

    public static int Run(string[] args)
    {
        var app = args.Length > 0 ? args[0] : DefaultApp();
        if (!File.Exists(app))
        {
            Console.Error.WriteLine($"No app at '{app}': build it with 'dotnet build src/App -c Release' or pass its path.");
            return 2;
        }

        Console.WriteLine($"{GameFrames} game frames (timed after a warm-up), {BareFrames} bare frames, best of {Rounds}; smoothing as the game chose it");
        Console.WriteLine("level                      smooth  draw calls  game cpu ms  bare cpu ms  ratio");
        foreach (var (level, _) in AutoplayGame.HeaviestLevels())
        {
            double game = double.MaxValue, bare = double.MaxValue, calls = 0;
            var smooth = false;
            for (var round = 0; round < Rounds; round++)
            {
                (var cpu, calls, smooth) = RunGame(app, level);
                game = Math.Min(game, cpu);
                // Runs after the game because it needs that round's count and smoothing. The count
                // must be whole and at least one: 37.6 becomes 38, and 0.4 becomes 1.
                bare = Math.Min(bare, DrawBenchmark.MeasureBareLoop(BareFrames, Math.Max(1, (int)Math.Round(calls)), smooth).CpuMilliseconds);
            }

            var ratio = game / bare;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{level,-26} {(smooth ? "on" : "off"),6} {calls,11:F0} {game,12:F2} {bare,12:F2} {ratio,6:F2}{(ratio <= TargetRatio ? string.Empty : "  over target")}"));
        }

        return 0;
    }

    private static (double Cpu, double DrawCalls, bool Smooth) RunGame(string app, string level)
    {
        // A fresh directory for each run keeps one round's saves from changing the next.
        var data = Directory.CreateTempSubdirectory("tundrels-modes-").FullName;
        try
        {
            var arguments = $"--timing --autoplay --no-ads --level {level} --frames {GameFrames} --window 540x960 --data-dir {data}";
            var start = new ProcessStartInfo(app, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            var match = TimingLine().Match(output);
            if (!match.Success)
            {
                throw new InvalidOperationException($"The app printed no timing for '{level}': {output}");
            }

            return (
                double.Parse(match.Groups["cpu"].Value, CultureInfo.InvariantCulture),
                double.Parse(match.Groups["calls"].Value, CultureInfo.InvariantCulture),
                match.Groups["smooth"].Value == "1");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static string DefaultApp()
    {
        var root = AppContext.BaseDirectory;
        // Climbs from the benchmark's own output folder towards the root and takes the nearest
        // ancestor holding a Release build.
        for (var dir = new DirectoryInfo(root); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "App", "bin", "Release", "net10.0", OperatingSystem.IsWindows() ? "Tundrels.exe" : "Tundrels");
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        // With no build found, Run checks this bare name against the working directory and
        // normally ends in its error message.
        return "Tundrels";
    }

    /// <summary>
    /// The three fields must stand in this order on one line, since '.' stops at a newline:
    /// "cpu_ms=4.2 draw_calls=38.0 smooth=1" gives 4.2, 38 and true.
    /// </summary>
    [GeneratedRegex(@"cpu_ms=(?<cpu>[0-9.]+) .*draw_calls=(?<calls>[0-9.]+) .*smooth=(?<smooth>[01])")]
    private static partial Regex TimingLine();
}
