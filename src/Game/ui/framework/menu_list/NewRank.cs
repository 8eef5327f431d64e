using MiraboltTools.Menus;

namespace Menus;

/// <summary>
/// The announcement of a new rank.
/// Its content and behaviour are still to come; for now it is a plain menu.
/// </summary>
public class NewRank : Menu
{
}
