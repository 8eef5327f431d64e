using MiraboltTools.Menus;
using Tundrels.Engine.UI;

namespace Tundrels.Content.MatchMenus;

/// <summary>
/// The screens that frame a match, built under a menu manager's canvas and listed in its menu list:
/// the loading cover, the title card, the counters, the tutorial hint, the end screen with its
/// backdrop, the coin wallet, the vehicle offer, the rank bar and the new-rank screen. Built in drawing order, the cover last, on top.
/// </summary>
public static class MatchMenusBuilder
{
    public static void Build(MenuManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var root = manager.GetComponent<Canvas>()?.RectTransform
            ?? throw new InvalidOperationException("The menu manager has no canvas.");
        var list = manager.menuList;
        list.backgroundEndGame = EndScreenBuilder.BuildBackdrop(root);
        list.inGame = HudBuilder.BuildPlayersLeft(root);
        list.inGameCollectible = HudBuilder.BuildPickUps(root);
        list.tuto = TutoBuilder.Build(root);
        list.prepareForAction = TitleCardBuilder.Build(root);
        list.endGame = EndScreenBuilder.Build(root);
        list.walletCoin = WalletCoinBuilder.Build(root);
        list.rewardedVehicule = VehicleOfferBuilder.Build(root);
        list.rank = Ranks.RankBarBuilder.Build(root);
        list.newRank = Ranks.NewRankBuilder.Build(root);
        list.background = CoverBuilder.Build(root);
    }
}
