/*
 * Checks the wallet's coin counter and the burst of icons that feeds it. One test plays the burst
 * directly with fixed durations, another compares successive shows with a changed balance, and the
 * last runs the full collect animation. The label deliberately lags behind the saved coins, so the
 * tests change PlayerProgress first and then watch when the text follows.
 */
using System.Numerics;
using MiraboltTools.Menus.Foundations;
using Tundrels.Engine.UI;

namespace Tundrels.Tests.Menus.Match;

public sealed class WalletCoinTests : MatchScreensWorld
{
    /// <summary>
    /// A burst of 0 icons must still call back, and at the same moment as one of 25.
    /// </summary>
    [Theory]
    [InlineData(25)]
    [InlineData(0)]
    public void ABurstCallsBackOnceTheStreamHasMostlyLandedAndReturnsEveryIcon(int icons)
    {
        var collect = Screens.WalletCoin.collect!;
        Screens.WalletCoin.ShowImmediately();
        var calls = 0;
        collect.PlayAnimation(
            new Vector2(300f, 500f), new Vector2(900f, 1800f), 300f, 0f, 20f, 90f, 20f, 1f, 0.2f, 0.5f, 0.1f,
            durationStart: 0.1f, durationSpawn: 0.5f, durationDelay: 0.1f, durationMovement: 0.75f, durationRandom: 0.2f,
            icons,
            () => calls++);

        // 0.1 + 0.5 + 0.1 + 0.75 and half the 0.2 of wobble.
        Host.RunSeconds(1.53f);
        // The callback is due at 0.1 + 0.5 + 0.1 + 0.75 + 0.1 = 1.55 s, so it is checked at 1.53 s
        // and at 1.58 s.
        Assert.Equal(0, calls);
        Host.RunSeconds(0.05f);
        Assert.Equal(1, calls);

        Host.RunSeconds(1f);
        // By now the late icons have landed too, and none of them may have triggered a second
        // callback.
        Assert.Equal(0, Flying());
        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALaterShowCatchesUpWithTheSavedCoinsASecondLate(bool autoUpdateDisabled)
    {
        var wallet = Screens.WalletCoin;
        Game.PlayerProgress.ResetCoin(10);
        wallet.ShowImmediately();
        Assert.Equal("10", wallet.counterCoinText!.Text);
        wallet.HideImmediately();

        Game.PlayerProgress.ResetCoin(40);
        if (autoUpdateDisabled)
        {
            wallet.DisableAutoUpdateAtShow();
        }

        wallet.ShowImmediately();
        // The later show opens with the old amount, even though 40 is already in the progress.
        Assert.Equal("10", wallet.counterCoinText.Text);
        Host.RunSeconds(0.9f);
        Assert.Equal("10", wallet.counterCoinText.Text);
        Host.RunSeconds(0.2f);
        Assert.Equal(autoUpdateDisabled ? "10" : "40", wallet.counterCoinText.Text);

        // Switching the catch-up off lasts one show.
        wallet.HideImmediately();
        // After a disabled catch-up the label still reads 10, so this show has to bring it to 40.
        wallet.ShowImmediately();
        Host.RunSeconds(1.1f);
        Assert.Equal("40", wallet.counterCoinText.Text);
    }

    [Fact]
    public void TheCollectAnimationShowsTheSavedCoinsWhenTheyLandThenCallsBack()
    {
        var wallet = Screens.WalletCoin;
        wallet.ShowImmediately();
        Game.PlayerProgress.IncrementCoin(75);
        string? shownAtCallback = null;
        // The text is captured inside the callback, which proves that the label changes before the
        // caller is told.
        wallet.CollectAnimation(new Vector2(540f, 600f), () => shownAtCallback = wallet.counterCoinText!.Text);
        Host.RunSeconds(1.4f);
        // The 75 coins are already in the progress, but at 1.4 s the label must still show the old
        // 0.
        Assert.Equal("0", wallet.counterCoinText!.Text);

        Host.RunSeconds(0.2f);
        Assert.Equal("75", shownAtCallback);
    }

    private int Flying()
    {
        var icons = new List<Collectable>();
        Screens.WalletCoin.SceneObject.GetComponentsInChildren(icons);
        return icons.Count(icon => !icon.IsOriginal);
    }
}
