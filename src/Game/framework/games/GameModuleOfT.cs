namespace SmartGame.Games;

/// <summary>A game module reachable through <see cref="Instance"/> between the game's creation and destruction.</summary>
public abstract class GameModule<T> : GameModule
    where T : GameModule<T>
{
    public static T? Instance { get; private set; }

    public override void GameInitialize()
    {
        base.GameInitialize();
        Instance = (T)this;
    }

    public override void GameDestroy()
    {
        base.GameDestroy();
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
