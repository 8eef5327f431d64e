namespace Tundrels.Levels;

/// <summary>A bonus level: no opponents, no ranking.</summary>
public sealed class LevelDataBonus : LevelDataBase
{
}
