using System.Globalization;
using Tundrels.Engine.RaylibBackend;

namespace Tundrels.Benchmarks;

/// <summary>
/// The window host drawing 500 lit primitives against a bare Raylib loop drawing the same,
/// each in its own window with no frame cap. Needs a display (xvfb-run is fine).
/// </summary>
internal static class DrawComparison
{
    public const double TargetRatio = 1.3;

    public static int Run(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 600;

        // Alternate the two so that a warming machine does not favour either.
        var engine = new List<double>();
        var bare = new List<double>();
        for (var round = 0; round < 3; round++)
        {
            bare.Add(DrawBenchmark.MeasureBareLoop(frames));
            engine.Add(DrawBenchmark.MeasureEngine(frames));
        }

        var engineMs = engine.Min();
        var bareMs = bare.Min();
        var ratio = engineMs / bareMs;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{DrawBenchmark.ObjectCount} primitives, {frames} frames, best of 3"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"engine host: {engineMs:F3} ms/frame"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bare loop:   {bareMs:F3} ms/frame"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ratio:       {ratio:F2} (target at most {TargetRatio:F1})"));
        return 0;
    }
}
