using Tundrels.Content;
using Tundrels.Engine.Assets;
using Tundrels.Levels;
using Tundrels.Modes;

namespace Tundrels.Tests.Match;

/// <summary>Every level file the game ships, whatever its mode, plays from home to a decided end on autoplay.</summary>
public sealed class ShippedLevelsTests : LevelMatch
{
    public static TheoryData<string> Levels => [.. LevelCatalog.LevelIds(AssetDatabase.Default)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void AutoplayPlaysTheLevelFromHomeToItsEnd(string id)
    {
        Boot(seed: 3, world =>
        {
            LaunchOptions.Autoplay = true;
            LaunchOptions.LevelId = id;
        });

        RunUntilPlay();
        var mode = HazardModes.OfLevel(Level);
        Assert.NotNull(mode);
        Assert.Equal(id, Level.LevelData!.Id);
        Assert.All(Level.Players, player => Assert.IsAssignableFrom(mode.ControllerType, player.PlayerController));

        Assert.NotEqual(LevelSceneDefault.EndTypes.Undefined, RunUntilDecided());
        Assert.True(Booted.Host.RunUntil(() => Match.Level is null, 60 * 30), "The match never gave way to the home island.");
    }
}
