using System.Numerics;
using Tundrels.Players.Behaviors.Actions;

namespace Tundrels.Tests.Modes.GiantMonsters;

/// <summary>Where the two flights go for given positions and fixed random draws, before the grid snaps them.</summary>
public sealed class FleeTargetTests
{
    private const float Diagonal = 8.4852814f;

    // Player (x, z), monster (x, z), attack direction (x, z), the draws (step, from monster, centre limit, offset x, z), and the target (x, z).
    public static TheoryData<string, Vector2, Vector2, Vector2, float[], Vector2> RunFromTrexCases => new()
    {
        // Ahead of a charge coming at it: no pull back along the charge, away and off to the side of the line.
        { "ahead of the charge", new(0f, 0f), new(0f, -10f), new(0f, 1f), [10f, 20f, 15f, 0f, 0f], new(7.6536686f, 8.4775906f) },

        // Beside a charge going away: away, aside, and back against the charge in full.
        { "beside a charge going away", new(5f, 0f), new(0f, 0f), new(0f, -1f), [5f, 15f, 15f, 0f, 0f], new(14.598735f, 3.4462938f) },

        // Far from the monster: held within the limit from the middle, then moved by the offset.
        { "held near the middle", new(0f, 10f), new(0f, 0f), new(0f, 1f), [15f, 25f, 12.5f, 1f, -2f], new(6.7206549f, 9.11414f) },
    };

    // Player (x, z), monster (x, z), monster forward (x, z), attack direction (x, z), and the target (x, z).
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2> FarCases => new()
    {
        // Across from a monster at (0, 8), an eighth of a turn to the side opposite the one it turns to.
        { "across, the monster turning right", new(0f, -2f), new(0f, 8f), new(1f, 0f), new(-1f, 0f), new(-Diagonal, -Diagonal) },
        { "across, the monster turning left", new(0f, -2f), new(0f, 8f), new(-1f, 0f), new(1f, 0f), new(Diagonal, -Diagonal) },
        { "across, the monster facing the middle", new(-2f, -10f), new(0f, 8f), new(0f, -1f), new(0f, -1f), new(Diagonal, -Diagonal) },

        // Getting there means running against the charge: a spot off its line instead, on the player's side of it.
        { "across lies back through the charge", new(0f, -2f), new(0f, 8f), new(1f, 0f), new(1f, 0f), new(0f, 12f) },

        // A monster on the very middle counts as one unit toward the nudge, (1, 0).
        { "the monster on the middle", new(0f, -5f), new(0f, 0f), new(0f, 1f), new(0f, -1f), new(-Diagonal, -Diagonal) },
    };

    [Theory]
    [MemberData(nameof(RunFromTrexCases))]
    public void RunningFromTheMonsterGoesAwayBackAndAsideWithinTheArena(string because, Vector2 player, Vector2 monster, Vector2 attack, float[] draws, Vector2 expected)
    {
        var task = new MoveToRunFromTrex();
        var target = task.FleeTarget(Flat(player), Flat(monster), Flat(attack), new MoveToRunFromTrex.Draws(draws[0], draws[1], draws[2], new Vector2(draws[3], draws[4])));

        Assert.True(Vector2.Distance(expected, new Vector2(target.X, target.Z)) < 1e-3f, $"{because}: {target}, not {expected}.");
    }

    [Theory]
    [MemberData(nameof(FarCases))]
    public void TheBestSpotIsAcrossTheArenaAndOffTheChargeLine(string because, Vector2 player, Vector2 monster, Vector2 forward, Vector2 attack, Vector2 expected)
    {
        var task = new MoveToBestPositionFarToTrex();
        var target = task.FarTarget(Flat(player), Flat(monster), Flat(forward), Flat(attack), Vector3.UnitX);

        Assert.True(Vector2.Distance(expected, new Vector2(target.X, target.Z)) < 1e-3f, $"{because}: {target}, not {expected}.");
    }

    private static Vector3 Flat(Vector2 v) => new(v.X, 0f, v.Y);
}
