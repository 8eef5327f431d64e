using Tundrels.Engine;

namespace Tundrels.Levels.MenuHomes;

/// <summary>What a point of the home path does when the character arrives at or leaves it.</summary>
public abstract class ProgressionPointModule : Component
{
    public ProgressionPoint? progressionPoint;

    public ProgressionPoint? ProgressionPoint => progressionPoint;

    public void SetProgressionPoint(ProgressionPoint point) => progressionPoint = point;

    public abstract void OnEnter();

    public abstract void OnExit();
}
