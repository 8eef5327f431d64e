/*
 * Boots the game once per catalog level, with autoplay and the level's id set before boot, and
 * follows it until the level is gone again. The type a level's data loads as decides its test:
 * match levels are watched through the match context, bonus levels through their scene's static
 * instance. Each wait has a frame limit, so a stuck level fails with a message instead of hanging.
 */
using Tundrels.Content;
using Tundrels.Engine.Assets;
using Tundrels.Levels;
using Tundrels.Modes;

namespace Tundrels.Tests.Match;

/// <summary>Every level file the game ships, whatever its mode, plays from home to a decided end on autoplay.</summary>
public sealed class ShippedLevelsTests : LevelMatch
{
    public static TheoryData<string> Levels => [.. LevelCatalog.LevelIds(AssetDatabase.Default).Where(id => LevelCatalog.LoadLevel(AssetDatabase.Default, id) is LevelDataDefault)];

    public static TheoryData<string> BonusLevels => [.. LevelCatalog.LevelIds(AssetDatabase.Default).Where(id => LevelCatalog.LoadLevel(AssetDatabase.Default, id) is LevelDataBonus)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void AutoplayPlaysTheLevelFromHomeToItsEnd(string id)
    {
        Boot(seed: 3, world =>
        {
            LaunchOptions.Autoplay = true;
            LaunchOptions.LevelId = id;
        });

        // Nobody presses PLAY here, so autoplay has to leave home by itself.
        RunUntilPlay();
        // Looked up while the match is loaded: Level throws once the match has given way to home.
        var mode = HazardModes.OfLevel(Level);
        Assert.NotNull(mode);
        Assert.Equal(id, Level.LevelData!.Id);
        Assert.All(Level.Players, player => Assert.IsAssignableFrom(mode.ControllerType, player.PlayerController));

        Assert.NotEqual(LevelSceneDefault.EndTypes.Undefined, RunUntilDecided());
        Assert.True(Booted.Host.RunUntil(() => Match.Level is null, 60 * 30), "The match never gave way to the home island.");
    }

    [Theory]
    [MemberData(nameof(BonusLevels))]
    public void AutoplayPlaysTheBonusLevelFromHomeBackHome(string id)
    {
        Boot(seed: 3, world =>
        {
            LaunchOptions.Autoplay = true;
            LaunchOptions.LevelId = id;
        });

        PressPlay();
        Assert.True(Booted.Host.RunUntil(() => LevelSceneBonus.Instance?.StateMachine?.State == LevelSceneBase.States.Play, 60 * 30), "The bonus never reached play.");
        var bonus = LevelSceneBonus.Instance!;
        Assert.Equal(id, Booted.Game.LevelData!.Id);
        // Asks for both, as the bonus being gone does not yet prove that home is back; 60 * 90
        // frames are 90 seconds of play.
        Assert.True(Booted.Host.RunUntil(() => LevelSceneBonus.Instance is null && LevelMenuHome.Instance is not null, 60 * 90), "The bonus never gave way to the home island.");

        // Autoplay's dinosaur eats, and the best is kept.
        var best = Tundrels.Levels.BonusMonsters.BonusRecord.Create(Tundrels.Levels.BonusMonsters.BonusRecord.RecordName);
        // The record is read back through an object of its own, so pending saves must be written
        // before it loads.
        Tests.Games.BootedGame.FlushSaves();
        best.Load();
        Assert.True(best.BestEaten > 0, $"Autoplay ate nobody in {bonus.GetType().Name}.");
    }
}
