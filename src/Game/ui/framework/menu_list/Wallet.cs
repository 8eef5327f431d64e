using MiraboltTools.Menus;

namespace Menus;

/// <summary>
/// The counter of saved characters.
/// Its content and behaviour are still to come; for now it is a plain menu.
/// </summary>
public class Wallet : Menu
{
}
