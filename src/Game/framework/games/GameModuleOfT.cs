using Tundrels.Engine;

namespace SmartGame.Games;

/// <summary>A game module reachable through <see cref="Instance"/> between the game's creation and destruction.</summary>
public abstract class GameModule<T> : GameModule
    where T : GameModule<T>
{
    private static readonly WorldLocal<T?> InstancePerWorld = new(static () => null);

    public static T? Instance
    {
        get => InstancePerWorld.Value;
        private set => InstancePerWorld.Value = value;
    }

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
