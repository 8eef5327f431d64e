using System.Numerics;

namespace Tundrels.Engine.Navigation;

/// <summary>A planned path: its corners from the start to the end, and how the search ended.</summary>
public sealed class Path
{
    /// <summary>Start, corners and end; straight lines between them cross only walkable nodes.</summary>
    public List<Vector3> Points { get; } = [];

    /// <summary>False when the goal could not be reached and the path ends at the reachable node closest to it.</summary>
    public bool ReachedGoal { get; internal set; }

    /// <summary>Why no path could be planned at all; the caller drops such an answer.</summary>
    public string? Error { get; internal set; }

    public bool HasError => Error is not null;

    /// <summary>Length of the polyline through <see cref="Points"/>.</summary>
    public float Length
    {
        get
        {
            var length = 0f;
            for (var i = 1; i < Points.Count; i++)
            {
                length += Vector3.Distance(Points[i - 1], Points[i]);
            }

            return length;
        }
    }

    internal void Clear()
    {
        Points.Clear();
        ReachedGoal = false;
        Error = null;
    }
}
