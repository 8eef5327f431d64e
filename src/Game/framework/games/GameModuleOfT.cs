using SmartKiln.DesignPatterns;

namespace SmartGame.Games;

/// <summary>A game module reachable through <see cref="Instance"/> between the game's creation and destruction.</summary>
public abstract class GameModule<T> : GameModule
    where T : GameModule<T>
{
    private static readonly InstanceSlot<T> Slot = new();

    public static T? Instance => Slot.Current;

    public override void GameInitialize()
    {
        base.GameInitialize();
        Slot.Take((T)this);
    }

    public override void GameDestroy()
    {
        base.GameDestroy();
        Slot.Release((T)this);
    }
}
