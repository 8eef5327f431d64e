/*
 * Strikes zones directly in the match from ZoneMatch and checks their occupant lists, attack
 * phases, kills and the monster's choice of target. Occupancy is brought up to date by periodic
 * sweeps, not at the moment someone moves, so the tests call Refresh after Place wherever the
 * lists matter. The attack tests then step through the one-second warning and one-second fire,
 * checking just before and just after each change.
 */
using Fraymark.Players;
using Tundrels.Levels.MonsterAttacks;
using Tundrels.Players.PlayerControllers;

namespace Tundrels.Tests.Modes.MonsterAttack;

/// <summary>The zones in a real match: who they hold, how an attack runs, whom it kills, and which zone the monster strikes.</summary>
public sealed class ZoneTests : ZoneMatch
{
    [Fact]
    public void ZonesListWhoStandsInThemInOrderAndLetGoOfWhoeverLeaves()
    {
        Start();
        Place(0, 20f, 20f);
        Place(1, -6f, 1f);
        Place(2, -6f, -2f);

        // Where the left strip meets the pad's corner: in both at once.
        Place(3, -4.7f, 5.5f);
        Refresh();

        // Distinct drops repeats, so this fixes who is listed and in what order, but not how often
        // a player appears. The zones of one player are sorted by index below, since their order
        // there is not part of the check.
        Assert.Equal([Players[1], Players[2], Players[3]], Zones[0].OnPatternPlayers.Distinct());
        Assert.Equal([Zones[0], Zones[2]], Controller(3).OnPatterns.OrderBy(z => Zones.IndexOf(z)));
        Assert.Empty(Controller(0).OnPatterns);

        Place(1, 6f, 0f);
        Place(3, 15f, 15f);
        Refresh();

        Assert.Equal([Players[2]], Zones[0].OnPatternPlayers.Distinct());
        Assert.Equal([Players[1]], Zones[1].OnPatternPlayers.Distinct());
        Assert.Equal([Zones[1]], Controller(1).OnPatterns);
        Assert.Empty(Controller(3).OnPatterns);
    }

    [Fact]
    public void AnAttackWarnsThenBurnsThenGoesQuietAndCallsBack()
    {
        Start();
        var zone = Zones[1];
        // A negative start value falls outside the accepted range, so a callback that never comes
        // fails the last assertion.
        var calledBack = -1f;
        var start = SmartKiln.SmartTime.Current;
        zone.Activate(_ => calledBack = SmartKiln.SmartTime.Current - start);
        Assert.Equal(Pattern.States.Loading, zone.State);

        // The checks fall at 0.95, 1.05, 1.95 and 2.05 s, on either side of the change to fire at
        // 1 s and of the end at 2 s.
        Booted.Host.RunSeconds(0.95f);
        Assert.Equal(Pattern.States.Loading, zone.State);
        Booted.Host.RunSeconds(0.1f);
        Assert.Equal(Pattern.States.Attack, zone.State);
        Booted.Host.RunSeconds(0.9f);
        Assert.True(zone.IsActivate);
        Booted.Host.RunSeconds(0.1f);

        Assert.Equal(Pattern.States.Disable, zone.State);
        Assert.InRange(calledBack, 2f - 0.05f, 2f + 0.05f);
    }

    [Fact]
    public void TheFireKillsFromAQuarterInWhomeverTheZonesLastRefreshFoundInside()
    {
        Start();
        Place(0, 20f, 20f);
        Place(1, 6f, 0f);
        Place(2, 6f, 3f);
        Place(3, 6f, -3f);
        Refresh();

        // No more sweeps: the lists stay as the last refresh left them, unless refreshed by hand.
        Monster.updatePatternEvery = 1e6f;
        Booted.Host.RunSeconds(0.3f);
        Zones[1].Activate(null);
        Booted.Host.RunSeconds(0.5f);

        // Out, and then the zone refreshed: spared. Out after the refresh: still on its list, so caught.
        Place(2, 12f, 3f);
        Zones[1].UpdateOnPatternPlayers();
        Place(3, 12f, -3f);
        // The strike was 0.5 s ago, so this reaches 1.1 s, when the fire is only 0.1 s old.
        // Killing begins at 1 + 0.25 = 1.25 s, and the next wait ends at 1.4 s, past it.
        Booted.Host.RunSeconds(0.6f);
        Assert.True(Alive(Players[1]), "Nobody dies before a quarter of the fire has gone.");
        Booted.Host.RunSeconds(0.3f);

        Assert.False(Alive(Players[1]));
        Assert.True(Alive(Players[2]));
        Assert.False(Alive(Players[3]));
    }

    [Fact]
    public void AZoneStruckAgainWhileUnderWayStartsOverOnceAndIsListedOnce()
    {
        Start();
        var zone = Zones[0];
        var callbacks = 0;
        zone.Activate(_ => callbacks++);
        Booted.Host.RunSeconds(1.5f);
        // The second strike lands 1.5 s in, halfway through the fire. Starting over puts the end
        // at 3.5 s, and the run below goes on to 3.7 s. One callback in total means the two
        // strikes do not both report an end.
        zone.Activate(_ => callbacks++);
        Assert.Equal(Pattern.States.Loading, zone.State);

        Booted.Host.RunSeconds(2.2f);
        Assert.Equal(Pattern.States.Disable, zone.State);
        Assert.Equal(1, callbacks);
    }

    // Who stands where (−1: nowhere, else a zone), the focus, and the zones the pick may land on.
    [Theory]
    [InlineData(new[] { 0, 1, -1, -1 }, 1f, new[] { 0 })]
    [InlineData(new[] { 0, 1, -1, -1 }, 0f, new[] { 0, 1 })]
    [InlineData(new[] { -1, 1, -1, -1 }, 1f, new[] { 0, 1, 2 })]
    [InlineData(new[] { -1, -1, -1, -1 }, 0f, new[] { 0, 1, 2 })]
    public void TheMonsterStrikesTheHumansZoneOrAnOccupiedOneOrAnyWhenThatKindIsEmpty(int[] standing, float focus, int[] allowed)
    {
        // A focus of 1 aims at the human's zone and 0 at occupied ones. In the third case the
        // human is in no zone, so all three are open to the pick even though participant 1 stands
        // in zone 1.
        Start(focusRealPlayer: focus);
        float[] x = [-6f, 6f, -3.5f];
        float[] z = [0f, 0f, 5.5f];
        for (var i = 0; i < standing.Length; i++)
        {
            if (standing[i] < 0)
            {
                Place(i, 12f, -9f + (i * 1.5f));
            }
            else
            {
                // The index shifts each participant along z so that they do not share a spot: 0
                // stands one behind the zone's middle, 1 on it.
                Place(i, x[standing[i]], z[standing[i]] - 1f + i);
            }
        }

        Refresh();
        var picks = Enumerable.Range(0, 300).Select(_ => Zones.IndexOf(Monster.ChoosePattern()!)).ToHashSet();

        // Comparing sets demands that each allowed zone turns up at least once in the 300 picks
        // and that no other does. The match's fixed seed keeps the draw repeatable.
        Assert.Equal(allowed.ToHashSet(), picks);
    }

    private PlayerControllerGiantMonster Controller(int index) => (PlayerControllerGiantMonster)Players[index].PlayerController!;
}
