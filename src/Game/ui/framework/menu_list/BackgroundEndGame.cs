using MiraboltTools.Menus;

namespace Menus;

/// <summary>
/// The backdrop behind the end-of-match screen.
/// Its content and behaviour are still to come; for now it is a plain menu.
/// </summary>
public class BackgroundEndGame : Menu
{
}
