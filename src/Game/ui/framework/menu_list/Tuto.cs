using MiraboltTools.Menus;

namespace Menus;

/// <summary>
/// The tutorial hint.
/// Its content and behaviour are still to come; for now it is a plain menu.
/// </summary>
public class Tuto : Menu
{
}
