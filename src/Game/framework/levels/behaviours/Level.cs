using Tundrels.Engine;

namespace SmartGame.Levels;

/// <summary>
/// The behaviour of a loaded level. It takes the data of the load that created it, so that data must
/// be requested before the level's objects exist. Subclasses that override Awake call the base first.
/// </summary>
public abstract class Level : Component
{
    private LevelData? levelData;

    /// <summary>The run-time copy this level was loaded from; none when its scene was loaded some other way.</summary>
    public LevelData? LevelData => levelData;

    protected override void Awake() => levelData = LevelData.TakeLastLoaded();
}
