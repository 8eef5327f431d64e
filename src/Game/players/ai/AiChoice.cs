using System.Text;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Diagnostics;

namespace Fraymark.Players;

/// <summary>
/// A weighted pick among the branches of an <c>AiChoiceSelector</c>: each option's weight is a curve over
/// the AI level, so stronger opponents favour other branches than weaker ones. Options line up with the
/// selector's children. Published to the tree under <see cref="VariableName"/>.
/// </summary>
[Serializable]
public sealed class AiChoice
{
    public string variableName = string.Empty;
    public float level = -1f;
    public List<AiChoiceOption> aiChoiceOptions = [];

    /// <summary>Total weight at <see cref="Level"/>; −1 until a level is applied.</summary>
    public float weightSum = -1f;

    /// <summary>The options a level was applied to; the draw ignores any added since.</summary>
    public int choiceOptionCount;

    public string VariableName => variableName;

    public float Level => level;

    public IReadOnlyList<AiChoiceOption> AiChoiceOptions => aiChoiceOptions;

    public float WeightSum => weightSum;

    /// <summary>Weighs every option at <paramref name="value"/>, clamped to 0..1, and lays their slices end to end.</summary>
    public void SetLevel(float value)
    {
        level = Math.Clamp(value, 0f, 1f);
        weightSum = 0f;
        choiceOptionCount = aiChoiceOptions.Count;
        foreach (var option in aiChoiceOptions)
        {
            option.weight = option.weightCurve.Evaluate(level);
            option.weightSum = weightSum;
            weightSum += option.weight;
        }
    }

    /// <summary>
    /// A roulette searched from the top: the highest option whose slice starts at or below draw × total.
    /// A weight of 0 leaves an empty slice that the option above it covers; all zero picks the last option.
    /// </summary>
    /// <param name="draw">In 0..1; a fresh uniform draw when none is given.</param>
    public int RandomChoiceIndex(float? draw = null)
    {
        var t = (draw ?? World.Current.Random.NextFloat()) * weightSum;
        for (var i = choiceOptionCount - 1; i >= 1; i--)
        {
            if (aiChoiceOptions[i].weightSum <= t)
            {
                return i;
            }
        }

        return 0;
    }

    public AiChoiceOption RandomChoice(float? draw = null) => aiChoiceOptions[RandomChoiceIndex(draw)];

    /// <summary>A copy whose weights are its own, so one opponent's level never moves another's draws.</summary>
    public AiChoice Copy() => new()
    {
        variableName = variableName,
        level = level,
        aiChoiceOptions = [.. aiChoiceOptions.Select(o => o.Copy())],
        weightSum = weightSum,
        choiceOptionCount = choiceOptionCount,
    };

    /// <summary>Logs each option's share from level 0 to 1 in tenths, for tuning the curves; leaves the choice at level 1.</summary>
    public void LogEvolution()
    {
        var report = new StringBuilder();
        for (var step = 0; step <= 10; step++)
        {
            SetLevel(step / 10f);
            report.Append("Level ").Append((int)MathF.Round(level * 100f, MidpointRounding.AwayFromZero)).Append("%:");
            var shares = aiChoiceOptions
                .Select(o => (o.name, Share: (int)MathF.Round(o.weight / weightSum * 100f, MidpointRounding.AwayFromZero)))
                .Where(s => s.Share > 0)
                .OrderByDescending(s => s.Share);
            foreach (var (name, share) in shares)
            {
                report.Append(' ').Append(name).Append(' ').Append(share).Append("%,");
            }

            report.Append('\n');
        }

        Log.Info(report.ToString());
    }

    /// <summary>One branch: its weight over the AI level, and where its slice of the roulette starts.</summary>
    [Serializable]
    public sealed class AiChoiceOption
    {
        public string name = "Unnamed";
        public Curve weightCurve = Curve.Constant(0f, 1f, 1f);
        public float weight = 1f;

        /// <summary>Sum of the weights of the options before this one.</summary>
        public float weightSum = 1f;

        public string Name => name;

        public float Weight => weight;

        public float WeightSum => weightSum;

        internal AiChoiceOption Copy() => new() { name = name, weightCurve = weightCurve, weight = weight, weightSum = weightSum };
    }
}
