using SmartKiln;
using Tundrels.Engine;
using Tundrels.Levels;
using Tundrels.Levels.DodgeGiantMonsters;
using Tundrels.Tests.Players.Ai;

namespace Tundrels.Tests.Modes.GiantMonsters;

/// <summary>A monster with nobody to hunt, as in the frame or two before a match sees its end.</summary>
public sealed class NobodyToHuntTests : AiWorld
{
    [Fact]
    public void AMonsterWithNobodyLeftRestsAndTriesAgainInsteadOfFailing()
    {
        new SceneObject("Game").AddComponent<SmartGame.Games.Game>();

        // The relay that runs state machines on the loop's frames.
        new SceneObject("Loop").AddComponent<KilnLoop>();
        var monster = new SceneObject("Monster").AddComponent<GiantMonster>();
        Host.Step();
        Signals.Get<LevelSceneBase.OnPlayStart>().Dispatch();

        Host.RunSeconds(0.4f);
        Assert.Null(monster.PlayerTarget);
        Assert.Equal(GiantMonster.States.Wait, monster.State);
        // A pick at 0.25 s, then one after each half-second rest: at 0.75 and 1.25 s.
        Host.RunSeconds(1f);
        Assert.Equal(3, monster.SearchCount);
    }
}
