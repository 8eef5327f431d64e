/*
 * Follows the giant monster through search, run, eat and wait in a running match, with the players
 * placed by hand. Positions are chosen around the monster's start at (0, 0, 9), from which
 * distances and charge lines follow. The first victim is random whatever the weights, so tests
 * that need a known victim first use up that pick, either by calling SearchPlayerToAttack or by
 * letting SkipFirstHunt play out a whole missed hunt. NextVictim then returns as an aim begins,
 * which leaves time to move players before the charge.
 */
using System.Numerics;
using Fraymark.Players;
using Tundrels.Levels;
using Tundrels.Levels.DodgeGiantMonsters;
using States = Tundrels.Levels.DodgeGiantMonsters.GiantMonster.States;

namespace Tundrels.Tests.Modes.GiantMonsters;

/// <summary>The monster's cycle in a real match: whom it picks, where it charges, whom it eats and how long each part lasts.</summary>
public sealed class HuntTests : MonsterMatch
{
    [Fact]
    public void TheFirstVictimIsRandomWhateverTheWeightsAndThenTheWeightsDecide()
    {
        // Every weight on the human; with this seed the first, random pick falls on an opponent.
        Start(Tuning(t => (t.weightAttackRandomPlayer, t.weightAttackRealPlayer, t.weightAttackClosestPlayer) = (0f, 1f, 0f)), seed: 3);
        var first = NextVictim();
        Assert.NotSame(Players[0], first);

        // Twenty picks in a row make it very unlikely that a leftover random choice would pass
        // unnoticed.
        for (var pick = 0; pick < 20; pick++)
        {
            Assert.Same(Players[0], Monster.SearchPlayerToAttack());
        }
    }

