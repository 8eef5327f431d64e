using System.Numerics;
using Tundrels.Engine.Mathematics;

namespace Tundrels.Players.Behaviors.Actions;

/// <summary>
/// Runs from the monster: away from it, back against its charge and off to the side of its line, to a
/// spot at a good distance from it yet not too far from the arena's middle.
/// </summary>
public sealed class MoveToRunFromTrex : MoveTo
{
    public float runFromTrexFactor = 1f;
    public float runTrexBackwardFactor = 1f;
    public float runTrexSideFactor = 1f;
    public float distanceTrexMin = 15f;
    public float distanceTrexMax = 25f;
    public float distanceCenterMaxMin = 12.5f;
    public float distanceCenterMaxMax = 15f;
    public float randomizePositionRadius = 3f;

    private Vector3 target;

    /// <summary>The random values a flight is drawn from.</summary>
    /// <param name="Step">How far along the flight direction the first guess goes, 5 to 15.</param>
    /// <param name="FromMonster">The distance from the monster the guess is put at.</param>
    /// <param name="CenterMax">The farthest from the arena's middle the spot may be.</param>
    /// <param name="Offset">A last shift on the ground, within the randomising radius.</param>
    public readonly record struct Draws(float Step, float FromMonster, float CenterMax, Vector2 Offset);

    /// <summary>Where the flight goes, before it is put on walkable ground.</summary>
    public Vector3 FleeTarget(Vector3 player, Vector3 monster, Vector3 attackDirection, Draws draws)
    {
        var away = (player - monster).Normalized();
        var back = -attackDirection * Math.Clamp((Vector3.Dot(away, -attackDirection) + 1f) * 2f, 0f, 1f);
        var side = Vector3.Transform(attackDirection, Rotations.AngleAxis(90f, Vector3.UnitY));
        if (Vector3.Dot(away, side) < 0f)
        {
            side = -side;
        }

        var flight = ((away * runFromTrexFactor) + (back * runTrexBackwardFactor) + (side * runTrexSideFactor)).Normalized();
        var guess = player + (flight * draws.Step);
        guess = monster + ((guess - monster).Normalized() * draws.FromMonster);
        if (guess.Length() > draws.CenterMax)
        {
            guess = guess.Normalized() * draws.CenterMax;
        }

        return guess + new Vector3(draws.Offset.X, 0f, draws.Offset.Y);
    }

    protected override void OnStart()
    {
        var monster = MonsterOfMatch.Required(Tree.World, nameof(MoveToRunFromTrex));
        var random = Tree.World.Random;
        var draws = new Draws(
            random.Range(5f, 15f),
            random.Range(distanceTrexMin, distanceTrexMax),
            random.Range(distanceCenterMaxMin, distanceCenterMaxMax),
            random.InsideUnitCircle() * randomizePositionRadius);
        target = Snapped(FleeTarget(Controller.Transform.Position, monster.Transform.Position, monster.AttackDirection, draws));
        base.OnStart();
    }

    protected override Vector3 TargetPosition() => target;
}
