using MiraboltTools.Menus;

namespace Menus;

/// <summary>
/// The rank and experience bar.
/// Its content and behaviour are still to come; for now it is a plain menu.
/// </summary>
public class Rank : Menu
{
}
