using System.Numerics;

namespace Tundrels.Engine.Input;

/// <summary>
/// Turns raw "finger N is down at P" reports into touches with phases and deltas. Hosts report
/// every finger that is down each frame; a finger no longer reported ends.
/// </summary>
public sealed class TouchTracker
{
    private readonly Dictionary<int, Vector2> previous = [];
    private readonly Dictionary<int, Vector2> current = [];
    private readonly List<int> ended = [];
    private readonly List<Touch> touches = [];

    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>Reports a finger as down this frame.</summary>
    public void SetFinger(int fingerId, Vector2 position) => current[fingerId] = position;

    /// <summary>Builds this frame's touches from the fingers reported since the last call.</summary>
    public void Resolve()
    {
        touches.Clear();
        foreach (var (id, position) in current)
        {
            if (previous.TryGetValue(id, out var last))
            {
                var delta = position - last;
                touches.Add(new Touch(id, position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
            }
            else
            {
                touches.Add(new Touch(id, position, Vector2.Zero, TouchPhase.Began));
            }
        }

        ended.Clear();
        foreach (var (id, last) in previous)
        {
            if (!current.ContainsKey(id))
            {
                touches.Add(new Touch(id, last, Vector2.Zero, TouchPhase.Ended));
                ended.Add(id);
            }
        }

        previous.Clear();
        foreach (var (id, position) in current)
        {
            previous[id] = position;
        }

        current.Clear();
        touches.Sort(static (a, b) => a.FingerId.CompareTo(b.FingerId));
    }
}
