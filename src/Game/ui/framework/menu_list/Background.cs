using MiraboltTools.Menus;

namespace Menus;

/// <summary>
/// The full-screen cover over scene loads, with the start-up splash look.
/// Its content and behaviour are still to come; for now it is a plain menu.
/// </summary>
public class Background : Menu
{
}
