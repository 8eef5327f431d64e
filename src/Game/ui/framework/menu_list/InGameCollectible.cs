using MiraboltTools.Menus;

namespace Menus;

/// <summary>
/// The in-match counters of coins and the token picked up.
/// Its content and behaviour are still to come; for now it is a plain menu.
/// </summary>
public class InGameCollectible : Menu
{
}
