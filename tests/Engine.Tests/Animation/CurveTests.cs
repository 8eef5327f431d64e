/*
 * Pins down the keyframe curve: cubic interpolation between keys, the factory shapes, extension
 * beyond the ends and key insertion. Tests build a small curve, evaluate it at chosen times and
 * compare with values worked out by hand. The cases share only the Shaped curve and no mutable
 * state, so they can run in any order. Exact comparisons mark results that must come straight from
 * a key, while a tolerance marks those that go through the polynomial.
 */
using Tundrels.Engine.Animation;

namespace Tundrels.Engine.Tests.Animation;

public class CurveTests
{
    // Starts off the origin and spans two seconds, so forgetting the start time or the tangent scaling
    // by segment length shows up.
    private static Curve Shaped() => new(new Keyframe(1f, 0f, 0f, 2f), new Keyframe(3f, 1f, -1f, 0f));

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(1.5f, 0.8125f)]
    [InlineData(2f, 1.25f)]
    [InlineData(3f, 1f)]
    [InlineData(0f, 0f)]
    [InlineData(9f, 1f)]
    public void HermiteSegmentMatchesHandComputedValues(float time, float expected)
    {
        // At 1.5 the segment is a quarter done. Tangents are scaled by its length of 2, giving 4
        // and -2, so the terms are 0.140625 * 4 + 0.15625 * 1 + 0.046875 * 2 = 0.8125. Times 0 and
        // 9 lie outside the keys and take the nearest end's value.
        Assert.Equal(expected, Shaped().Evaluate(time), 1e-5f);
    }

    [Theory]
    [InlineData(2f, 10f)]
    [InlineData(3f, 15f)]
    [InlineData(5f, 25f)]
    [InlineData(6f, 30f)]
    public void LinearCurveIsStraight(float time, float expected)
    {
        // The slope is (30 - 10) / (6 - 2) = 5, so time 5 gives 10 + 3 * 5 = 25.
        Assert.Equal(expected, Curve.Linear(2f, 10f, 6f, 30f).Evaluate(time), 1e-4f);
    }

    [Theory]
    [InlineData(0.5f, 1.5625f)]
    [InlineData(1f, 5f)]
    [InlineData(1.5f, 8.4375f)]
    public void EaseInOutCurveIsSmoothStep(float time, float expected)
    {
        // With flat ends the cubic reduces to 3s² - 2s³. Time 0.5 is s = 0.25, which gives 0.15625
        // of the height 10.
        Assert.Equal(expected, Curve.EaseInOut(0f, 0f, 2f, 10f).Evaluate(time), 1e-4f);
    }

    [Fact]
    public void PiecewiseKeysPickTheRightSegment()
    {
        // Tangents equal each segment's slope, so each segment is a straight line.
        var curve = new Curve(new Keyframe(0f, 0f, 10f, 10f), new Keyframe(1f, 10f, 10f, -5f), new Keyframe(3f, 0f, -5f, -5f));

        Assert.Equal(5f, curve.Evaluate(0.5f), 1e-4f);
        // The middle key arrives with slope 10 and leaves with -5, so swapping its in and out
        // tangents would bend both segments.
        Assert.Equal(10f, curve.Evaluate(1f), 1e-4f);
        Assert.Equal(5f, curve.Evaluate(2f), 1e-4f);
        Assert.Equal(2.5f, curve.Evaluate(2.5f), 1e-4f);
    }

    [Theory]
    [InlineData(CurveWrap.Clamp, CurveWrap.Clamp, 0.5f, 0f)]
    [InlineData(CurveWrap.Clamp, CurveWrap.Clamp, 4.5f, 10f)]
    [InlineData(CurveWrap.Loop, CurveWrap.Loop, 4.5f, 7.5f)]
    [InlineData(CurveWrap.Loop, CurveWrap.Clamp, 0.5f, 7.5f)]
    [InlineData(CurveWrap.Loop, CurveWrap.Clamp, 4.5f, 10f)]
    [InlineData(CurveWrap.Clamp, CurveWrap.Loop, 0.5f, 0f)]
    [InlineData(CurveWrap.Clamp, CurveWrap.Loop, 7.5f, 2.5f)]
    [InlineData(CurveWrap.PingPong, CurveWrap.PingPong, 4.5f, 2.5f)]
    [InlineData(CurveWrap.PingPong, CurveWrap.Clamp, 0.5f, 2.5f)]
    [InlineData(CurveWrap.Clamp, CurveWrap.PingPong, 6.5f, 7.5f)]
    public void WrapModesExtendEachEndIndependently(CurveWrap pre, CurveWrap post, float time, float expected)
    {
        // The range is 2 long and rises 5 per second. Time 4.5 is 3.5 past the start: looping
        // leaves 1.5, so 7.5, while ping-pong is 0.5 short of the start on its way back, so 2.5.
        var curve = Curve.Linear(1f, 0f, 3f, 10f);
        curve.PreWrap = pre;
        curve.PostWrap = post;

        Assert.Equal(expected, curve.Evaluate(time), 1e-4f);
    }

    [Theory]
    [InlineData(-5f)]
    [InlineData(2f)]
    [InlineData(50f)]
    public void SingleKeyIsConstantAndEmptyCurveIsZero(float time)
    {
        // One key spans no time, so looping or bouncing has no length to wrap by; the key's value
        // must come back whatever its tangents and wrap modes are.
        var single = new Curve(new Keyframe(2f, 7f, 3f, 3f)) { PreWrap = CurveWrap.Loop, PostWrap = CurveWrap.PingPong };

        Assert.Equal(7f, single.Evaluate(time));
        Assert.Equal(0f, new Curve().Evaluate(time));
    }

    [Theory]
    [InlineData(float.PositiveInfinity, 0f)]
    [InlineData(0f, float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity, 0f)]
    public void InfiniteTangentHoldsTheLeftValueUntilTheNextKey(float leftOut, float rightIn)
    {
        var curve = new Curve(new Keyframe(0f, 2f, 0f, leftOut), new Keyframe(1f, 5f, rightIn, 0f));

        // An infinite tangent on either side of the segment, of either sign, makes it a step. Put
        // into the cubic it would give infinity or NaN instead of 2.
        Assert.Equal(2f, curve.Evaluate(0.5f));
        Assert.Equal(2f, curve.Evaluate(0.999f));
        Assert.Equal(5f, curve.Evaluate(1f));
    }

    [Fact]
    public void KeysAtTheSameTimeJumpToTheLaterOne()
    {
        // The two keys at time 1 form a segment of zero length, which must be skipped rather than
        // divided by.
        var curve = new Curve(new Keyframe(0f, 0f), new Keyframe(1f, 0f), new Keyframe(1f, 5f), new Keyframe(2f, 5f));

        Assert.Equal(0f, curve.Evaluate(0.99f), 1e-4f);
        Assert.Equal(5f, curve.Evaluate(1f));
        Assert.Equal(5f, curve.Evaluate(1.5f), 1e-4f);
    }

    [Fact]
    public void AddKeyKeepsKeysInTimeOrder()
    {
        var curve = new Curve();

        Assert.Equal(0, curve.AddKey(2f, 20f));
        Assert.Equal(0, curve.AddKey(0f, 0f));
        Assert.Equal(1, curve.AddKey(1f, 10f));
        // A key at a time already present goes after the existing one, hence index 3 and not 2.
        Assert.Equal(3, curve.AddKey(2f, 30f));

        Assert.Equal([0f, 1f, 2f, 2f], curve.Keys.ToArray().Select(k => k.Time));
        // Length is measured in time, not in keys: four keys give 2.
        Assert.Equal((0f, 2f, 2f), (curve.FirstTime, curve.LastTime, curve.Length));
        Assert.Equal(10f, curve.Evaluate(1f));
        // Of the two keys at time 2 the later one decides the value at the end.
        Assert.Equal(30f, curve.Evaluate(2f));
    }

    [Fact]
    public void EvaluatingDoesNotAllocate()
    {
        var curve = Curve.Linear(0f, 0f, 1f, 1f);
        curve.AddKey(0.5f, 3f);
        curve.PostWrap = CurveWrap.PingPong;
        // A first call outside the measurement keeps one-off costs of first use out of the count.
        curve.Evaluate(0.2f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            // Times run up to 3.663, past the last key at 1, so the ping-pong path is measured
            // along with both segments.
            curve.Evaluate(i * 0.037f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
