using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Splines;

namespace Tundrels.Levels.DodgeWaves;

/// <summary>A lane the waves run along, and the objects on it in the order they were put on it.</summary>
public sealed class Line : Component
{
    public SplineComponent? spline;

    // Sized ahead: a lane fills up in play.
    private readonly List<WaveObject> waveObjects = new(8);

    public Spline Spline => (spline ?? throw new InvalidOperationException($"Lane '{Name}' has no path.")).Spline;

    public IReadOnlyList<WaveObject> WaveObjects => waveObjects;

    public int WaveObjectCount() => waveObjects.Count;

    public void AddWaveObject(WaveObject waveObject) => waveObjects.Add(waveObject);

    public void RemoveWaveObject(WaveObject waveObject) => waveObjects.Remove(waveObject);

    /// <summary>
    /// Whether <paramref name="waveObject"/> fits at the start: the lane is empty, or the object put on it
    /// last has gone far enough to leave <paramref name="distanceBetween"/> free between the two.
    /// </summary>
    public bool CanSpawn(WaveObject waveObject, float distanceBetween)
    {
        ArgumentNullException.ThrowIfNull(waveObject);
        if (waveObjects.Count == 0)
        {
            return true;
        }

        var last = waveObjects[^1];
        return last.ProgressionOnLine > (((waveObject.Size + last.Size) / 2f) + distanceBetween) / Spline.Length;
    }

    /// <summary>
    /// The object of this lane nearest ahead of <paramref name="position"/> in z (the way waves come from),
    /// and how much further in z it is; false, none and +infinity when nothing is ahead.
    /// </summary>
    public bool ClosestWaveObject(Vector3 position, out WaveObject? closest, out float distance)
    {
        closest = null;
        distance = float.PositiveInfinity;
        foreach (var waveObject in waveObjects)
        {
            var ahead = waveObject.Transform.Position.Z - position.Z;
            if (ahead > 0f && ahead < distance)
            {
                closest = waveObject;
                distance = ahead;
            }
        }

        return closest is not null;
    }

    /// <summary>
    /// How far the lane is free ahead of <paramref name="z"/>: to the near end of the nearest object not yet
    /// past it, 0 while one is alongside, +infinity when nothing comes.
    /// </summary>
    public float FreeDistance(float z)
    {
        var free = float.PositiveInfinity;
        foreach (var waveObject in waveObjects)
        {
            var half = waveObject.Size / 2f;
            var ahead = waveObject.Transform.Position.Z - z;
            if (ahead + half >= 0f)
            {
                free = MathF.Min(free, MathF.Max(0f, ahead - half));
            }
        }

        return free;
    }

    // The curve is built as the level loads: the first wave on the lane built it in play.
    protected override void Start() => _ = Spline.Length;
}
