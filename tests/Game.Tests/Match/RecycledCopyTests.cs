using System.Globalization;

namespace Tundrels.Tests.Match;

/// <summary>
/// A reused copy (a wave object, platform or pick-up back from its pool) must play exactly as a new one:
/// a seeded match ends the same, down to the next random number, whether pools keep their copies or not.
/// </summary>
public sealed class RecycledCopyTests
{
    private static readonly int[] Seeds = [3, 8];

    public static TheoryData<string, int> Matches()
    {
        var matches = new TheoryData<string, int>();
        foreach (var level in SimulatedMatch.LevelsWithBrains())
        {
            foreach (var seed in Seeds)
            {
                matches.Add(level, seed);
            }
        }

        return matches;
    }

    [Theory]
    [MemberData(nameof(Matches))]
    public void AMatchPlaysTheSameWithCopiesReusedOrMadeAnew(string levelName, int seed)
    {
        var made = new List<MatchLog.PlayedMatch>();
        var reused = new List<MatchLog.PlayedMatch>();

        var madeNext = SimulatedMatch.Play(levelName, seed, made, reuseCopies: false);
        var reusedNext = SimulatedMatch.Play(levelName, seed, reused, reuseCopies: true);

        Assert.Equal(Describe(made), Describe(reused));
        Assert.Equal(madeNext, reusedNext);
    }

    private static string Describe(List<MatchLog.PlayedMatch> matches) => string.Join(
        "; ",
        matches.Select(match => string.Create(
            CultureInfo.InvariantCulture,
            $"{match.Length:R}: {string.Join(", ", match.Participants.Select(p => $"{p.Level:R} out at {p.KnockedOutAt?.ToString("R", CultureInfo.InvariantCulture) ?? "-"}"))}")));
}