    // Weights random / human / nearest, and the share of picks the human and the nearest must each get.
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 0f, 1f, 1f)]
    [InlineData(0f, 1f, 1f, 0.4f, 0.6f, 0.4f, 0.6f)]
    [InlineData(1f, 0f, 0f, 0.12f, 0.38f, 0.12f, 0.38f)]
    [InlineData(1f, 2f, 1f, 0.48f, 0.66f, 0.22f, 0.4f)]
    public void LaterPicksFallInTheWeightsBands(float random, float human, float nearest, float humanMin, float humanMax, float nearestMin, float nearestMax)
    {
        // The bands sit around the expected share. For weights 1, 2, 1 the human gets 2/4 directly
        // plus a quarter of the random 1/4, about 0.56, and the nearest gets 1/4 plus the same
        // 1/16, about 0.31.
        Start(Tuning(t => (t.weightAttackRandomPlayer, t.weightAttackRealPlayer, t.weightAttackClosestPlayer) = (random, human, nearest)));
        Place(0, -8f, -8f);
        Place(1, 0f, 4f);
        Place(2, 8f, -6f);
        Place(3, -4f, -10f);
        // Uses up the random first pick, which would not follow the weights.
        Monster.SearchPlayerToAttack();

        const int Picks = 600;
        var picks = Enumerable.Range(0, Picks).Select(_ => Monster.SearchPlayerToAttack()).ToList();

        Assert.InRange(picks.Count(p => p == Players[0]) / (float)Picks, humanMin, humanMax);
        Assert.InRange(picks.Count(p => p == Players[1]) / (float)Picks, nearestMin, nearestMax);
    }

    [Fact]
    public void OfTwoPlayersEquallyNearTheEarlierInTheListIsPicked()
    {
        Start(Tuning(t => (t.weightAttackRandomPlayer, t.weightAttackRealPlayer, t.weightAttackClosestPlayer) = (0f, 0f, 1f)));
        Place(0, 0f, -10f);
        // Players 3 and 2 both stand 5 units from the monster at (0, 9), 3 across and 4 along; the
        // other two are 14 and 19 away.
        Place(3, -3f, 5f);
        Place(2, 3f, 5f);
        Place(1, 0f, -5f);
        Monster.SearchPlayerToAttack();

        Assert.Same(Players[2], Monster.SearchPlayerToAttack());
    }

    [Fact]
    public void AVictimWhoStepsAsideIsMissedAndTheChargeGoesOnStraightToARest()
    {
        Start(Tuning(), participants: 2);
        // Both players stand almost straight ahead, so the charge runs down the middle whichever
        // of them the random first pick takes.
        Place(0, 0f, -2f);
        Place(1, 0.5f, -2.5f);
        var victim = NextVictim();
        var from = Monster.Transform.Position;
        // Taken while the aim has just begun; the checks below show that the charge keeps this
        // direction after the victim has moved.
        var direction = Monster.AttackDirection;

        // Well off the line, as soon as the aim has begun.
        Place(0, -9f, -3f);
        Place(1, 9f, -3f);
        RunUntilState(States.Run);
        var runStart = Now;
        RunUntilState(States.Wait);

        Assert.True(Alive(victim));
        Assert.InRange(Now - runStart, 1f - 0.05f, 1f + 0.05f);
        var travelled = Monster.Transform.Position - from;
        // The dot product is the distance along the charge line, about 10 for 1 s at 10 a second;
        // the cross product's length is the drift to the side of it.
        Assert.InRange(Vector3.Dot(travelled with { Y = 0f }, direction), 9f, 10.5f);
        Assert.InRange(Vector3.Cross(direction, travelled with { Y = 0f }).Length(), 0f, 0.1f);
    }

    [Fact]
    public void EachPartOfTheCycleLastsItsTunedTime()
    {
        Start(Tuning(t => (t.searchDuration, t.maxRunDuration, t.eatDuration, t.waitDuration, t.weightAttackRandomPlayer, t.weightAttackRealPlayer) = (0.8f, 0.6f, 1.2f, 0.4f, 0f, 0f)), participants: 3);
        SkipFirstHunt();
        Place(0, -12f, -8f);
        Place(1, 0f, 4f);
        Place(2, 12f, -8f);
        NextVictim();

        // Maps each state to how long it lasted, added when the state is left rather than entered.
        var entered = new Dictionary<States, List<float>>();
        var state = Monster.State;
        // NextVictim returns as the search begins, so the first duration covers the whole aim.
        var since = Now;
        while (entered.Count < 4 && Level.EndType == LevelSceneDefault.EndTypes.Undefined && Now < since + 20f)
        {
            Booted.Host.Step();
            if (Monster.State != state)
            {
                entered.TryAdd(state, []);
                entered[state].Add(Now - since);
                (state, since) = (Monster.State, Now);
            }
        }


        // The opponent never moves, so the charge eats it: aim, charge up to the catch, eat, rest.
        Assert.InRange(entered[States.Search][0], 0.8f - 0.05f, 0.8f + 0.05f);
        // There is no lower bound because a catch cuts the charge short: the opponent stands 5
        // units off, and 0.6 s at 10 a second would cover 6.
        Assert.InRange(entered[States.Run][0], 0f, 0.6f + 0.05f);
        Assert.InRange(entered[States.Eat][0], 1.2f - 0.05f, 1.2f + 0.05f);
        Assert.InRange(entered[States.Wait][0], 0.4f - 0.05f, 0.4f + 0.05f);
    }

    [Fact]
    public void AChargeIntoTheArenasEdgeSlidesAlongItInsteadOfLeavingIt()
    {
        // Two seconds at 10 a second is 20 units, far more than the 9 or so between the monster
        // and the edge on this line.
        Start(Tuning(t => (t.maxRunDuration, t.weightAttackRandomPlayer, t.weightAttackRealPlayer) = (2f, 0f, 0f)), participants: 2);
        SkipFirstHunt();
        Place(0, -10f, -8f);
        Place(1, 8f, 12f);
        Assert.Same(Players[1], NextVictim());
        // Clears the victim out of the way so that the charge runs its full time instead of ending
        // in a catch.
        Place(1, -12f, 2f);
        RunUntilState(States.Wait);

        var position = Monster.Transform.Position;
        var graph = Level.GridGraph;
        var (x, z) = graph.Cell(position);
        Assert.True(graph.IsWalkable(x, z), $"The monster left the arena, at {position}.");
        Assert.InRange(new Vector2(position.X, position.Z).Length(), 13f, 15.5f);

        // Along the edge, past where the straight line left the arena.
        Assert.True(position.X > 9f, $"The monster stopped at {position} instead of sliding round the edge.");
    }

    // Two opponents one behind the other on the charge line: the mouth reaches the nearer first.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AChargeStopsAtItsFirstCatchUnlessItEatsEveryoneInItsWay(bool eatMultiplePlayer)
    {
        Start(Tuning(t => (t.eatMultiplePlayer, t.weightAttackRealPlayer, t.weightAttackRandomPlayer, t.weightAttackClosestPlayer) = (eatMultiplePlayer, 0f, 0f, 1f)), participants: 3);
        SkipFirstHunt();
        // From z = 9 a one-second charge covers about 10 units, enough to reach the nearer
        // opponent at z = 4 and the farther at z = 0.
        Place(0, -12f, -8f);
        Place(1, 0f, 4f);
        Place(2, 0f, 0f);
        NextVictim();
        var sawEat = false;
        RunUntil(
            () =>
            {
                // Latched on every frame, because the state has moved on to Wait by the time the
                // loop ends.
                sawEat |= Monster.State == States.Eat;
                return Monster.State == States.Wait;
            },
            10f);

        Assert.False(Alive(Players[1]));
        Assert.Equal(eatMultiplePlayer, !Alive(Players[2]));
        Assert.Equal(!eatMultiplePlayer, sawEat);
        // Holds the latest catch, so it is the farther opponent when the charge goes on through
        // both.
        Assert.Same(eatMultiplePlayer ? Players[2] : Players[1], Monster.PlayerEated);
    }

    [Fact]
    public void AnEatenOpponentShrinksAwayWhileTheEatenHumanStaysInTheMouthForTheDefeatView()
    {
        Start(Tuning(t => (t.weightAttackRealPlayer, t.weightAttackRandomPlayer, t.weightAttackClosestPlayer) = (0f, 0f, 1f)), participants: 3);
        SkipFirstHunt();
        Place(0, 0f, -3f);
        Place(1, 0f, 4f);
        Place(2, 12f, -6f);
        NextVictim();
        RunUntilState(States.Wait);
        // Long enough for the shrinking to finish, yet shorter than the 0.5 s rest, so the next
        // search has not begun.
        Booted.Host.RunSeconds(0.4f);

        var opponent = Players[1];
        Assert.False(opponent.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, opponent.Transform.LocalScale);

        // Next the human, now the nearest.
        RunUntilState(States.Eat);
        Assert.Same(Players[0], Monster.PlayerEated);
        Assert.Equal(LevelSceneDefault.EndTypes.Lose, RunUntilDecided());
        Booted.Host.RunSeconds(2f);

        var human = Players[0];
        var visual = (TrexVisual)Monster.GiantMonsterVisual!;
        Assert.Same(visual.eatedPlayerTransform, human.Transform.Parent);
        Assert.True(human.SceneObject.ActiveSelf);
        // Measured in world scale: hanging from the mouth must not change the human's apparent
        // size.
        Assert.InRange(human.Transform.LossyScale.X, 0.97f, 1.03f);
        var menuLayer = Booted.Game.Setting.layerRenderMenu;
        Assert.All(visual.rendererObjects, part => Assert.Equal(menuLayer, part.Layer));
        Assert.False(visual.animator!.Enabled);
        Assert.False(visual.trexAnimator!.IsBreathing);

        // Seen from in front of the monster's face.
        var defeat = (Tundrels.Engine.Cameras.FollowOffsetBody)Level.cameraDefeat!.VirtualCameraTyped.Body!;
        var expected = Vector3.Normalize(Vector3.Transform(FaceView, Monster.Transform.Rotation));
        // Both vectors are normalised, so this checks the side the camera looks from, not its
        // distance.
        Assert.True(Vector3.Dot(expected, Vector3.Normalize(defeat.FollowOffset)) > 0.9999f, $"The defeat view stands at {defeat.FollowOffset}, not toward {expected}.");
    }
}
