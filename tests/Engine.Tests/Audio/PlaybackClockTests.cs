/*
 * Checks that a PlaybackClock works out a clip's position from an injected time source scaled by
 * pitch. The field now is that source, and tests move it by hand between calls, so nothing sleeps
 * and the expected positions are plain arithmetic. Each test starts a clock, moves now, then reads
 * Time and IsPlaying.
 */
using Tundrels.Engine.Audio;

namespace Tundrels.Engine.Tests.Audio;

public class PlaybackClockTests
{
    private double now;

    private PlaybackClock NewClock() => new(() => now);

    [Theory]
    [InlineData(1f, false, 0.5, 0.5f, true)]
    [InlineData(1f, false, 2.5, 2f, false)] // stops at the end and reports the end
    [InlineData(1f, true, 2.5, 0.5f, true)] // wraps
    [InlineData(2f, false, 0.75, 1.5f, true)] // faster pitch, faster time
    [InlineData(2f, false, 1.0, 2f, false)]
    [InlineData(0.5f, true, 5.0, 0.5f, true)]
    public void TimeFollowsTheClockScaledByPitch(float pitch, bool loop, double elapsed, float expectedTime, bool expectedPlaying)
    {
        var clock = NewClock();
        clock.Pitch = pitch;
        clock.Start(clipLength: 2f, loop);
        now += elapsed;

        Assert.Equal(expectedTime, clock.Time, 4);
        Assert.Equal(expectedPlaying, clock.IsPlaying);
    }

    [Fact]
    public void PauseFreezesTimeAndAPitchChangeOnlyAffectsWhatFollows()
    {
        var clock = NewClock();
        clock.Start(clipLength: 10f, loop: false);
        now = 1;
        clock.Pause();
        now = 5;
        Assert.Equal(1f, clock.Time, 4);
        Assert.False(clock.IsPlaying);

        clock.Resume();
        now = 6;
        // The clock already stands at 2 here, and that must be kept: applying pitch 3 to the whole
        // stretch since Resume would give 1 + 2 * 3 = 7 instead of 5.
        clock.Pitch = 3f;
        now = 7;
        Assert.Equal(5f, clock.Time, 4); // 1 before the pause, 1 at pitch 1, 3 at pitch 3
    }

    [Fact]
    public void StopAndRestart()
    {
        var clock = NewClock();
        clock.Start(clipLength: 1f, loop: true);
        now = 0.4;
        clock.Stop();
        Assert.False(clock.IsPlaying);
        Assert.Equal(0f, clock.Time);

        clock.Start(clipLength: 1f, loop: false);
        now = 0.6;
        // The second run began at now = 0.4, so only 0.6 - 0.4 = 0.2 counts.
        Assert.Equal(0.2f, clock.Time, 4);
    }
}
