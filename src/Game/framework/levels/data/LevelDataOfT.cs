namespace SmartGame.Levels;

/// <summary>Level data whose bound level is also kept as its concrete type.</summary>
public abstract class LevelData<T> : LevelData
    where T : Level
{
    private T? levelT;

    public T? LevelT => levelT;

    public override void SetLevel(Level? level)
    {
        base.SetLevel(level);
        levelT = (T?)level;
    }
}
