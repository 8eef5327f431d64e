/*
 * Checks the easing functions from two sides: hand-computed values at single points, and
 * properties that hold across whole families, such as exact ends, mirroring and overshoot. Tests
 * call the static evaluator directly, either with its defaults or with two extra numbers. For the
 * Back eases the first of these is the overshoot; for the Elastic ones they are amplitude and
 * period. No state is shared, so the tests are independent of each other.
 */
using Tundrels.Engine.Animation;

namespace Tundrels.Engine.Tests.Animation;

public class EasingTests
{
    /// <summary>
    /// Built from the enum itself, so a newly added ease is covered by the end-point test without
    /// touching this list.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    /// <summary>
    /// Asymmetric points tell variants apart, since an InOut ease gives 0.5 at the middle whatever
    /// its family. Worked examples: InExpo at 0.1 is 2^(10 * (0.1 - 1)) = 2^-9 = 0.001953125, and
    /// InBack at 0.5 with an overshoot of 1.70158 is 0.25 * (2.70158 * 0.5 - 1.70158) = -0.0876975.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289322f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14644661f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f, 0.5f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.5f, 0.5f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.5f, 0.5f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.InExpo, 0.1f, 0.001953125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.5f, 0.5f)]
    [InlineData(Ease.InCirc, 0.5f, 0.13397460f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.86602540f)]
    [InlineData(Ease.OutCirc, 0.25f, 0.66143783f)]
    [InlineData(Ease.InOutCirc, 0.5f, 0.5f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    [InlineData(Ease.InElastic, 0.75f, 0.088388346f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.OutElastic, 0.25f, 0.91161165f)]
    [InlineData(Ease.InOutElastic, 0.5f, 0.5f)]
    [InlineData(Ease.InOutElastic, 0.25f, 0.011969444f)] // only matches with the wider 0.45 period
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 0.9f, 0.988125f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    public void EasesHitKnownValues(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 1e-5f);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtExactlyZeroAndEndsAtExactlyOne(Ease ease)
    {
        // No tolerance here: a tween must land exactly on its end value. The bare exponential
        // formula would give 2^-10, about 0.001, at time 0 instead of 0.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Times outside 0 to 1 are held at the ends, so a caller that overshoots its duration
        // still gets a finished value.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
    }

    [Theory]
    [InlineData(Ease.InSine, Ease.OutSine, Ease.InOutSine)]
    [InlineData(Ease.InQuad, Ease.OutQuad, Ease.InOutQuad)]
    [InlineData(Ease.InCubic, Ease.OutCubic, Ease.InOutCubic)]
    [InlineData(Ease.InQuart, Ease.OutQuart, Ease.InOutQuart)]
    [InlineData(Ease.InQuint, Ease.OutQuint, Ease.InOutQuint)]
    [InlineData(Ease.InExpo, Ease.OutExpo, Ease.InOutExpo)]
    [InlineData(Ease.InCirc, Ease.OutCirc, Ease.InOutCirc)]
    [InlineData(Ease.InBack, Ease.OutBack, Ease.InOutBack)]
    [InlineData(Ease.InElastic, Ease.OutElastic, Ease.InOutElastic)]
    [InlineData(Ease.InBounce, Ease.OutBounce, Ease.InOutBounce)]
    public void OutMirrorsInAndInOutIsPointSymmetric(Ease inEase, Ease outEase, Ease inOutEase)
    {
        foreach (var t in new[] { 0.1f, 0.3f, 0.45f, 0.7f, 0.95f })
        {
            // Turning the In curve by 180° about (0.5, 0.5) gives the Out curve. For Quad at 0.3:
            // 1 - 0.7² = 0.51, the same as OutQuad(0.3).
            Assert.Equal(1f - Easing.Evaluate(inEase, 1f - t), Easing.Evaluate(outEase, t), 1e-5f);
            // An InOut curve must map onto itself under the same turn, which ties its second half
            // to its first. The sample times fall in both halves.
            Assert.Equal(1f - Easing.Evaluate(inOutEase, 1f - t), Easing.Evaluate(inOutEase, t), 1e-5f);
        }
    }

    [Theory]
    [InlineData(Ease.InBack, -0.1f, 1f)]
    [InlineData(Ease.OutBack, 0f, 1.1f)]
    [InlineData(Ease.InOutBack, -0.1f, 1.1f)]
    public void BackOvershootsByTenPercent(Ease ease, float expectedMin, float expectedMax)
    {
        // The extreme lies between round values of t, so it is searched for in steps of 0.0001
        // with both ends included.
        var samples = Enumerable.Range(0, 10_001).Select(i => Easing.Evaluate(ease, i / 10_000f)).ToArray();

        // InOutBack has to dip as far as InBack although its halves are drawn at half height.
        // Reusing InBack's overshoot constant unchanged would reach only -0.05.
        Assert.Equal(expectedMin, samples.Min(), 1e-3f);
        Assert.Equal(expectedMax, samples.Max(), 1e-3f);
    }

    [Theory]
    [InlineData(Ease.InBack, Ease.InCubic)]
    [InlineData(Ease.OutBack, Ease.OutCubic)]
    [InlineData(Ease.InOutBack, Ease.InOutCubic)]
    public void BackWithoutOvershootIsCubic(Ease back, Ease cubic)
    {
        foreach (var t in new[] { 0.2f, 0.5f, 0.8f })
        {
            // With overshoot s the curve is t² * ((s + 1) * t - s), which is t³ when s is 0. The
            // fourth argument is there only because the overload takes two numbers.
            Assert.Equal(Easing.Evaluate(cubic, t), Easing.Evaluate(back, t, 0f, 0f), 1e-6f);
        }
    }

    [Theory]
    [InlineData(Ease.InElastic, 0.3f)]
    [InlineData(Ease.OutElastic, 0.3f)]
    [InlineData(Ease.InOutElastic, 0.45f)]
    public void ElasticDefaultsAreAmplitudeOneAndTheirOwnPeriod(Ease ease, float period)
    {
        foreach (var t in new[] { 0.2f, 0.4f, 0.8f })
        {
            // The InOut variant has a wider default period than the other two, so one shared
            // default would fail its row.
            Assert.Equal(Easing.Evaluate(ease, t), Easing.Evaluate(ease, t, 1f, period), 1e-6f);
        }
    }

    [Theory]
    [InlineData(Ease.InElastic, 0.99999f, 1f)]
    [InlineData(Ease.OutElastic, 0.00001f, 0f)]
    [InlineData(Ease.InOutElastic, 0.49999f, 0.5f)]
    [InlineData(Ease.InOutElastic, 0.50001f, 0.5f)]
    public void LargerElasticAmplitudeSwingsFurtherWithoutJumpingAtItsStrongEnd(Ease ease, float nearEnd, float expected)
    {
        // The distance between the highest and lowest value, leaving out times 0 and 1, where the
        // result is fixed whatever the amplitude.
        float Swing(float amplitude)
        {
            var values = Enumerable.Range(1, 999).Select(i => Easing.Evaluate(ease, i / 1000f, amplitude, 0.3f)).ToArray();
            return values.Max() - values.Min();
        }

        Assert.True(Swing(2f) > Swing(1f) + 0.25f);
        // The strong end is where the oscillation is largest: time 1 for In, 0 for Out, the middle
        // for InOut. The sine's phase must shift with the amplitude so that 2 * sin(asin(1 / 2)) =
        // 1 there. With a fixed quarter-period shift InElastic would approach 2 and then snap to
        // 1.
        Assert.Equal(expected, Easing.Evaluate(ease, nearEnd, 2f, 0.3f), 1e-3f);
    }

    [Fact]
    public void EvaluatingDoesNotAllocate()
    {
        // The array is fetched before measuring because getting it allocates; looping over an
        // array does not.
        var eases = Enum.GetValues<Ease>();
        foreach (var ease in eases)
        {
            // Visiting each ease once first keeps one-off costs of first use out of the count.
            Easing.Evaluate(ease, 0.3f);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var ease in eases)
        {
            Easing.Evaluate(ease, 0.3f);
            // The overload with explicit numbers is measured as well as the one with defaults.
            Easing.Evaluate(ease, 0.7f, 2f, 0.4f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
