using MiraboltTools.Menus;

namespace Menus;

/// <summary>
/// The end-of-match screen that pays the reward.
/// Its content and behaviour are still to come; for now it is a plain menu.
/// </summary>
public class EndGame : Menu
{
}
