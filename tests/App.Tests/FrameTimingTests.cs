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

    // Play is told apart from the loads and menus around it, after the warm-up like the rest.
    [Fact]
    public void The_phase_told_apart_counts_only_its_own_frames_after_the_warm_up()
    {
        const int frames = 400;
        var timing = new FrameTiming(frames);
        for (var i = 0; i < frames; i++)
        {
            timing.Frame(1, 0, 0, 0, 0, 0);
            var inPlay = i % 2 == 0;
            timing.Phase(inPlay, inPlay ? 10 : 5000);
        }

        timing.Finish();

        Assert.Equal((150, 10d), timing.InPhase);
    }
}
