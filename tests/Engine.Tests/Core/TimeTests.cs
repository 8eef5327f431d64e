/*
 * Checks how a frame's length becomes game time, unscaled time and fixed steps. Fixed steps come
 * from accumulated time, so their number depends on the time simulated and not on the frame rate.
 */
namespace Tundrels.Engine.Tests.Core;

public class TimeTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(75)]
    [InlineData(144)]
    [InlineData(240)]
    public void FixedStepsRunFiftyTimesPerSimulatedSecond(int framesPerSecond)
    {
        var world = new World();
        for (var i = 0; i < framesPerSecond * 4; i++)
        {
            world.Tick(1f / framesPerSecond);
        }

        // Four seconds at 50 steps each give 200. Adding up rounded frame times can end just short
        // of the last step, so 199 is accepted too.
        Assert.InRange(world.Time.FixedStepCount, 199, 200);
        Assert.Equal(4f, world.Time.Time, 3);
    }

    [Fact]
    public void AStalledFrameCatchesUpAtMostTheMaximumFrameTime()
    {
        var world = new World();
        world.Tick(5f);

        Assert.Equal(5f, world.Time.UnscaledTime, 4);
        // Unscaled time takes the full 5 seconds, but game time is capped, so a long stall can't
        // set off a flood of fixed steps.
        Assert.Equal(world.Time.MaximumDeltaTime, world.Time.Time, 4);
        Assert.Equal((int)(world.Time.MaximumDeltaTime / GameTime.DefaultFixedDeltaTime), world.Time.FixedStepCount);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 25)]
    [InlineData(2f, 100)]
    public void TimeScaleScalesGameTimeAndFixedStepsButNotUnscaledTime(float scale, int expectedSteps)
    {
        var world = new World();
        world.Time.TimeScale = scale;
        var fixedDeltas = new List<float>();
        // Read during a fixed step, `DeltaTime` must be the fixed step length at whatever time
        // scale; the scale changes how many steps run, not their size.
        world.FixedStepped += () => fixedDeltas.Add(world.Time.DeltaTime);
        for (var i = 0; i < 60; i++)
        {
            world.Tick(1f / 60f);
        }

        Assert.InRange(world.Time.FixedStepCount, expectedSteps - 1, expectedSteps);
        // Sixty ticks make one real second, so game time equals the scale: 0.5 gives half a second
        // and 25 steps.
        Assert.Equal(scale, world.Time.Time, 3);
        Assert.Equal(1f, world.Time.UnscaledTime, 3);
        Assert.All(fixedDeltas, delta => Assert.Equal(GameTime.DefaultFixedDeltaTime, delta));
    }

    /// <summary>
    /// NaN fails every ordered comparison, so a plain test for values below zero would let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void InvalidTimeScaleIsRefused(float scale) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new World().Time.TimeScale = scale);
}
