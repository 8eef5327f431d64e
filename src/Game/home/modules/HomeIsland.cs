using MiraboltTools.Menus;
using Tundrels.Levels.MenuHomes.Characters;

namespace Tundrels.Levels.MenuHomes.ProgressionPointModules;

/// <summary>What the modules reach on the loaded home island and in the interface; none where they are missing.</summary>
internal static class HomeIsland
{
    public static LevelMenuHome? Level => LevelMenuHome.Instance;

    public static CharacterVisual? Character => Level?.ProgressionController?.CharacterVisual;

    public static MenuList? Menus => MenuManager.Instance?.MenuList;
}
