using System.Numerics;

namespace Tundrels.Engine.Navigation;

/// <summary>
/// Asks for paths on behalf of one walker: a new request drops the one still waiting, so only the
/// latest answer arrives, and disabling the seeker drops it too.
/// </summary>
public sealed class Seeker : Component
{
    private readonly List<Vector3> lastPoints = new(32);
    private readonly PathTicket ticket = new();
    private readonly Action<Path> relay;
    private bool asked;
    private Action<Path>? answerWaiting;

    // Made with the seeker, as its level loads: a seeker of a copy made for a match asks first in play.
    public Seeker() => relay = Relay;

    /// <summary>The graph the walker plans on; set by the level.</summary>
    public GridGraph? Graph { get; set; }

    /// <summary>The corners of the last path answered, kept for the debug view after the path itself is released.</summary>
    public IReadOnlyList<Vector3> LastPoints => lastPoints;

    /// <summary>True when no request is waiting for its answer.</summary>
    public bool IsDone => !asked || ticket.Answered || ticket.Superseded;

    /// <summary>Plans from <paramref name="start"/> to <paramref name="goal"/>; <paramref name="answer"/> runs on a later frame.</summary>
    public void StartPath(Vector3 start, Vector3 goal, Action<Path> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);

        // Only the latest request is answered, so one ticket and one relay kept for good serve them all.
        answerWaiting = answer;
        asked = true;
        PathRequests.Of(World).Request(ticket, Graph, start, goal, relay);
    }

    /// <summary>Drops the request still waiting, if any: its answer will not come.</summary>
    public void CancelPath()
    {
        ticket.Supersede();
        asked = false;
    }

    /// <summary>Gives an answered path back to the pool.</summary>
    public void Release(Path path) => PathRequests.Of(World).Release(path);

    protected override void OnDisable() => CancelPath();

    private void Relay(Path path)
    {
        lastPoints.Clear();
        lastPoints.AddRange(path.Points);
        answerWaiting!(path);
    }
}
