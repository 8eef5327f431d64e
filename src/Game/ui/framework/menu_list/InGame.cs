using MiraboltTools.Menus;

namespace Menus;

/// <summary>
/// The in-match counter of players still standing.
/// Its content and behaviour are still to come; for now it is a plain menu.
/// </summary>
public class InGame : Menu
{
}
