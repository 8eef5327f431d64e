using System.Diagnostics;
using System.Globalization;

namespace Tundrels.Engine.RaylibBackend;

/// <summary>
/// What the frames after a warm-up cost the main thread: its CPU time (the drivers' own threads are
/// left out), the wall time, the draw calls and the bytes it allocated, and the collections meanwhile.
/// </summary>
public sealed class FrameTiming
{
    private const int MostWarmupFrames = 300;

    private readonly int warmup;
    private int frames;
    private long drawCalls;
    private long tickTicks;
    private long buildTicks;
    private long drawTicks;
    private long swapTicks;
    private long interfaceTicks;
    private TimeSpan cpuAtStart;
    private long wallAtStart;
    private long allocatedAtStart;
    private int gen1AtStart;
    private int gen2AtStart;
    private int phaseFrames;
    private long phaseAllocated;

    /// <param name="expectedFrames">The run's length, when known: a quarter of it (at most 300 frames) warms up.</param>
    public FrameTiming(int? expectedFrames) => warmup = Math.Min(MostWarmupFrames, (expectedFrames ?? (4 * MostWarmupFrames)) / 4);

    public int MeasuredFrames => Math.Max(0, frames - warmup);

    public double CpuMillisecondsPerFrame { get; private set; }

    public double WallMillisecondsPerFrame { get; private set; }

    public double DrawCallsPerFrame { get; private set; }

    public double AllocatedBytesPerFrame { get; private set; }

    /// <summary>Wall milliseconds per frame of the world's tick, building the draw lists, drawing, and the swap.</summary>
    public (double Tick, double List, double Draw, double Swap) Parts { get; private set; }

    /// <summary>Wall milliseconds per frame of the draw spent on the interface.</summary>
    public double InterfaceMilliseconds { get; private set; }

    public int Gen1Collections { get; private set; }

    public int Gen2Collections { get; private set; }

    /// <summary>Measured frames in the phase the host was told to tell apart (play), and the bytes each allocated.</summary>
    public (int Frames, double AllocatedBytesPerFrame) InPhase => (phaseFrames, phaseFrames == 0 ? 0d : phaseAllocated / (double)phaseFrames);

    /// <summary>Whether the window drew with smoothed edges; set by the host.</summary>
    public bool Multisampled { get; set; }

    /// <summary>Call after each frame, with that frame's draw calls; the clock and counters are read only at the warm-up's end and in <see cref="Finish"/>.</summary>
    public void Frame(int calls, long tickTime, long buildTime, long drawTime, long swapTime, long interfaceTime)
    {
        frames++;
        if (frames == warmup)
        {
            cpuAtStart = MainThreadCpu.Now();
            wallAtStart = Stopwatch.GetTimestamp();
            allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
            gen1AtStart = GC.CollectionCount(1);
            gen2AtStart = GC.CollectionCount(2);
            return;
        }

        if (frames < warmup)
        {
            return;
        }

        drawCalls += calls;
        tickTicks += tickTime;
        buildTicks += buildTime;
        drawTicks += drawTime;
        swapTicks += swapTime;
        interfaceTicks += interfaceTime;
    }

    /// <summary>Call after <see cref="Frame"/>: whether that frame was in the phase told apart, and what it allocated.</summary>
    public void Phase(bool inPhase, long allocated)
    {
        if (inPhase && frames > warmup)
        {
            phaseFrames++;
            phaseAllocated += allocated;
        }
    }

    /// <summary>Works the figures out for the frames measured so far; call once the run is over.</summary>
    public void Finish()
    {
        // Read first: reading the thread's CPU time allocates, and is no part of a frame.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
        var measured = Math.Max(1, MeasuredFrames);
        CpuMillisecondsPerFrame = (MainThreadCpu.Now() - cpuAtStart).TotalMilliseconds / measured;
        WallMillisecondsPerFrame = Stopwatch.GetElapsedTime(wallAtStart).TotalMilliseconds / measured;
        DrawCallsPerFrame = drawCalls / (double)measured;
        double PerFrame(long ticks) => ticks * 1000.0 / Stopwatch.Frequency / measured;
        Parts = (PerFrame(tickTicks), PerFrame(buildTicks), PerFrame(drawTicks), PerFrame(swapTicks));
        InterfaceMilliseconds = PerFrame(interfaceTicks);
        AllocatedBytesPerFrame = allocated / (double)measured;
        Gen1Collections = GC.CollectionCount(1) - gen1AtStart;
        Gen2Collections = GC.CollectionCount(2) - gen2AtStart;
    }

    /// <summary>One line a script can read: "timing: frames=… cpu_ms=… wall_ms=… draw_calls=… alloc_b=… gen1=… gen2=… smooth=0|1 tick_ms=… list_ms=… draw_ms=… ui_ms=… swap_ms=… phase_frames=… phase_alloc_b=…".</summary>
    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"timing: frames={MeasuredFrames} cpu_ms={CpuMillisecondsPerFrame:F3} wall_ms={WallMillisecondsPerFrame:F3} draw_calls={DrawCallsPerFrame:F1} alloc_b={AllocatedBytesPerFrame:F0} gen1={Gen1Collections} gen2={Gen2Collections} smooth={(Multisampled ? 1 : 0)} tick_ms={Parts.Tick:F3} list_ms={Parts.List:F3} draw_ms={Parts.Draw:F3} ui_ms={InterfaceMilliseconds:F3} swap_ms={Parts.Swap:F3} phase_frames={InPhase.Frames} phase_alloc_b={InPhase.AllocatedBytesPerFrame:F0}");
}
