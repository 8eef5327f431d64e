using MiraboltTools.Menus;

namespace Menus;

/// <summary>
/// The layer of indicators pinned to scene objects: names, bubbles, tap hints.
/// Its content and behaviour are still to come; for now it is a plain menu.
/// </summary>
public class Floating : Menu
{
}
