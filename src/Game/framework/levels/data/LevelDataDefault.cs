using MiraboltTools.Notifications;
using Tundrels.Engine.Serialization;

namespace Tundrels.Levels;

/// <summary>A normal match level.</summary>
public sealed class LevelDataDefault : LevelDataBase
{
    [SerializeField] private int numberOfPlayer = 2;
    [SerializeField] private LocalNotification? localNotification;

    /// <summary>Participants, the human player included.</summary>
    public int NumberOfPlayer
    {
        get => numberOfPlayer;
        set => numberOfPlayer = value;
    }

    /// <summary>The reminder scheduled when the match before this level ends; none for no reminder.</summary>
    public LocalNotification? LocalNotification
    {
        get => localNotification;
        set => localNotification = value;
    }
}
