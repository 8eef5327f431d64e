using Tundrels.Engine.RaylibBackend;

namespace Tundrels.App.Tests;

public sealed class FrameTimingTests
{
    // Reading the thread's CPU clock at the end allocates; it used to be counted as the frames' own.
    [Fact]
    public void Frames_that_allocate_nothing_are_reported_so()
    {
        const int frames = 400;
        var timing = new FrameTiming(frames);
        for (var i = 0; i < frames; i++)
        {
            timing.Frame(1, 0, 0, 0, 0, 0);
        }

        timing.Finish();

        Assert.Equal(0, timing.AllocatedBytesPerFrame);
        Assert.Equal(300, timing.MeasuredFrames);
    }
}
