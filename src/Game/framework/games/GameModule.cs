using Tundrels.Engine;

namespace SmartGame.Games;

/// <summary>A behaviour on the game object that the game initialises, starts and destroys in order.</summary>
public abstract class GameModule : Component
{
    public virtual void GameInitialize()
    {
    }

    public virtual void GameStart()
    {
    }

    public virtual void GameDestroy()
    {
    }
}
