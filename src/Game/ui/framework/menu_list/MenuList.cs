using System.Runtime.CompilerServices;
using Menus;

namespace MiraboltTools.Menus;

/// <summary>
/// The game's menus by type, for game code to reach them through the manager
/// (<c>MenuManager.Instance.MenuList.Home</c>). Its references are set where the menus are built;
/// reading one that was never set is an authoring error and says which.
/// </summary>
// Serializable so that a copied manager's list points at the copied menus.
[Serializable]
public sealed class MenuList
{
    public Background? background;
    public BackgroundEndGame? backgroundEndGame;
    public Camp? camp;
    public Cashmachine? cashmachine;
    public EndGame? endGame;
    public Floating? floating;
    public Home? home;
    public InGame? inGame;
    public InGameCollectible? inGameCollectible;
    public NewRank? newRank;
    public Pause? pause;
    public SaveNotice? saveNotice;
    public PrepareForAction? prepareForAction;
    public Rank? rank;
    public RewardedVehicule? rewardedVehicule;
    public Shop? shop;
    public Tuto? tuto;
    public Wallet? wallet;
    public WalletCoin? walletCoin;

    public Background Background => Required(background);

    public BackgroundEndGame BackgroundEndGame => Required(backgroundEndGame);

    public Camp Camp => Required(camp);

    public Cashmachine Cashmachine => Required(cashmachine);

    public EndGame EndGame => Required(endGame);

    public Floating Floating => Required(floating);

    public Home Home => Required(home);

    public InGame InGame => Required(inGame);

    public InGameCollectible InGameCollectible => Required(inGameCollectible);

    public NewRank NewRank => Required(newRank);

    public Pause Pause => Required(pause);

    public SaveNotice SaveNotice => Required(saveNotice);

    public PrepareForAction PrepareForAction => Required(prepareForAction);

    public Rank Rank => Required(rank);

    public RewardedVehicule RewardedVehicule => Required(rewardedVehicule);

    public Shop Shop => Required(shop);

    public Tuto Tuto => Required(tuto);

    public Wallet Wallet => Required(wallet);

    public WalletCoin WalletCoin => Required(walletCoin);

    private static T Required<T>(T? menu, [CallerArgumentExpression(nameof(menu))] string field = "")
        where T : Menu =>
        menu ?? throw new InvalidOperationException($"The menu list has no '{field}' menu.");
}
