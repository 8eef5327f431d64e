using System.Numerics;

namespace Tundrels.Players.Behaviors.Actions;

/// <summary>Walks ahead along +z by the travelled distance, give or take a random spot; succeeds at once when that is less than a step.</summary>
public sealed class MoveToTopLine : MoveToTravelled
{
    public float randomizeRadius = 3f;

    private Vector3 target;
    private bool movementValid;

    protected override void ChooseTarget()
    {
        var position = player.Required.Transform.Position;
        var disc = Tree.World.Random.InsideUnitCircle() * randomizeRadius;
        target = Snapped(position + (Vector3.UnitZ * Distance) + new Vector3(disc.X, 0f, disc.Y));
        movementValid = MathF.Abs(target.Z - position.Z) >= 1f;
    }

    protected override Vector3 TargetPosition() => target;

    protected override bool ExtraSuccess() => !movementValid || base.ExtraSuccess();
}
