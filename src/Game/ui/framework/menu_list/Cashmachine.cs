using MiraboltTools.Menus;

namespace Menus;

/// <summary>
/// The cash machine's prize reel.
/// Its content and behaviour are still to come; for now it is a plain menu.
/// </summary>
public class Cashmachine : Menu
{
}
