using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Tundrels.Engine.RaylibBackend;

/// <summary>
/// The F3 overlay: what a frame costs on the main thread, averaged over the last second: the world's
/// tick, building the draw list, drawing, and the buffer swap; the draw calls and mesh uploads; the
/// bytes allocated per frame and the garbage collections so far.
/// </summary>
internal sealed class FrameStatsOverlay
{
    private const int Window = 60;
    private const int FontSize = 18;
    private const int Padding = 8;

    private readonly double[] tick = new double[Window];
    private readonly double[] build = new double[Window];
    private readonly double[] draw = new double[Window];
    private readonly double[] swap = new double[Window];
    private readonly double[] total = new double[Window];
    private readonly long[] allocated = new long[Window];
    private readonly string[] lines = new string[5];
    private long lastFrameStart = Stopwatch.GetTimestamp();
    private int drawCalls;
    private int uploads;
    private int filled;
    private int at;

    public bool Shown { get; private set; }

    /// <summary>F3 shows or hides it.</summary>
    public void PollToggle()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F3))
        {
            Shown = !Shown;
        }
    }

    /// <summary>One frame's figures; times in stopwatch ticks, allocations in bytes.</summary>
    public void Record(long tickTime, long buildTime, long drawTime, long swapTime, int calls, int meshUploads, long bytes)
    {
        var now = Stopwatch.GetTimestamp();
        tick[at] = Milliseconds(tickTime);
        build[at] = Milliseconds(buildTime);
        draw[at] = Milliseconds(drawTime);
        swap[at] = Milliseconds(swapTime);
        total[at] = Milliseconds(now - lastFrameStart);
        allocated[at] = bytes;
        lastFrameStart = now;
        drawCalls = calls;
        uploads = meshUploads;
        at = (at + 1) % Window;
        filled = Math.Min(filled + 1, Window);

        // Made once a second, not every frame: the overlay must not add the allocations it shows.
        if (Shown && at == 0)
        {
            Format();
        }
    }

    /// <summary>Draws over everything; call between BeginDrawing and EndDrawing.</summary>
    public void Draw()
    {
        if (!Shown || lines[0] is null)
        {
            return;
        }

        var height = (lines.Length * (FontSize + 4)) + (2 * Padding);
        Raylib.DrawRectangle(Padding, Padding, 470, height, new Color(0, 0, 0, 170));
        for (var i = 0; i < lines.Length; i++)
        {
            Raylib.DrawText(lines[i], 2 * Padding, (2 * Padding) + (i * (FontSize + 4)), FontSize, Color.RayWhite);
        }
    }

    private void Format()
    {
        var culture = CultureInfo.InvariantCulture;
        lines[0] = string.Create(culture, $"frame {Average(total):F2} ms  ({1000.0 / Math.Max(1e-3, Average(total)):F0} fps)");
        lines[1] = string.Create(culture, $"tick {Average(tick):F2}  list {Average(build):F2}  draw {Average(draw):F2}  swap {Average(swap):F2} ms");
        lines[2] = string.Create(culture, $"draw calls {drawCalls}  mesh uploads {uploads}");
        lines[3] = string.Create(culture, $"allocated {allocated.Take(filled).Average():F0} B/frame");
        lines[4] = string.Create(culture, $"collections gen0 {GC.CollectionCount(0)}  gen1 {GC.CollectionCount(1)}  gen2 {GC.CollectionCount(2)}");
    }

    private double Average(double[] values) => values.Take(filled).Average();

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
