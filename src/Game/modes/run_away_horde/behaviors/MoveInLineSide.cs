namespace Tundrels.Players.Behaviors.Actions;

/// <summary>
/// A side-step into a neighbouring lane: any (<see cref="MoveTypes.Random"/>), one of those freest ahead
/// (<see cref="MoveTypes.Better"/>), or the one toward the nearest of the best lanes (<see cref="MoveTypes.ToBest"/>).
/// A choice that keeps the runner where it is counts as no step.
/// </summary>
public sealed class MoveInLineSide : MoveInLine
{
    // A lane within this much of the freest still counts as one of the freest.
    private const float CloseRoom = 1f;

    public MoveTypes moveType = MoveTypes.Random;

    // Made with the task, as its tree is built: a runner first steps aside in play.
    private readonly List<int> lanes = new(4);
    private readonly List<int> bests = new(8);
    private readonly Comparison<int> freestFirst;

    public MoveInLineSide() => freestFirst = FreestFirst;

    public enum MoveTypes
    {
        Random = 0,
        Better = 1,
        ToBest = 2,
    }

    /// <summary>The lane the last start chose.</summary>
    public int ChosenLane { get; private set; } = -1;

    protected override float XTarget()
    {
        var level = Level;
        var current = Runner.OnLineIndex;
        var random = Tree.World.Random;
        lanes.Clear();
        if (current > 0)
        {
            lanes.Add(current - 1);
        }

        if (current < level.NumberOfLine - 1)
        {
            lanes.Add(current + 1);
        }

        int lane;
        switch (moveType)
        {
            case MoveTypes.Random:
                lane = lanes.Count > 0 ? lanes[random.Range(0, lanes.Count)] : current;
                break;
            case MoveTypes.Better:
                lane = Ranked(current);
                MovementInvalid = lane == current;
                break;
            default:
                lane = TowardBest(current);
                break;
        }

        ChosenLane = lane;
        return level.ColliderLines[lane].Position.X;
    }

    // The lanes met in a random order, the one nearest the runner's; the side lanes away from it are dropped.
    private int TowardBest(int current)
    {
        var random = Tree.World.Random;
        bests.Clear();
        bests.AddRange(Level.BestColliderLines);
        random.Shuffle(bests);
        var offset = 0;
        var nearest = int.MaxValue;
        foreach (var best in bests)
        {
            if (Math.Abs(best - current) < nearest)
            {
                (nearest, offset) = (Math.Abs(best - current), best - current);
            }
        }

        if (offset == 0)
        {
            MovementInvalid = true;
            return current;
        }

        // Only the side toward the best lane; written out, as a predicate here would be a new closure every step.
        for (var i = lanes.Count - 1; i >= 0; i--)
        {
            if (Math.Sign(lanes[i] - current) != Math.Sign(offset))
            {
                lanes.RemoveAt(i);
            }
        }

        return Ranked(current);
    }

    // The current lane with the side lanes, freest first; a random one of those within a unit of the freest.
    private int Ranked(int current)
    {
        var lines = Level.ColliderLines;
        lanes.Add(current);
        lanes.Sort(freestFirst);
        var furtherObjectDistance = lines[lanes[0]].Closest;
        for (var i = lanes.Count - 1; i >= 0; i--)
        {
            if (lines[lanes[i]].Closest < furtherObjectDistance - CloseRoom)
            {
                lanes.RemoveAt(i);
            }
        }

        return lanes[Tree.World.Random.Range(0, lanes.Count)];
    }

    private int FreestFirst(int a, int b) => Level.ColliderLines[b].Closest.CompareTo(Level.ColliderLines[a].Closest);
}
