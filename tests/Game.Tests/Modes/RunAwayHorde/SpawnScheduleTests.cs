using Tundrels.Engine;
using Tundrels.Levels.RunAwayHordes;
using Tundrels.Tests.Players.Ai;

namespace Tundrels.Tests.Modes.RunAwayHorde;

/// <summary>How the obstacle rows thicken over a match, with the level's default ranges.</summary>
public sealed class SpawnScheduleTests : AiWorld
{
    // Play-time fraction, the bounds of the pause before the next row, and the obstacles in a row (2.5 rounds to 2).
    [Theory]
    [InlineData(0f, 2f, 4f, 1)]
    [InlineData(0.5f, 1.25f, 2.5f, 2)]
    [InlineData(1f, 0.5f, 1f, 4)]
    public void RowsComeOftenerAndFullerAsPlayGoesOn(float fraction, float min, float max, int count)
    {
        var level = new SceneObject("Level").AddComponent<LevelRunAwayHorde>();

        Assert.Equal((min, max), level.SpawnEvery(fraction));
        Assert.Equal(count, level.SpawnNumber(fraction));
    }
}
