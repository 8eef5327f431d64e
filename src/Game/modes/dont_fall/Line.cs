using Tundrels.Engine;
using Tundrels.Engine.Splines;

namespace Tundrels.Levels.DontFalls;

/// <summary>A lane: the path its platforms travel, and those platforms in the order they were put on it.</summary>
public sealed class Line : Component
{
    public SplineComponent? spline;

    // Sized ahead: a lane fills up in play.
    private readonly List<Platform> platforms = new(16);

    public Spline Spline => (spline ?? throw new InvalidOperationException($"Lane '{Name}' has no path.")).Spline;

    public int PlatformCount() => platforms.Count;

    public void AddWoodLog(Platform platform) => platforms.Add(platform);

    public void RemoveWoodLog(Platform platform) => platforms.Remove(platform);

    /// <summary>
    /// Whether <paramref name="platform"/> fits at the start: the lane is empty, or the platform put on it
    /// last has gone far enough to leave <paramref name="distanceBetween"/> free between the two.
    /// </summary>
    public bool CanSpawn(Platform platform, float distanceBetween)
    {
        ArgumentNullException.ThrowIfNull(platform);
        if (platforms.Count == 0)
        {
            return true;
        }

        var last = platforms[^1];
        return last.ProgressionOnLine > (((platform.Size + last.Size) / 2f) + distanceBetween) / Spline.Length;
    }
}
