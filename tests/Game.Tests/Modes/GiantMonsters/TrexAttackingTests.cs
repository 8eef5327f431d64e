using Fraymark.Players;
using Tundrels.Engine.Behaviours;
using Tundrels.Players.Behaviors.Conditionals;
using States = Tundrels.Levels.DodgeGiantMonsters.GiantMonster.States;
using TaskStatus = Tundrels.Engine.Behaviours.TaskStatus;

namespace Tundrels.Tests.Modes.GiantMonsters;

/// <summary>The danger the opponents react to: in the monster's danger zone while it aims or charges, and near enough.</summary>
public sealed class TrexAttackingTests : MonsterMatch
{
    // Where the watched opponent stands (farther than the victim, so not picked) while the monster at (0, 0, 9)
    // aims at a victim at (0, 0, 3), the share of the 12-long zone that counts as near, and whether it feels attacked.
    [Theory]
    [InlineData(2.2f, 1f, 1f, true)]
    [InlineData(2.2f, 1f, 0.2f, false)]
    [InlineData(7f, 5f, 1f, false)]
    public void AnOpponentFeelsAttackedInTheZoneAndNearEnough(float x, float z, float share, bool attacked)
    {
        var runner = Watch(share, x, z);
        RunUntilState(States.Search);
        Booted.Host.Step();

        Assert.Equal(attacked ? TaskStatus.Success : TaskStatus.Failure, runner.Tick());
    }

    [Fact]
    public void TheDangerIsForgottenTheMomentTheAttackEndsThoughItWasSeenWithinFiveSeconds()
    {
        var runner = Watch(1f, 2.2f, 1f);
        Assert.Equal(TaskStatus.Failure, runner.Tick());
        RunUntilState(States.Search);
        Booted.Host.Step();
        Assert.Equal(TaskStatus.Success, runner.Tick());

        // The victim is eaten at once; the watched one, a little aside, is not.
        RunUntil(() => Monster.State is not (States.Search or States.Run), 5f);
        Assert.True(Alive(Players[2]));
        Assert.Equal(TaskStatus.Failure, runner.Tick());
    }

    // After the first hunt, the victim (the nearest) at (0, 0, 3) and the watched opponent where asked.
    private BehaviorTreeRunner Watch(float share, float x, float z)
    {
        Start(Tuning(t => (t.weightAttackRandomPlayer, t.weightAttackRealPlayer, t.weightAttackClosestPlayer) = (0f, 0f, 1f)), participants: 3);
        SkipFirstHunt();
        Place(0, -12f, -8f);
        Place(1, 0f, 3f);
        Place(2, x, z);
        var runner = new BehaviorTreeRunner(new TrexAttacking { trexDetectionDistance = share });
        runner.SetVariable(AiBrain.PlayerVariable, Players[2]);
        runner.Start();
        return runner;
    }
}
