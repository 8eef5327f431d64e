/*
 * Checks which level LevelProgression gives for an index on the player's path: the default below
 * the first loop, then the loop that covers the index, its steps and the shuffled levels inside a
 * step. The helpers at the end build levels, steps and loops from short ids, so that a test can
 * compare ids.
 */
using SmartGame.Levels;
using SmartGame.Levels.LevelScenes;

namespace Tundrels.Tests.Levels;

public sealed class LevelProgressionTests
{
    // Below 4 the default; from 4 one step of three levels; from 10 two steps of one level each.
    private readonly LevelProgression progression = new()
    {
        DefaultLevel = Level("D"),
        Seed = 11,
        Loops =
        {
            Loop(4, Step("A", "B", "C")),
            Loop(10, Step("X"), Step("Y")),
        },
    };

    /// <summary>
    /// Index 6 is 6 / 3 = cycle 2 with remainder 0, so it opens a cycle and must be "A" whatever
    /// the seed; 9 does the same for cycle 3. From 10 on the two single-level steps alternate: even
    /// indexes give "X", odd ones "Y".
    /// </summary>
    public static TheoryData<int, string> Answers => new()
    {
        { 0, "D" },
        { 3, "D" },
        { 6, "A" },
        { 9, "A" },
        { 10, "X" },
        { 11, "Y" },
        { 12, "X" },
        { 21, "Y" },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void LevelForAnIndex(int index, string expected) => Assert.Equal(expected, progression.GetLevel(index)!.Id);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-7)]
    [InlineData(123456)]
    public void EveryCycleOfAStepShowsEachLevelOnceFirstLevelFirst(int seed)
    {
        // Cycles count on the whole path, not from the loop's start.
        var loop = new LevelProgression { Seed = seed, Loops = { Loop(2, Step("A", "B", "C", "E")) } };

        // Starts at cycle 1, indexes 4 to 7: cycle 0 would include indexes 0 and 1, which lie
        // below the loop's start at 2 and have no default.
        for (var cycle = 1; cycle < 8; cycle++)
        {
            var ids = Enumerable.Range(cycle * 4, 4).Select(index => loop.GetLevel(index)!.Id).ToArray();

            Assert.Equal("A", ids[0]);
            Assert.Equal(["A", "B", "C", "E"], ids.Order());
        }
    }

    [Fact]
    public void LoopAnswersAreRememberedButTheDefaultIsNot()
    {
        var first = progression.GetLevel(11);
        Assert.Equal("D", progression.GetLevel(0)!.Id);

        // Index 11 was answered with "Y" before this edit and must keep that object, even after 12
        // is asked in between. Index 13 uses the same step but is asked for the first time, so it
        // sees "Z".
        progression.Loops[1].Steps[1].Levels[0] = Level("Z");
        progression.DefaultLevel = Level("E");
        progression.GetLevel(12);

        Assert.Same(first, progression.GetLevel(11));
        Assert.Equal("Z", progression.GetLevel(13)!.Id);
        Assert.Equal("E", progression.GetLevel(0)!.Id);
    }

    [Fact]
    public void NoLoopAndNoDefaultGivesNone() => Assert.Null(new LevelProgression().GetLevel(4));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MisauthoredLoopIsRefused(bool hasEmptyStep)
    {
        // Either a loop whose step has no levels or a loop with no steps. Both start at 0, so
        // index 5 falls inside them, and the exception comes from GetLevel and not from building
        // the loop.
        var broken = new LevelProgression { Loops = { hasEmptyStep ? Loop(0, Step()) : Loop(0) } };

        Assert.Throws<InvalidOperationException>(() => broken.GetLevel(5));
    }

    private static LevelDataScene Level(string id) => new() { Id = id };

    private static LevelProgression.Step Step(params string[] ids)
    {
        var step = new LevelProgression.Step();
        step.Levels.AddRange(ids.Select(Level));
        return step;
    }

    private static LevelProgression.Loop Loop(int levelMin, params LevelProgression.Step[] steps)
    {
        var loop = new LevelProgression.Loop { LevelMin = levelMin };
        loop.Steps.AddRange(steps);
        return loop;
    }
}
