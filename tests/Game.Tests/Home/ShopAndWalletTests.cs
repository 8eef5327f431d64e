/*
 * Checks the shop's skin offers and the wallet's counter on the loaded home island. Coin offers
 * are tried at their price and one coin below it, and the advert offer with an advert that ends
 * and one that does not. Each sale test sets coins or the advert service first, then takes the
 * button through Offer(), clicks it and compares the saved progress with the values read before
 * the click.
 */
using Menus.Shops;
using MiraboltTools.EasyQuorAdvertisements;
using MiraboltTools.Menus;
using Tundrels.Levels;
using Tundrels.Tests.Services.Ads;

namespace Tundrels.Tests.Home;

public sealed class ShopAndWalletTests : HomeWorld
{
    public ShopAndWalletTests() => RunUntilHomeScreen();

    /// <summary>
    /// Looks through the labels of the whole world for the message text, so it does not depend on
    /// where the notice is placed.
    /// </summary>
    private bool NotEnoughCoinsShown()
    {
        var labels = new List<Tundrels.Engine.UI.Label>();
        Booted.World.FindObjectsOfType(labels);
        return labels.Any(label => label.Text == MiraboltTools.Menus.Utils.NotEnoughCoins.Message);
    }

    private BuySkinButton Offer(BuySkinButton.ButtonTypes type)
    {
        var button = Screens.Shop.buySkinButtons.Single(b => b.buttonType == type);
        // Sets the button up afresh from current progress, so coins must be reset before Offer()
        // is called or the dimming would reflect the old amount.
        button.Initialize();
        return button;
    }

    [Theory]
    [InlineData(BuySkinButton.ButtonTypes.Coin_100, 0, true)]
    [InlineData(BuySkinButton.ButtonTypes.Coin_100, -1, false)]
    [InlineData(BuySkinButton.ButtonTypes.Coin_500, 0, true)]
    [InlineData(BuySkinButton.ButtonTypes.Coin_500, -1, false)]
    public void ACoinOfferSellsAtExactlyItsPriceAndNotOneCoinShort(BuySkinButton.ButtonTypes type, int aboveThePrice, bool sold)
    {
        var coins = (type == BuySkinButton.ButtonTypes.Coin_100 ? LevelMenuHome.ShopPriceA : LevelMenuHome.ShopPriceB) + aboveThePrice;
        Progress.ResetCoin(coins);
        var offer = Offer(type);
        var wearing = Progress.Skin;
        Assert.Equal(!sold, offer.button!.Dimmed);

        offer.OnClickButton();
        Assert.Equal(!sold, NotEnoughCoinsShown());

        Assert.Equal(type == BuySkinButton.ButtonTypes.Coin_100 ? LevelMenuHome.ShopPriceA : LevelMenuHome.ShopPriceB, offer.Price);
        // A sale at exactly the price leaves 0; a refused one must leave the coins untouched.
        Assert.Equal(sold ? 0 : coins, Progress.Coin);
        Assert.Equal(sold ? offer.skinSeed : wearing, Progress.Skin);
        Assert.Equal(sold, Progress.UnlockedSkins.Contains(offer.skinSeed));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheAdvertOfferIsGivenOnlyForAWatchedAdvert(bool watched)
    {
        var ads = new FakeAdService { EndAtOnce = watched };
        // Must be swapped in before the click, which asks this service for the advert.
        EasyQuorAdvertisement.Instance!.Service = ads;
        var offer = Offer(BuySkinButton.ButtonTypes.Rewarded);
        var wearing = Progress.Skin;
        var coins = Progress.Coin;

        offer.OnClickButton();

        Assert.Contains("show rewarded", ads.Calls);
        Assert.Equal(watched ? offer.skinSeed : wearing, Progress.Skin);
        Assert.Equal(watched, Progress.UnlockedSkins.Contains(offer.skinSeed));
        // The advert is the whole payment, so the coins stay the same whether or not it was
        // watched.
        Assert.Equal(coins, Progress.Coin);
    }

    [Fact]
    public void TheSavedCharactersCounterTakesTheCountAtFirstAndCatchesUpASecondAfterALaterShow()
    {
        var wallet = Screens.Wallet;
        Progress.ResetNumberOfCharacterSaved(3);
        ShowAndHide(wallet);
        Assert.Equal("3", wallet.counterCharacterText!.Text);

        Progress.ResetNumberOfCharacterSaved(5);
        wallet.Show();
        Booted.Host.RunSeconds(0.5f);
        // Half a second after the show the old count still stands; by 1.5 seconds it must have
        // caught up.
        Assert.Equal("3", wallet.counterCharacterText.Text);
        Booted.Host.RunSeconds(1f);
        Assert.Equal("5", wallet.counterCharacterText.Text);
    }

    /// <summary>
    /// Waits out both transitions, so that the next Show() starts from a fully hidden menu.
    /// </summary>
    private void ShowAndHide(Menu menu)
    {
        menu.Show();
        Assert.True(Booted.Host.RunUntil(() => menu.State == Menu.States.Shown, 120));
        menu.Hide();
        Assert.True(Booted.Host.RunUntil(() => menu.State == Menu.States.Hidden, 120));
    }
}
