/*
 * Tests RandomSource at two levels: exact outputs for fixed seeds, and the statistical shape of
 * the values derived from them. Each test builds its own generator, since a draw advances the
 * state and the order of draws decides the results. The seeds are constants, so the statistical
 * tests give the same outcome on each run and their bounds only have to suit a correct
 * distribution. A change to how a method consumes draws can break pinned values without making it
 * any less random.
 */
using System.Numerics;
using Tundrels.Engine.Mathematics;

namespace Tundrels.Engine.Tests.Mathematics;

public class RandomSourceTests
{
    // Pinned outputs: saved games and replays depend on a seed always producing these.
    public static TheoryData<int, uint[]> GoldenSequences => new()
    {
        { 0, [3737715805u, 2584255861u, 2876756834u, 3286328325u, 1553311962u] },
        { 42, [1776835114u, 4165204688u, 17111135u, 2317295270u, 2792088233u] },
        { -7, [2770651774u, 585381616u, 711422325u, 2297772603u, 2628463860u] },
    };

    [Theory]
    [MemberData(nameof(GoldenSequences))]
    public void SeedProducesPinnedSequence(int seed, uint[] expected)
    {
        var random = new RandomSource(seed);

        // Draws one value per expected element; ToArray runs the lazy query once, so the generator
        // advances exactly that far.
        Assert.Equal(expected, expected.Select(_ => random.NextUInt()).ToArray());
    }

    [Fact]
    public void DerivedValuesArePinned()
    {
        var floats = new RandomSource(42);
        // These match the top 24 bits of the pinned words for seed 42, divided by 2^24: 17111135
        // >> 8 is 66840, and 66840 / 16777216 is 0.00398397.
        Assert.Equal([0.41370165f, 0.96978724f, 0.0039839744567871f], new[] { floats.NextFloat(), floats.NextFloat(), floats.NextFloat() });

        var ints = new RandomSource(1);
        Assert.Equal([39, 33, 14, 24, 16, 97, 87, 63], Enumerable.Range(0, 8).Select(_ => ints.Range(0, 100)).ToArray());
    }

