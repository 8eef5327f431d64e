/*
 * Plays whole matches with scripted knock-outs and checks the human's result and final position.
 * Run passes the kills to the match world, waits for play and then for the end, and keeps the
 * outcome in its own properties for the assertion.
 */
using SmartGame.Games;
using Tundrels.Levels;

namespace Tundrels.Tests.Match;

public sealed class MatchEndTests
{
    /// <summary>
    /// Participant 0 is the human; a kill is (index, seconds of play, length of the fall). In the
    /// first row two of five are out before the human, so two survivors rank ahead and the position
    /// is 3. In the same-frame row the human's fall counts first: a loss at 2, although nobody is
    /// left standing.
    /// </summary>
    public static TheoryData<string, int, (int, float, float)[], LevelSceneDefault.EndTypes, int> Endings => new()
    {
        { "the human out with two opponents standing", 5, [(1, 0.5f, 1f), (2, 0.5f, 1f), (0, 1f, 1f)], LevelSceneDefault.EndTypes.Lose, 3 },
        { "the human out first of two", 2, [(0, 0.5f, 1f)], LevelSceneDefault.EndTypes.Lose, 2 },
        { "the human outlasts the other", 2, [(1, 0.5f, 1f)], LevelSceneDefault.EndTypes.Win, 1 },
        { "the human and the last opponent out in the same frame", 3, [(1, 0.5f, 1f), (2, 2f, 1f), (0, 2f, 1f)], LevelSceneDefault.EndTypes.Lose, 2 },
        { "the human falls 0.8 s before the last opponent and drops out first", 2, [(0, 1f, 1f), (1, 1.8f, 1f)], LevelSceneDefault.EndTypes.Lose, 2 },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void TheHumansFallIsCheckedFirstAndRanksBehindTheSurvivors(string what, int participants, (int, float, float)[] kills, LevelSceneDefault.EndTypes end, int position)
    {
        using var match = new Run(participants, kills);

        match.PlayUntilTheEndScreen();

        Assert.True((end, position) == (match.EndType, match.EndPosition), $"{what}: {match.EndType} {match.EndPosition}");
    }

    [Fact]
    public void AMatchForOneRefusesToLoadAndNamesItsLevel()
    {
        using var match = new Run(1, []);

        // The exception surfaces while the host is stepped towards play, so the whole run is the
        // call under test.
        var error = Assert.Throws<InvalidOperationException>(match.PlayUntilTheEndScreen);

        Assert.Contains(MatchWorld.ArenaId, error.Message, StringComparison.Ordinal);
        Assert.Contains("at least 2", error.Message, StringComparison.Ordinal);
    }

    private sealed class Run : MatchWorld
    {
        public Run(int participants, (int, float, float)[] kills)
            : base(participants) => Kills.AddRange(kills);

        public LevelSceneDefault.EndTypes EndType { get; private set; }

        public int EndPosition { get; private set; }

        public void PlayUntilTheEndScreen()
        {
            RunUntilPlay();
            var match = Match;
            // EndPosition is negative until the match has ended. The limit of 1800 frames turns a
            // match that never ends into a failed test instead of a hang.
            Assert.True(Booted.Host.RunUntil(() => match.EndPosition >= 0, 60 * 30), "Play never ended.");
            EndType = match.EndType;
            EndPosition = match.EndPosition;
        }
    }
}
