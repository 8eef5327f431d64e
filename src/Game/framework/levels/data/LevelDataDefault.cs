using Tundrels.Engine.Serialization;

namespace Tundrels.Levels;

/// <summary>A normal match level.</summary>
public sealed class LevelDataDefault : LevelDataBase
{
    [SerializeField] private int numberOfPlayer = 2;

    /// <summary>Participants, the human player included.</summary>
    public int NumberOfPlayer
    {
        get => numberOfPlayer;
        set => numberOfPlayer = value;
    }
}
