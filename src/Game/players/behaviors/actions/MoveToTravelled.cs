namespace Tundrels.Players.Behaviors.Actions;

/// <summary>A <see cref="MoveTo"/> that also succeeds once it has gone a distance drawn at start along its path.</summary>
public abstract class MoveToTravelled : MoveTo
{
    public float minDistance = 2f;
    public float maxDistance = 5f;

    /// <summary>Drawn in [<see cref="minDistance"/>, <see cref="maxDistance"/>] at start.</summary>
    protected float Distance { get; private set; } = 2f;

    protected sealed override void OnStart()
    {
        Distance = Tree.World.Random.Range(minDistance, maxDistance);
        ChooseTarget();
        base.OnStart();
    }

    /// <summary>Picks the destination, once the distance is drawn and before the first path is asked for.</summary>
    protected virtual void ChooseTarget()
    {
    }

    protected override bool ExtraSuccess() => PathAvailable && PathInterpolator.Distance > Distance;
}
