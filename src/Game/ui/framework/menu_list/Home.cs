using MiraboltTools.Menus;

namespace Menus;

/// <summary>
/// The home screen on a level point: level title, play and camp buttons, settings.
/// Its content and behaviour are still to come; for now it is a plain menu.
/// </summary>
public class Home : Menu
{
}
