using System.Diagnostics;
using System.Globalization;
using MiraboltTools.Menus;
using SmartGame.Levels;
using Tundrels.Content;
using Tundrels.Engine;
using Tundrels.Engine.Assets;
using Tundrels.Engine.Serialization;
using Tundrels.Levels;
using Tundrels.LocalServices.Analytics;
using Tundrels.Modes;
using Tundrels.Tests.Framework;
using Tundrels.Tests.Games;
using Tundrels.Tests.Services.Analytics;
using Xunit.Abstractions;

namespace Tundrels.Tests.Match;

/// <summary>
/// Whole matches of each shipped level whose mode has a brain, with nobody at the controls: the human is driven by the
/// opponents' tree too. Every match must reach its end screen without a fault; the lengths and how
/// often the stronger of two participants outlasted the weaker are written to the test output.
/// Each match is played from a fresh boot, so the home island between matches plays no part.
/// </summary>
public sealed class AiMatchSimulationTests
{
    private const int Matches = 20;

    private readonly ITestOutputHelper output;
    public AiMatchSimulationTests(ITestOutputHelper output) => this.output = output;

    public static TheoryData<string> Levels => [.. SimulatedMatch.LevelsWithBrains()];

    [Theory]
    [MemberData(nameof(Levels))]
    public void OpponentsAlonePlayEveryMatchToItsEnd(string levelName)
    {
        var clock = Stopwatch.StartNew();

        // Each match is a game of its own, so they play side by side; the log keeps the seeds' order.
        var bySeed = new List<MatchLog.PlayedMatch>[Matches];
        Parallel.For(0, Matches, i =>
        {
            bySeed[i] = [];
            SimulatedMatch.Play(levelName, seed: i + 1, bySeed[i]);
        });
        var log = bySeed.SelectMany(matches => matches).ToList();

        Assert.Equal(Matches, log.Count);
        Report(levelName, log, clock.Elapsed);
    }

    /// <summary>Share of decided pairs (at least one knocked out) in which the higher AI level lasted longer.</summary>
    private static float StrongerOutlastedWeaker(IEnumerable<MatchLog.PlayedMatch> matches)
    {
        int decided = 0, stronger = 0;
        foreach (var match in matches)
        {
            foreach (var a in match.Participants)
            {
                foreach (var b in match.Participants.Where(b => b.Level < a.Level))
                {
                    var aLasted = a.KnockedOutAt ?? float.PositiveInfinity;
                    var bLasted = b.KnockedOutAt ?? float.PositiveInfinity;
                    if (aLasted == bLasted)
                    {
                        continue;
                    }

                    decided++;
                    stronger += aLasted > bLasted ? 1 : 0;
                }
            }
        }

        return decided == 0 ? 0f : stronger / (float)decided;
    }

    private void Report(string levelName, List<MatchLog.PlayedMatch> log, TimeSpan took)
    {
        var lengths = log.Select(m => m.Length).Order().ToList();
        string Seconds(float s) => s.ToString("0.0", CultureInfo.InvariantCulture);
        output.WriteLine($"{levelName}: {log.Count} matches in {took.TotalSeconds:0.0} s of test time");
        output.WriteLine($"  match length: min {Seconds(lengths[0])} s, median {Seconds(lengths[lengths.Count / 2])} s, max {Seconds(lengths[^1])} s");
        output.WriteLine($"  stronger of two outlasted the weaker in {StrongerOutlastedWeaker(log):P0} of decided pairs");
    }
}
