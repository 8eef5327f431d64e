/*
 * Tests the weighted draw behind the AI's decisions. SetLevel evaluates each option's curve at the
 * level, stores the weight and lays the options end to end as slices, and RandomChoiceIndex turns
 * a draw from 0 to 1 into the index of a slice. The tests pass the draw in, which makes the
 * roulette repeatable. They also cover the printed report and the independence of copies.
 */
using Fraymark.Players;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Diagnostics;

namespace Tundrels.Tests.Players.Ai;

public sealed class AiChoiceTests : AiWorld
{
    /// <summary>
    /// The draw is multiplied by the total: 0.49 × 4 = 1.96 stays in the slice starting at 1, and
    /// 0.5 × 4 = 2 reaches the next. With the weights 2, 0 and 1 the slices start at 0, 2 and 2, so
    /// 0.7 × 3 = 2.1 gives the last option. If all weights are zero the last option wins, and an
    /// empty list gives 0.
    /// </summary>
    public static TheoryData<float[], float, int> Draws => new()
    {
        // Slices start at 0, 1 and 2 of a total of 4: a draw lands in the highest slice starting at or below it.
        { [1f, 1f, 2f], 0.2f, 0 },
        { [1f, 1f, 2f], 0.49f, 1 },
        { [1f, 1f, 2f], 0.5f, 2 },
        { [1f, 1f, 2f], 0f, 0 },
        { [1f, 1f, 2f], 1f, 2 },

        // An empty slice is never landed in: the option above it starts at the same point.
        { [2f, 0f, 1f], 0.7f, 2 },
        { [2f, 0f, 1f], 0.6f, 0 },
        { [0f, 3f], 0f, 1 },
        { [0f, 3f], 0.99f, 1 },
        { [0f, 0f, 0f], 0.3f, 2 },
        { [5f], 0.99f, 0 },
        { [], 0.5f, 0 },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void RouletteGivesTheHighestOptionWhoseSliceStartsAtOrBelowTheDraw(float[] weights, float draw, int expected)
    {
        Assert.Equal(expected, Choice(weights).RandomChoiceIndex(draw));
    }

    [Fact]
    public void AChoiceNeverWeighedDrawsTheFirstOption()
    {
        var choice = Choice(0f, 1f);
        // Borrows the options, but has had no level set itself, so its total is still -1 and index
        // 0 comes out although that option weighs 0.
        var fresh = new AiChoice { aiChoiceOptions = choice.aiChoiceOptions };

        Assert.Equal(-1f, fresh.WeightSum);
        Assert.Equal(0, fresh.RandomChoiceIndex(0.9f));
        Assert.Equal(0, fresh.RandomChoiceIndex());
    }

    /// <summary>
    /// In the first row level 0.25 gives the weights 1, 0.5 and 1.5, so the slices start at 0, 1
    /// and 1.5 and end at 3. The other rows lie outside the range and are weighed at 1 and 0.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f, new[] { 1f, 0.5f, 1.5f }, new[] { 0f, 1f, 1.5f }, 3f)]
    [InlineData(1.7f, 1f, new[] { 1f, 2f, 3f }, new[] { 0f, 1f, 3f }, 6f)]
    [InlineData(-0.5f, 0f, new[] { 1f, 0f, 1f }, new[] { 0f, 1f, 1f }, 2f)]
    public void ALevelClampedToZeroToOneWeighsEachOptionAndLaysTheSlicesEndToEnd(
        float level, float applied, float[] weights, float[] starts, float total)
    {
        var choice = new AiChoice
        {
            aiChoiceOptions =
            [
                new() { weightCurve = Curve.Constant(0f, 1f, 1f) },
                new() { weightCurve = Curve.Linear(0f, 0f, 1f, 2f) },
                new() { weightCurve = Curve.Linear(0f, 1f, 1f, 3f) },
            ],
        };

        choice.SetLevel(level);

        Assert.Equal(applied, choice.Level);
        Assert.Equal(weights, choice.AiChoiceOptions.Select(o => o.Weight), FloatsWithin(1e-4f));
        // An option's WeightSum is where its slice starts, the sum of the weights before it; the
        // choice's own WeightSum is the full total.
        Assert.Equal(starts, choice.AiChoiceOptions.Select(o => o.WeightSum), FloatsWithin(1e-4f));
        Assert.Equal(total, choice.WeightSum, 1e-4f);
    }

    [Fact]
    public void EvolutionReportListsSharesBiggestFirstForEveryTenthAndLeavesTheChoiceAtLevelOne()
    {
        var choice = new AiChoice
        {
            aiChoiceOptions =
            [
                new() { name = "Wait", weightCurve = Curve.Linear(0f, 1f, 1f, 0f) },
                new() { name = "Run", weightCurve = Curve.Linear(0f, 0f, 1f, 1f) },
                new() { name = "Hide", weightCurve = Curve.Constant(0f, 1f, 1f) },
            ],
        };
        using var capture = Log.Capture();

        choice.LogEvolution();

        var lines = Assert.Single(capture.Entries).Message.Split('\n');
        // Eleven levels from 0 to 100 percent, plus the empty text after the last line break.
        Assert.Equal(12, lines.Length);
        Assert.Equal("Level 0%: Wait 50%, Hide 50%,", lines[0]);
        // At level 0.3 the weights are 0.7, 0.3 and 1 with a total of 2, hence 35, 15 and 50
        // percent. An option without weight is left out of its line, as Run is at level 0.
        Assert.Equal("Level 30%: Hide 50%, Wait 35%, Run 15%,", lines[3]);
        Assert.Equal("Level 100%: Run 50%, Hide 50%,", lines[10]);
        Assert.Equal(string.Empty, lines[11]);
        // The report works by setting levels on the choice itself, so a caller that needs the
        // former level has to set it again.
        Assert.Equal(1f, choice.Level);
    }

    /// <summary>
    /// The options must be copied along with the choice; if they were shared, a level set on the
    /// copy would change the asset's weights.
    /// </summary>
    [Fact]
    public void ACopyKeepsItsOwnWeights()
    {
        var asset = new AiChoice { aiChoiceOptions = [new() { weightCurve = Curve.Linear(0f, 0f, 1f, 1f) }] };
        var copy = asset.Copy();

        copy.SetLevel(0.75f);

        Assert.Equal(-1f, asset.Level);
        Assert.Equal(1f, asset.AiChoiceOptions[0].Weight);
        Assert.Equal(0.75f, copy.AiChoiceOptions[0].Weight, 1e-4f);
    }

    /// <summary>
    /// Values within the tolerance count as equal and must share a hash code, hence the constant.
    /// </summary>
    private static IEqualityComparer<float> FloatsWithin(float tolerance) =>
        EqualityComparer<float>.Create((a, b) => MathF.Abs(a - b) <= tolerance, _ => 0);
}
