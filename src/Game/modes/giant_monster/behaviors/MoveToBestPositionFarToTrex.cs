using System.Numerics;
using Tundrels.Engine.Mathematics;

namespace Tundrels.Players.Behaviors.Actions;

/// <summary>
/// Takes up a spot across the arena from the monster, a little to the side it is turning away from; when
/// that spot lies through the monster's line of attack, a spot off to the side of the line instead.
/// </summary>
public sealed class MoveToBestPositionFarToTrex : MoveToTravelled
{
    /// <summary>How far from the arena's middle the spot is.</summary>
    public float distanceFromCenter = 12f;

    private Vector3 target;

    /// <summary>
    /// The spot for a player at <paramref name="player"/>, before it is put on walkable ground. A monster
    /// right on the middle counts as one unit off it, toward <paramref name="nudge"/> (a random direction).
    /// </summary>
    public Vector3 FarTarget(Vector3 player, Vector3 monster, Vector3 monsterForward, Vector3 attackDirection, Vector3 nudge)
    {
        if (monster.LengthSquared() < 0.25f)
        {
            monster += nudge;
        }

        var across = new Vector3(-monster.X, monster.Y, -monster.Z).Normalized() * distanceFromCenter;
        var turning = MathX.SignedAngle(monster, monster + monsterForward, Vector3.UnitY);
        across = Vector3.Transform(across, Rotations.AngleAxis(turning > 0f ? 45f : -45f, Vector3.UnitY));
        if (Vector3.Dot((across - player).Normalized(), attackDirection) < -0.25f)
        {
            var aside = Vector3.Transform(attackDirection, Rotations.AngleAxis(90f, Vector3.UnitY));
            if (Vector3.Dot(aside, (monster - player).Normalized()) < 0f)
            {
                aside = -aside;
            }

            across = (monster + (2f * aside)).Normalized() * distanceFromCenter;
        }

        return across;
    }

    protected override void ChooseTarget()
    {
        var monster = MonsterOfMatch.Required(Tree.World, nameof(MoveToBestPositionFarToTrex));
        var angle = Tree.World.Random.Range(0f, MathF.Tau);
        var nudge = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
        var transform = monster.Transform;
        target = Snapped(FarTarget(Controller.Transform.Position, transform.Position, transform.Forward, monster.AttackDirection, nudge));
    }

    protected override Vector3 TargetPosition() => target;
}
