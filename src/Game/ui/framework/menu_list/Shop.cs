using MiraboltTools.Menus;

namespace Menus;

/// <summary>
/// The shop of character looks.
/// Its content and behaviour are still to come; for now it is a plain menu.
/// </summary>
public class Shop : Menu
{
}
