using MiraboltTools.Menus;

namespace Menus;

/// <summary>
/// The coin counter with its burst of flying coins.
/// Its content and behaviour are still to come; for now it is a plain menu.
/// </summary>
public class WalletCoin : Menu
{
}