    [Theory]
    [InlineData(5, 5UL)]
    [InlineData(-1, ulong.MaxValue)] // int seeds are sign-extended
    public void IntSeedMatchesItsSixtyFourBitValue(int seed, ulong wide)
    {
        var a = new RandomSource(seed);
        var b = new RandomSource(wide);

        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(b.NextUInt(), a.NextUInt());
        }
    }

    /// <summary>
    /// The maximum is exclusive, so -3 to 4 has seven values. The last two cases touch the ends of
    /// int, where careless offset arithmetic would wrap.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 6)]
    [InlineData(-3, 4)]
    [InlineData(int.MinValue, int.MinValue + 3)]
    [InlineData(int.MaxValue - 3, int.MaxValue)]
    public void IntRangeCoversEveryValueAndNeverReturnsMax(int min, int max)
    {
        var random = new RandomSource(3);
        var seen = new HashSet<int>();
        // With at most seven possible values, 2000 draws leave practically no chance of missing
        // one.
        for (var i = 0; i < 2000; i++)
        {
            var value = random.Range(min, max);
            Assert.InRange(value, min, max - 1);
            seen.Add(value);
        }

        Assert.Equal(max - min, seen.Count);
    }

    [Fact]
    public void IntRangeSpanningAllIntsDoesNotOverflow()
    {
        // The span here is 2^32 - 1, which as an int wraps to -1 and would look like an empty
        // range.
        var random = new RandomSource(5);
        var values = Enumerable.Range(0, 1000).Select(_ => random.Range(int.MinValue, int.MaxValue)).ToArray();

        Assert.DoesNotContain(int.MaxValue, values);
        Assert.Contains(values, v => v < 0);
        Assert.Contains(values, v => v > 0);
    }

    /// <summary>
    /// A maximum at or below the minimum does not throw; the minimum comes back.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void EmptyIntRangeReturnsMin(int min, int max)
    {
        Assert.Equal(min, new RandomSource(1).Range(min, max));
    }

    [Fact]
    public void IntRangeIsEvenlySpread()
    {
        var random = new RandomSource(9);
        var counts = new int[10];
        for (var i = 0; i < 100_000; i++)
        {
            counts[random.Range(0, 10)]++;
        }

        // Each count should be near 10,000 with a standard deviation of about 95, so the 5% margin
        // is about five deviations wide.
        Assert.All(counts, count => Assert.InRange(count, 9_500, 10_500));
    }

    /// <summary>
    /// The ends may be given in either order, and both bounds are allowed as results.
    /// </summary>
    [Theory]
    [InlineData(2f, 10f)]
    [InlineData(10f, 2f)]
    [InlineData(-1f, 1f)]
    public void FloatRangeStaysWithinBoundsAndSpansThem(float a, float b)
    {
        var random = new RandomSource(4);
        var low = MathF.Min(a, b);
        var high = MathF.Max(a, b);
        var values = Enumerable.Range(0, 5000).Select(_ => random.Range(a, b)).ToArray();

        Assert.All(values, v => Assert.InRange(v, low, high));
        // About 50 of 5000 draws should fall in the outer 1% at each end, so an empty band points
        // to a range that is too narrow.
        Assert.InRange(values.Min(), low, low + (high - low) * 0.01f);
        Assert.InRange(values.Max(), high - (high - low) * 0.01f, high);
    }

    [Fact]
    public void NextFloatIsInUnitInterval()
    {
        var random = new RandomSource(8);
        var values = Enumerable.Range(0, 10_000).Select(_ => random.NextFloat()).ToArray();

        // 0.99999994 is 1 - 2^-24, the largest float below 1, so this rules out 1 itself.
        Assert.All(values, v => Assert.InRange(v, 0f, 0.99999994f));
        Assert.InRange(values.Average(), 0.48f, 0.52f);
    }

    [Fact]
    public void NextBoolIsFair()
    {
        var random = new RandomSource(2);
        var trues = Enumerable.Range(0, 10_000).Count(_ => random.NextBool());

        // The standard deviation of 10,000 fair flips is 50, which puts these limits four
        // deviations from 5000.
        Assert.InRange(trues, 4_800, 5_200);
    }

    [Fact]
    public void CirclePointsFillTheDiscAroundTheCentre()
    {
        var random = new RandomSource(6);
        var points = Enumerable.Range(0, 5000).Select(_ => random.InsideUnitCircle()).ToArray();

        Assert.All(points, p => Assert.True(p.Length() <= 1f));
        AssertCentred(points.Aggregate(Vector2.Zero, (sum, p) => sum + p) / points.Length);

        // Uniform over the area: half the points lie within radius 1/sqrt(2).
        Assert.InRange(points.Count(p => p.LengthSquared() < 0.5f), 2300, 2700);
    }

    [Fact]
    public void SpherePointsFillTheBallAroundTheCentre()
    {
        var random = new RandomSource(6);
        var points = Enumerable.Range(0, 5000).Select(_ => random.InsideUnitSphere()).ToArray();

        Assert.All(points, p => Assert.True(p.Length() <= 1f));
        AssertCentred(points.Aggregate(Vector3.Zero, (sum, p) => sum + p) / points.Length);

        // Uniform over the volume: an eighth of the points lie within radius 1/2.
        Assert.InRange(points.Count(p => p.Length() < 0.5f), 500, 750);
    }

    [Fact]
    public void SurfacePointsAreUnitLengthAndSpreadEvenly()
    {
        var random = new RandomSource(6);
        var points = Enumerable.Range(0, 5000).Select(_ => random.OnUnitSphere()).ToArray();

        Assert.All(points, p => Assert.Equal(1f, p.Length(), 1e-5f));
        AssertCentred(points.Aggregate(Vector3.Zero, (sum, p) => sum + p) / points.Length);

        // Uniform on a sphere means uniform height: a fifth of the points have y above 0.6.
        Assert.InRange(points.Count(p => p.Y > 0.6f), 900, 1100);
    }

    [Fact]
    public void RotationsAreUnitAndPointEverywhere()
    {
        var random = new RandomSource(6);
        var rotations = Enumerable.Range(0, 5000).Select(_ => random.Rotation()).ToArray();

        Assert.All(rotations, q => Assert.Equal(1f, q.Length(), 1e-5f));
        // Uniform rotations carry a fixed vector to points spread evenly over the sphere, so the
        // checks for surface points apply to the turned forward vectors.
        var forwards = rotations.Select(q => Vector3.Transform(Vector3.UnitZ, q)).ToArray();
        AssertCentred(forwards.Aggregate(Vector3.Zero, (sum, p) => sum + p) / forwards.Length);
        Assert.InRange(forwards.Count(p => p.Y > 0.6f), 900, 1100);
    }

    [Fact]
    public void ShuffleMakesEveryOrderEquallyLikely()
    {
        var random = new RandomSource(10);
        var counts = new Dictionary<string, int>();
        var items = new int[3];
        // Items are put back in order before each shuffle; otherwise each result would build on
        // the last one and hide a bias.
        for (var i = 0; i < 60_000; i++)
        {
            (items[0], items[1], items[2]) = (0, 1, 2);
            random.Shuffle(items);
            var key = string.Concat(items);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }

        // A swap with any index instead of only the unshuffled part skews these by over 10%.
        Assert.Equal(6, counts.Count);
        // Six orders share 60,000 rounds, 10,000 each. Swapping with any index has 27 equally
        // likely paths, which give an order 4/27 or 5/27 of the rounds: about 8889 or 11111, both
        // out of range.
        Assert.All(counts.Values, count => Assert.InRange(count, 9_500, 10_500));
    }

    [Fact]
    public void DrawingDoesNotAllocate()
    {
        var random = new RandomSource(1);
        IList<int> items = Enumerable.Range(0, 16).ToArray();
        // A first call outside the measurement keeps one-time costs of first use out of the count.
        Draw(random, items);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            Draw(random, items);
        }

        // The counter covers the current thread only, so tests running in parallel do not disturb
        // it.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        static void Draw(RandomSource random, IList<int> items)
        {
            random.NextUInt();
            random.NextFloat();
            random.Range(-2f, 2f);
            random.Range(0, 7);
            random.NextBool();
            random.InsideUnitCircle();
            random.InsideUnitSphere();
            random.OnUnitSphere();
            random.Rotation();
            random.Shuffle(items);
        }
    }

    /// <summary>
    /// The mean of 5000 evenly spread unit vectors strays from zero by about 1 / √5000 = 0.014, so
    /// 0.05 leaves room for chance but catches a lopsided spread.
    /// </summary>
    private static void AssertCentred(Vector2 mean) => Assert.True(mean.Length() < 0.05f, $"mean {mean}");

    private static void AssertCentred(Vector3 mean) => Assert.True(mean.Length() < 0.05f, $"mean {mean}");
}
