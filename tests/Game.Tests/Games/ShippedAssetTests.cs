/*
 * Checks the shipped JSON assets in two ways: read in place through the default database, and read
 * from a scratch copy that a test damages first. The constructor makes a new copy for each test
 * case, so the damage reaches neither the shipped files nor another case. Building from a damaged
 * copy has to fail with an AssetException whose message points to the asset or field at fault.
 */
using SmartGame.Games;
using SmartGame.Levels.LevelScenes;
using Tundrels.Content;
using Tundrels.Engine;
using Tundrels.Engine.Assets;

namespace Tundrels.Tests.Games;

public sealed class ShippedAssetTests : IDisposable
{
    private readonly string copy = Directory.CreateTempSubdirectory("tundrels-assets-").FullName;

    public ShippedAssetTests()
    {
        _ = new World(seed: 1);
        foreach (var file in Directory.GetFiles(AssetDatabase.Default.Root, "*.json", SearchOption.AllDirectories))
        {
            // The relative path keeps the folder layout, which asset names such as
            // "levels/dont_fall_road" depend on.
            var target = Path.Combine(copy, Path.GetRelativePath(AssetDatabase.Default.Root, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public void Dispose() => Directory.Delete(copy, recursive: true);

    [Fact]
    public void EveryLevelOfTheProgressionLoadsAndNamesARegisteredScene()
    {
        var progression = LevelCatalog.Progression(AssetDatabase.Default);
        // The progression has to answer each index from 0 to 39 with a scene level.
        for (var index = 0; index < 40; index++)
        {
            var level = Assert.IsAssignableFrom<LevelDataScene>(progression.GetLevel(index));
            Assert.Contains(level.SceneName, GameScenes.Names);
        }
    }

    [Fact]
    public void ShippedTuningPaysEveryPositionAndHasEnoughSkinsAndNicknames()
    {
        var setting = AssetDatabase.Default.Load<Setting>(Setting.AssetName);
        // Positions count from 1, and a payout of 0 coins for one of the eight fails the test.
        Assert.All(Enumerable.Range(1, 8), position => Assert.True(setting.CoinForPosition(position) > 0));

        Assert.True(AssetDatabase.Default.Load<PlayerSkinPalette>(PlayerSkinPalette.AssetName).ToSkins().Count >= 8);
        var nicknames = AssetDatabase.Default.Load<NicknameParts>(NicknameParts.AssetName);
        Assert.True(nicknames.nicknamePartA.Count >= 40 && nicknames.nicknamePartB.Count >= 40);
    }

    /// <summary>
    /// Each row gives the file, the text to find, its replacement and a fragment the error must
    /// contain. The rows cover bad values, a missing level, broken JSON, wrong types and an unknown
    /// scene.
    /// </summary>
    [Theory]
    [InlineData("game/player_skins.json", "\"#E4572E\"", "\"tomato red\"", "game/player_skins")]
    [InlineData("game/level_progression.json", "\"dont_fall_road\"", "\"dont_fall_nowhere\"", "levels/dont_fall_nowhere")]
    [InlineData("levels/dont_fall_river.json", "\"default\"", "\"sideways\"", "levels/dont_fall_river")]
    [InlineData("game/setting.json", "\"xpWinAtWin\": 100", "\"xpWinAtWin\": 100 100", "setting")]
    [InlineData("levels/dont_fall_road.json", "\"id\": \"dont_fall_road\"", "\"id\": 7", "levels/dont_fall_road' could not be loaded. Invalid JSON in")]
    [InlineData("levels/dont_fall_road.json", "\"numberOfPlayer\": 8", "\"numberOfPlayer\": \"eight\"", "($.numberOfPlayer)")]
    [InlineData("levels/dont_fall_road.json", "\"sceneName\": \"DontFallRoad\"", "\"sceneName\": \"Nowhere\"", "field 'sceneName' is 'Nowhere', which no hazard mode builds")]
    [InlineData("levels/dont_fall_river.json", "\"playTimeMax\": 35", "\"playTimeMax\": \"long\"", "($.hazard.playTimeMax)")]
    public void ADamagedAssetIsReportedByName(string file, string find, string replace, string named)
    {
        var path = Path.Combine(copy, file);
        // A text that is not found leaves the file as it was, and then no exception comes and the
        // case fails. The find texts must therefore match the shipped files exactly, spacing
        // included.
        File.WriteAllText(path, File.ReadAllText(path).Replace(find, replace, StringComparison.Ordinal));

        var error = Assert.Throws<AssetException>(() => GameObjectBuilder.Build(new AssetDatabase(copy)));
        Assert.Contains(named, error.Message);
    }
}
