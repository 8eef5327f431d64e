/*
 * Checks SmartTime's frame counters, its frame-skip test and its named clocks with their fades.
 * The constructor adds a SmartTime component, and Host.Step or RunFrames then moves the time on.
 * At the host's default rate 60 frames make one second, which the expected numbers build on. Named
 * clocks are looked up by name, so each test uses a name of its own and does not meet a scale set
 * by another.
 */
using SmartKiln;
using Tundrels.Engine;

namespace Tundrels.Tests.Framework;

public sealed class SmartTimeTests : HostedWorld
{
    public SmartTimeTests() => new SceneObject("clock").AddComponent<SmartTime>();

    /// <summary>
    /// Columns are on, each and the frames hit from 0 to 8. The shift works modulo the period: on 5
    /// with each 3 hits 2, 5 and 8, because 5 mod 3 is 2, and does not wait for frame 5.
    /// </summary>
    public static TheoryData<int, int, int[]> Skips => new()
    {
        { 0, 3, [0, 3, 6] },
        { 1, 3, [1, 4, 7] },
        { 5, 3, [2, 5, 8] },
        { 0, 1, [0, 1, 2, 3, 4, 5, 6, 7, 8] },
        { 0, 4, [0, 4, 8] },
    };

    [Theory]
    [MemberData(nameof(Skips))]
    public void FrameSkipPicksEveryNthFrameShiftedByOn(int on, int each, int[] expected)
    {
        var hits = new List<int>();
        for (var frame = 0; frame <= 8; frame++)
        {
            // Frame is read before the step, so the first pass sees frame 0.
            Assert.Equal(frame, SmartTime.Frame);
            if (SmartTime.FrameSkip(on, each))
            {
                hits.Add(frame);
            }

            Host.Step();
        }

        Assert.Equal(expected, hits);
    }

    [Fact]
    public void FrameSkipRefusesAPeriodBelowOne()
    {
        // A period of 0 would leave nothing to divide the frame number by, so it is refused with
        // an exception.
        Assert.Throws<ArgumentOutOfRangeException>(() => SmartTime.FrameSkip(0, 0));
    }

    [Fact]
    public void CountersFollowTheEnginesScaledFramesAndSteps()
    {
        World.Time.TimeScale = 0.5f;
        Host.RunFrames(120);

        Assert.Equal(120, SmartTime.Frame);
        Assert.Equal(World.Time.DeltaTime, SmartTime.Delta);
        Assert.Equal(World.Time.Time, SmartTime.Current, 1e-5f);
        Assert.Equal(World.Time.FixedStepCount, SmartTime.FrameFixed);
        Assert.Equal(World.Time.FixedTime, SmartTime.CurrentFixed, 1e-5f);
        Assert.Equal(GameTime.DefaultFixedDeltaTime, SmartTime.DeltaFixed);
        // 120 frames of 1/60 s at half speed give 1 s of scaled time, which is 50 fixed steps of
        // 0.02 s. As 50 is a multiple of 5, the skip with shift 0 hits and the one with shift 1
        // does not.
        Assert.Equal(50, SmartTime.FrameFixed);
        Assert.True(SmartTime.FrameSkipFixed(0, 5));
        Assert.False(SmartTime.FrameSkipFixed(1, 5));
    }

    [Fact]
    public void ASecondClockObjectDoesNotCountTwice()
    {
        new SceneObject("spare clock").AddComponent<SmartTime>();

        Host.RunFrames(3);

        // With two components counting, three frames would read 6.
        Assert.Equal(3, SmartTime.Frame);
    }

    [Fact]
    public void NamedClockScalesEveryDelta()
    {
        var clock = SmartTime.GetClock("scaled clock");
        Assert.Same(clock, SmartTime.GetClock("scaled clock"));
        clock.TimeScale = 0.25f;

        Host.RunFrames(60);

        Assert.Equal(SmartTime.Delta * 0.25f, clock.Delta);
        // One second of frames at a scale of 0.25 advances the clock by 0.25 s, in frame time and
        // in fixed time.
        Assert.Equal(0.25f, clock.Current, 1e-5f);
        Assert.Equal(GameTime.DefaultFixedDeltaTime * 0.25f, clock.DeltaFixed);
        Assert.Equal(0.25f, clock.CurrentFixed, 1e-5f);
    }

    [Fact]
    public void FadeReachesItsTargetAfterItsDurationReportingEachStep()
    {
        var clock = SmartTime.GetClock("fade to stop");
        var scales = new List<float>();
        clock.OnTimeScaleChange += scales.Add;

        clock.TimeScaleFadeTo(0f, 1f);
        Host.RunFrames(59);
        // After 59 of 60 frames about 1/60 of the scale is left, so the fade must not have ended
        // early.
        Assert.True(clock.TimeScale > 0f);

        Host.Step();
        Assert.Equal(0f, clock.TimeScale);
        // One report per frame, the first already a step down at 59/60. The count stays at 60
        // afterwards, so a finished fade stops reporting.
        Assert.Equal(60, scales.Count);
        Assert.Equal(59f / 60f, scales[0], 1e-5f);

        Host.RunFrames(5);
        Assert.Equal(60, scales.Count);
    }

    [Fact]
    public void SecondFadeStartsWhereTheFirstHadGot()
    {
        var clock = SmartTime.GetClock("fade and back");
        clock.TimeScaleFadeTo(0f, 1f);
        Host.RunFrames(30);
        Assert.Equal(0.5f, clock.TimeScale, 1e-5f);

        clock.TimeScaleFadeTo(1f, 1f);
        Host.RunFrames(30);
        // The second fade runs from 0.5 to 1 over a full second, so halfway it stands at 0.75.
        // Starting from 0 would give 0.5.
        Assert.Equal(0.75f, clock.TimeScale, 1e-5f);

        Host.RunFrames(30);
        Assert.Equal(1f, clock.TimeScale);
    }

    [Fact]
    public void SettingTheScaleStopsAFade()
    {
        var clock = SmartTime.GetClock("fade interrupted");
        clock.TimeScaleFadeTo(0f, 1f);
        Host.RunFrames(10);

        // If the fade were still running, the next ten frames would pull the scale below 1 again.
        clock.TimeScale = 1f;
        Host.RunFrames(10);

        Assert.Equal(1f, clock.TimeScale);
    }

    [Fact]
    public void FadeWithoutDurationAppliesAtOnce()
    {
        var clock = SmartTime.GetClock("snap");
        var scales = new List<float>();
        clock.OnTimeScaleChange += scales.Add;

        clock.TimeScaleFadeTo(3f, 0f);

        // No frame is run, so the change and its single report must happen inside the call itself.
        Assert.Equal([3f], scales);
    }
}
