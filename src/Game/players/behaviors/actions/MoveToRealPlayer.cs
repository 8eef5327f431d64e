using System.Numerics;
using Tundrels.Match;

namespace Tundrels.Players.Behaviors.Actions;

/// <summary>Walks to somewhere near the human player, a fresh spot each time a path is asked for.</summary>
public sealed class MoveToRealPlayer : MoveToTravelled
{
    public float maxRandomRadius = 3f;

    protected override Vector3 TargetPosition()
    {
        if (MatchContext.Of(Tree.World).Players is not [var human, ..])
        {
            return Controller.Transform.Position;
        }

        var disc = Tree.World.Random.InsideUnitCircle() * maxRandomRadius;
        return human.Transform.Position + new Vector3(disc.X, 0f, disc.Y);
    }
}
