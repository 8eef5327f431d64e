namespace Tundrels.Players.Behaviors.Actions;

/// <summary>A side-step toward a random x of the play zone.</summary>
public sealed class MoveInLineRandom : MoveInLine
{
    protected override float XTarget() => Tree.World.Random.Range(Level.PlayZoneMinCorner.X, Level.PlayZoneMaxCorner.X);
}
