using MiraboltTools.Menus;

namespace Menus;

/// <summary>
/// The camp screen: buildings and their upgrades.
/// Its content and behaviour are still to come; for now it is a plain menu.
/// </summary>
public class Camp : Menu
{
}
