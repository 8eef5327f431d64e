using Tundrels.Content;
using Tundrels.Levels;
using Tundrels.Modes;

namespace Tundrels.Tests.Match;

/// <summary>What every mode of the list must hold to, so a new mode that misses one fails here first.</summary>
public sealed class HazardModesTests
{
    [Fact]
    public void EveryModeBringsItsOwnScenesALevelAndAController()
    {
        var scenes = HazardModes.All.SelectMany(mode => mode.Scenes.Keys).ToList();

        Assert.Equal(scenes.Count, scenes.Distinct(StringComparer.Ordinal).Count());
        Assert.All(scenes, scene => Assert.Contains(scene, GameScenes.Names));
        Assert.Equal(HazardModes.All.Count, HazardModes.All.Select(mode => mode.Name).Distinct(StringComparer.Ordinal).Count());
        Assert.All(HazardModes.All, mode =>
        {
            Assert.NotEmpty(mode.Scenes);
            // A match mode gives its participants a player controller; a bonus mode the human its own steering.
            if (mode.LevelType.IsSubclassOf(typeof(LevelSceneBonus)))
            {
                Assert.True(mode.ControllerType.IsSubclassOf(typeof(Tundrels.Engine.Component)), $"{mode.Name}: {mode.ControllerType.Name} is no component.");
                return;
            }

            Assert.True(mode.LevelType.IsSubclassOf(typeof(LevelSceneDefault)), $"{mode.Name}: {mode.LevelType.Name} is no match level.");
            Assert.True(typeof(Fraymark.Players.PlayerController).IsAssignableFrom(mode.ControllerType), $"{mode.Name}: {mode.ControllerType.Name} is no player controller.");
        });
    }
}
