using MiraboltTools.Menus;

namespace Menus;

/// <summary>
/// The vehicle offer before a match, for a rewarded video.
/// Its content and behaviour are still to come; for now it is a plain menu.
/// </summary>
public class RewardedVehicule : Menu
{
}
