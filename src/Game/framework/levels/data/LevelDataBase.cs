using SmartGame.Levels.LevelScenes;
using Tundrels.Engine.Serialization;

namespace Tundrels.Levels;

/// <summary>Every level of this game: a scene with the titles the home path and the match banner show.</summary>
public class LevelDataBase : LevelDataScene
{
    [SerializeField] private string title = "undefined";
    [SerializeField] private string titleShort = "undefined";

    public string Title
    {
        get => title;
        set => title = value;
    }

    /// <summary>Shown in upper case on the banner before a match.</summary>
    public string TitleShort
    {
        get => titleShort;
        set => titleShort = value;
    }
}
