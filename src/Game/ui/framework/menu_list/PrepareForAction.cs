using MiraboltTools.Menus;

namespace Menus;

/// <summary>
/// The title card counted down before a match.
/// Its content and behaviour are still to come; for now it is a plain menu.
/// </summary>
public class PrepareForAction : Menu
{
}
