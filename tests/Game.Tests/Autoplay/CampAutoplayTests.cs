/*
 * Plays by autoplay until at least two building levels are bought, notes every building's level
 * and chosen looks by object name, and flushes the saves. A second game on the same directory must
 * then show the same data and have the matching objects switched on. The static helpers read the
 * current singletons, so the same property gives the first game's buildings and later the
 * second's.
 */
using MiraboltTools.Menus;
using Tundrels.Content;
using Tundrels.Levels;
using Tundrels.Tests.Framework;
using Tundrels.Tests.Games;

namespace Tundrels.Tests.Autoplay;

/// <summary>Coins won by playing go into the camp, and what was built stands there again after a restart.</summary>
public sealed class CampAutoplayTests : IDisposable
{
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("tundrels-camp-autoplay-").FullName;

    public void Dispose() => ScratchDirectory.Delete(dataDirectory);

    [Fact]
    public void LevelsBoughtWithWinningsAreFoundInTheirLooksAfterARestart()
    {
        Dictionary<string, (int Level, int[] Looks)> built;
        using (var first = new BootedGame(dataDirectory, seed: 7, _ => LaunchOptions.Autoplay = true))
        {
            Assert.True(
                first.Host.RunUntil(() => BuiltLevels >= 2 && HomeShown, 60 * 60 * 20),
                $"Autoplay built {BuiltLevels} levels with {first.Game.PlayerProgress.Coin} coins at level {first.Game.PlayerProgress.Level}.");
            // The looks are copied into new arrays, to be compared after the first game has gone.
            built = Buildings.ToDictionary(b => b.SceneObject.Name, b => (b.DataElement.Level, b.DataElement.ChosenEvolutions.ToArray()));
            BootedGame.FlushSaves();
        }

        using var again = new BootedGame(dataDirectory, seed: 8);
        Assert.True(again.Host.RunUntil(() => HomeShown, 60 * 10), "The restart never reached the home island.");

        foreach (var building in Buildings)
        {
            var (level, looks) = built[building.SceneObject.Name];
            Assert.Equal(level, building.DataElement.Level);
            Assert.Equal(looks, building.DataElement.ChosenEvolutions);
            // Stages and looks are both indexed by the level itself, so level 0 has an entry too.
            var stage = building.levelStages[level];
            Assert.True(stage.stageObject!.ActiveSelf, $"{building.SceneObject.Name} does not stand at level {level}.");
            // The chosen number wraps around the looks available: choice 4 among 3 objects means
            // index 1.
            Assert.True(stage.lookObjects[looks[level] % stage.lookObjects.Count].ActiveSelf, $"{building.SceneObject.Name} wears another look.");
        }
    }

    /// <summary>
    /// Without a home level or camp this is empty, which makes BuiltLevels 0 and keeps the wait
    /// going.
    /// </summary>
    private static IReadOnlyList<MiraboltTools.Tycoons.TycoonElement> Buildings => LevelMenuHome.Instance?.Camp?.TycoonElements ?? [];

    private static int BuiltLevels => Buildings.Sum(building => building.DataElement.Level);

    private static bool HomeShown => MenuManager.Instance?.MenuList.home is { State: Menu.States.Shown };
}
