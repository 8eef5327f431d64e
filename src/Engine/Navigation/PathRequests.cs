using System.Numerics;

namespace Tundrels.Engine.Navigation;

/// <summary>
/// The world's queue of path requests. Requests are answered at the end of a later frame than the one
/// they were made in (after every LateUpdate), in the order they were made, as many per frame as fit in
/// <see cref="ExpansionBudgetPerFrame"/>: the budget counts searched nodes, not time, so a headless run
/// answers on the same frames for a given seed. Answered paths come from a pool and go back to it.
/// </summary>
public sealed class PathRequests
{
    private static readonly WorldLocal<PathRequests> PerWorld = new(static (World world) => new PathRequests(world));

    private readonly World world;
    private readonly PathSearch search = new();
    // Room for a full field of walkers asking in one frame, so the first crowded moment of play does not grow it.
    private readonly Queue<Waiting> queue = new(64);
    private readonly Stack<Path> pool = new();

    private PathRequests(World world)
    {
        this.world = world;
        world.LateUpdated += Answer;
    }

    /// <summary>Nodes the searches of one frame may take off their open lists before the rest wait a frame; at least one request is always answered.</summary>
    public int ExpansionBudgetPerFrame { get; set; } = 20000;

    /// <summary>Requests made and not yet answered or dropped.</summary>
    public int Pending => queue.Count(request => request.StillWanted);

    public static PathRequests Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return PerWorld.Get(world);
    }

    /// <summary>
    /// Asks for a path on <paramref name="graph"/>; <paramref name="answer"/> runs on a later frame with a
    /// pooled path (its <see cref="Path.Error"/> set when none could be planned), unless the returned
    /// ticket is superseded first.
    /// </summary>
    public PathTicket Request(GridGraph? graph, Vector3 start, Vector3 goal, Action<Path> answer)
    {
        var ticket = new PathTicket();
        Request(ticket, graph, start, goal, answer);
        return ticket;
    }

    /// <summary>Like the other overload, on a ticket the asker keeps: the request it stood for before is dropped.</summary>
    public void Request(PathTicket ticket, GridGraph? graph, Vector3 start, Vector3 goal, Action<Path> answer)
    {
        ArgumentNullException.ThrowIfNull(ticket);
        ArgumentNullException.ThrowIfNull(answer);
        ticket.Renew();
        queue.Enqueue(new Waiting(graph, start, goal, answer, ticket, ticket.Round, world.Time.FrameCount));
    }

    /// <summary>Gives an answered path back to the pool; the caller must not use it afterwards.</summary>
    public void Release(Path path)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.Clear();
        pool.Push(path);
    }

    private void Answer()
    {
        var frame = world.Time.FrameCount;
        var spent = 0;
        var answered = 0;
        while (queue.Count > 0)
        {
            var next = queue.Peek();
            if (next.Frame >= frame || (answered > 0 && spent >= ExpansionBudgetPerFrame))
            {
                return;
            }

            queue.Dequeue();
            if (!next.StillWanted)
            {
                continue;
            }

            var path = pool.Count > 0 ? pool.Pop() : new Path();
            if (next.Graph is null)
            {
                path.Clear();
                path.Error = "No grid graph to plan on.";
            }
            else
            {
                search.Find(next.Graph, next.Start, next.Goal, path);
                spent += search.Expanded;
            }

            answered++;
            next.Ticket.Answered = true;
            next.Answer(path);
        }
    }

    private readonly record struct Waiting(GridGraph? Graph, Vector3 Start, Vector3 Goal, Action<Path> Answer, PathTicket Ticket, int Round, int Frame)
    {
        public bool StillWanted => !Ticket.Superseded && Ticket.Round == Round;
    }
}

/// <summary>One request's standing: a newer request from the same asker supersedes it.</summary>
// Serializable so a copied seeker holds a ticket of its own.
[Serializable]
public sealed class PathTicket
{
    public bool Superseded { get; private set; }

    public bool Answered { get; internal set; }

    /// <summary>Counts the requests the ticket has stood for; only the latest is answered.</summary>
    internal int Round { get; private set; }

    internal void Renew()
    {
        Round++;
        Superseded = false;
        Answered = false;
    }

    /// <summary>Drops the request if it is still waiting: its answer will not come.</summary>
    public void Supersede() => Superseded = !Answered;
}
