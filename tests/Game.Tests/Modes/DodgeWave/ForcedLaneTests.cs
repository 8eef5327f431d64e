/*
 * Plays a savanna match in which the human's lane is forced into every wave, and checks that this
 * lane replaces one of the wave's lanes and is not added on top. The wave manager is tuned between
 * its creation and the start of play, so that the first wave already follows the settings.
 */
using Tundrels.Content;
using Tundrels.Levels;
using Tundrels.Levels.DodgeWaves;
using Tundrels.Players.PlayerControllers;
using Tundrels.Tests.Match;

namespace Tundrels.Tests.Modes.DodgeWave;

/// <summary>A real savanna match whose every wave is made to take in the human's lane.</summary>
public sealed class ForcedLaneTests : LevelMatch
{
    [Fact]
    public void AWaveForcedOntoTheHumansLaneKeepsItsSize()
    {
        Boot(seed: 4, _ => LaunchOptions.LevelId = "dodge_wave_savanna");
        PressPlay();
        Assert.True(Booted.Host.RunUntil(() => WaveManager.Instance is not null, 60 * 30), "The match never built its waves.");
        var manager = WaveManager.Instance!;
        manager.onPlayerLineChance = 1f;

        // Two lanes of the seven each time.
        (manager.spawnNumberRangeMin, manager.spawnNumberRangeMax) = (new Utils.Range(2f / 7f, 2f / 7f), new Utils.Range(2f / 7f, 2f / 7f));
        RunUntilPlay();
        var human = (PlayerControllerDodgeWave)Level.Players[0].PlayerController!;

        var seen = new HashSet<WaveObject>();
        var waves = 0;
        for (var frame = 0; frame < 60 * 12 && Level.EndType == LevelSceneDefault.EndTypes.Undefined; frame++)
        {
            Booted.Host.Step();
            // Add returns false for objects already seen, which leaves the ones that appeared in
            // this frame: together they are one wave.
            var fresh = WaveObject.WaveObjects.Where(seen.Add).ToList();
            if (fresh.Count == 0)
            {
                continue;
            }

            waves++;
            Assert.Equal(2, fresh.Count);
            Assert.Contains(human.OnVehiculeLine!.VehiculeLine, fresh.Select(w => w.Line));
        }

        // Guards against a pass in which too few waves came to prove anything.
        Assert.True(waves >= 2, $"Only {waves} waves came.");
    }
}
