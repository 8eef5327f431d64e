using System.Numerics;

namespace Tundrels.Players.Behaviors.Actions;

/// <summary>Walks to a random walkable point of the grid (the origin when nothing is walkable).</summary>
public sealed class MoveToRandomNode : MoveToTravelled
{
    private Vector3 target;

    protected override void ChooseTarget()
    {
        var graph = Controller.Graph;
        var node = graph is { IsScanned: true } ? graph.RandomWalkableNode(Tree.World.Random) : -1;
        target = node >= 0 ? graph!.RandomPointOn(node, Tree.World.Random) : Vector3.Zero;
    }

    protected override Vector3 TargetPosition() => target;
}
