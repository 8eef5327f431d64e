using Tundrels.Engine;
using Tundrels.Engine.Splines;

namespace Tundrels.Levels.MenuHomes;

/// <summary>A stop on the home path, snapped onto it, carrying the one module it was given at load.</summary>
public sealed class ProgressionPoint : Component
{
    public Spline? spline;
    public float distanceOnSpline;
    public ProgressionPointModule? module;

    public Spline? Spline => spline;

    public float DistanceOnSpline => distanceOnSpline;

    public ProgressionPointModule? Module => module;

    /// <summary>Snaps the point onto <paramref name="path"/> where it runs nearest, and remembers how far along that is.</summary>
    public void SetOnSpline(Spline path)
    {
        ArgumentNullException.ThrowIfNull(path);
        spline = path;
        distanceOnSpline = path.GetNearestDistance(Transform.Position);
        path.GetPointAtDistance(distanceOnSpline, out var position, out _);
        Transform.Position = position;
    }

    public ProgressionPointModule CloneModule(ProgressionPointModule template)
    {
        ArgumentNullException.ThrowIfNull(template);
        var clone = World.Instantiate(template, Transform);
        module = clone;
        clone.SetProgressionPoint(this);
        return clone;
    }

    public void Enter() => Required().OnEnter();

    public void Exit() => Required().OnExit();

    private ProgressionPointModule Required() =>
        module ?? throw new InvalidOperationException($"Point '{Name}' has no module to enter or leave.");
}
