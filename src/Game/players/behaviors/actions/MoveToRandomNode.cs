using System.Numerics;

namespace Tundrels.Players.Behaviors.Actions;

/// <summary>Walks to a random walkable point of the grid (the origin when nothing is walkable).</summary>
public sealed class MoveToRandomNode : MoveToTravelled
{
    private Vector3 target;

    protected override void ChooseTarget() => target = RandomWalkablePoint();

    protected override Vector3 TargetPosition() => target;
}
