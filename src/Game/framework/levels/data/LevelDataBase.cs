using MiraboltTools.EasyAudios;
using SmartGame.Levels.LevelScenes;
using Tundrels.Engine.Serialization;
using Tundrels.Levels.MenuHomes;

namespace Tundrels.Levels;

/// <summary>Every level of this game: a scene with the titles the home path and the match banner show.</summary>
public class LevelDataBase : LevelDataScene
{
    [SerializeField] private string title = "undefined";
    [SerializeField] private string titleShort = "undefined";

    // Scene objects and sounds are given in code, never read from the level files.
    private List<Decor> decors = [];
    private LibraryElement? audio;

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

    /// <summary>What the level's point on the home path may show beside it.</summary>
    public List<Decor> Decors
    {
        get => decors;
        set => decors = value;
    }

    /// <summary>Played when the home character arrives at the level's point; none for silence.</summary>
    public LibraryElement? Audio
    {
        get => audio;
        set => audio = value;
    }
}
