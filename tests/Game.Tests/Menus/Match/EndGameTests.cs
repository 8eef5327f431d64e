/*
 * Drives the end-of-match screen against a faked finished match and checks what the player sees
 * and is paid. The title and coin cases set End.Match before showing the screen, because title,
 * view and reward come from it. The payment case then goes the whole way: offer, button tap,
 * advert result, continue callback, wallet text, save file and analytics. The cases that count
 * screens use ShowImmediately and HideImmediately on one End instance, so what it remembers
 * between showings carries over from one pass to the next.
 */
using Menus;
using Menus.Match;
using MiraboltSDK;
using MiraboltTools.Core.Saves.SaveSystems;
using MiraboltTools.EasyQuorAdvertisements;
using MiraboltTools.Menus;
using SmartGame.Saves;
using Tundrels.Engine.UI;
using Tundrels.Levels;

namespace Tundrels.Tests.Menus.Match;

/// <summary>
/// The shared collection keeps these tests from running in parallel with others in it, which
/// matters because the cross promotion case writes static fields of EndGame.
/// </summary>
[Collection(ProcessWideTunables.Name)]
public sealed class EndGameTests : MatchScreensWorld
{
    private EndGame End => Screens.EndGame;

    /// <summary>
    /// The place picks the ordinal suffix: 2 gives 2ND and 3 gives 3RD, while 11 must give 11TH
    /// although it ends in 1. An undefined end leaves the title empty and asks for no view.
    /// </summary>
    public static TheoryData<LevelSceneDefault.EndTypes, int, string, string> Titles => new()
    {
        { LevelSceneDefault.EndTypes.Win, 1, "VICTORY", "win" },
        { LevelSceneDefault.EndTypes.Lose, 2, "2ND", "defeat" },
        { LevelSceneDefault.EndTypes.Lose, 3, "3RD", "defeat" },
        { LevelSceneDefault.EndTypes.Lose, 4, "4TH", "defeat" },
        { LevelSceneDefault.EndTypes.Lose, 11, "11TH", "defeat" },
        { LevelSceneDefault.EndTypes.Undefined, 0, "", "" },
    };

    [Theory]
    [MemberData(nameof(Titles))]
    public void TheTitleNamesTheWinOrThePlaceAndTheMatchShowsItsView(LevelSceneDefault.EndTypes end, int position, string title, string view)
    {
        var match = new FinishedMatch(end, position, coins: 0);
        End.Match = match;
        ShowFor(End, 1f);

        Assert.Equal(title, End.titleText!.Text);
        // Joining the calls also checks their number: a view asked for twice would read "winwin",
        // and for an undefined end even one call fails the case.
        Assert.Equal(view, string.Concat(match.Views));
    }

    /// <summary>
    /// The offer is read right after each showing, so an entry reflects only the screens before it:
    /// x3 twice, x5 twice, then x10, and x3 again because the fifth offer was accepted.
    /// </summary>
    [Fact]
    public void TheMultiplierGrowsWithEveryOfferPassedOverAndFallsBackOnceAnAdvertIsWatched()
    {
        End.Match = new FinishedMatch(LevelSceneDefault.EndTypes.Win, 1, coins: 0);
        var offers = new List<string>();
        for (var screen = 0; screen < 6; screen++)
        {
            End.ShowImmediately();
            offers.Add(End.claimMultiplicatorbuttonText!.Text);
            // The button handlers are called directly, in the order before-advert then result, so
            // no advert has to run. The x10 of this screen is already noted; only the sixth offer
            // shows the fall back.
            if (screen == 4)
            {
                End.ButtonYesBeforeRewarded();
                End.ButtonYes(true);
            }

            End.HideImmediately();
        }

        Assert.Equal(["CLAIM x3", "CLAIM x3", "CLAIM x5", "CLAIM x5", "CLAIM x10", "CLAIM x3"], offers);
    }

    /// <summary>
    /// The place coins come from the table 100, 60, 45 set up by the base class. A win with 7
    /// picked up and a watched advert pays (100 + 7) * 3 = 321: the factor covers the picked-up
    /// coins too. An undefined end at position 0 is paid the first entry.
    /// </summary>
    public static TheoryData<LevelSceneDefault.EndTypes, int, int, string, int> Payments => new()
    {
        // Place 4 is past the three-entry table: it gets the last entry.
        { LevelSceneDefault.EndTypes.Lose, 4, 3, "no thanks", 45 + 3 },
        { LevelSceneDefault.EndTypes.Win, 1, 7, "watched", (100 + 7) * 3 },
        { LevelSceneDefault.EndTypes.Lose, 2, 5, "cancelled", 60 + 5 },
        { LevelSceneDefault.EndTypes.Undefined, 0, 2, "no thanks", 100 + 2 },
    };

    [Theory]
    [MemberData(nameof(Payments))]
    public void TheRewardIsThePlacesCoinsPlusThePickedUpOnesMultipliedOnlyForAWatchedAdvert(
        LevelSceneDefault.EndTypes end, int position, int coins, string choice, int reward)
    {
        // A purse that is not empty keeps the reward and the new balance apart, so mixing them up
        // in the wallet or in analytics would fail the asserts below.
        Game.PlayerProgress.ResetCoin(20);
        End.Match = new FinishedMatch(end, position, coins);
        var continued = 0;
        End.SetContinueCallback(() => continued++);
        End.Show();
        Assert.True(Host.RunUntil(() => End.IsOfferingChoice, 60 * 5));

        if (choice == "no thanks")
        {
            // The quiet button comes a second after the offer.
            Host.RunSeconds(1.3f);
            Tap(FindRect("No Thanks"));
        }
        else
        {
            Tap(FindRect("Claim"));
            Assert.True(Ads.IsShowing);
            // Both advert choices open the advert; a cancelled one ends with false and must still
            // pay the plain sum, 60 + 5 for second place.
            Ads.End(choice == "watched");
        }

        Assert.False(End.IsOfferingChoice);
        Assert.True(Host.RunUntil(() => continued > 0, 60 * 5));
        // The extra second gives a second callback or a late payment time to happen before the
        // counts are checked.
        Host.RunSeconds(1f);

        Assert.Equal(1, continued);
        Assert.Equal(20 + reward, Game.PlayerProgress.Coin);
        Assert.Equal((20 + reward).ToString(), Screens.WalletCoin.counterCoinText!.Text);
        // The balance is checked in three places: in memory, in the wallet text and, here, as read
        // back from disk.
        Assert.Equal(20 + reward, Saved().Coin);

        // Assert.Single fails on a second Economy event as well as on none, so a reward reported
        // twice is caught. InWallet is the balance after the payment, for instance 20 + 321 = 341.
        var economy = Assert.Single(Analytics.Events, e => e.Name == "Economy").Parameters!;
        Assert.Equal(["Type", "Value", "InWallet", "Placement"], economy.Select(p => p.Name));
        Assert.Equal(["Earn", (long)reward, (long)(20 + reward), "EndLevel"], economy.Select(p => p.Value));
        var custom = CustomEvents.Names.Where(n => n.StartsWith("Collectible:", StringComparison.Ordinal));
        // The multiplier event comes before the value event and only for a watched advert. It is 3
        // because this is the first offer the screen makes.
        Assert.Equal(choice == "watched" ? ["Collectible:MultiUsed:3", $"Collectible:CollectValue:{reward}"] : [$"Collectible:CollectValue:{reward}"], custom);
    }

    /// <summary>
    /// Columns are every, first, no-ads, has content and the screens expected out of eight. Every 3
    /// from 2 gives 2, 5, 8; every 0 means the first one only. Having no adverts or no content
    /// suppresses the square whatever the schedule says.
    /// </summary>
    public static TheoryData<int, int, bool, bool, int[]> CrossPromoSchedules => new()
    {
        { 3, 2, false, true, [2, 5, 8] },
        { 0, 2, false, true, [2] },
        { 1, 3, false, true, [3, 4, 5, 6, 7, 8] },
        { 3, 2, true, true, [] },
        { 1, 1, false, false, [] },
    };

    [Theory]
    [MemberData(nameof(CrossPromoSchedules))]
    public void TheCrossPromotionSquareComesOnTheScheduledScreensAfterItsDelay(int every, int first, bool noAds, bool hasContent, int[] expected)
    {
        // These tunables are static and outlive the test, so they are put back in the finally
        // block even when an assert throws.
        var (savedEvery, savedFirst) = (EndGame.crossPromoEvery, EndGame.crossPromoFirst);
        try
        {
            EndGame.crossPromoEvery = every;
            EndGame.crossPromoFirst = first;
            CrossPromo.HasContent = hasContent;
            EasyQuorAdvertisement.Instance!.DebugNoAds = noAds;
            var shownOn = new List<int>();
            for (var screen = 1; screen <= 8; screen++)
            {
                End.ShowImmediately();
                // The delay is bracketed: at 0.8 of it nothing may show, and at 0.8 + 0.4 = 1.2 of
                // it a scheduled square must be up.
                Host.RunSeconds(End.crossPromoDelay * 0.8f);
                Assert.False(CrossPromo.IsSquareShown);
                Host.RunSeconds(End.crossPromoDelay * 0.4f);
                if (CrossPromo.IsSquareShown)
                {
                    shownOn.Add(screen);
                }

                End.HideImmediately();
                Assert.False(CrossPromo.IsSquareShown);
            }

            Assert.Equal(expected, shownOn);
        }
        finally
        {
            (EndGame.crossPromoEvery, EndGame.crossPromoFirst) = (savedEvery, savedFirst);
            CrossPromo.HasContent = false;
        }
    }

    [Fact]
    public void TheMainCameraSeesOnlyTheMenuLayerWhileTheScreenIsUp()
    {
        // One layer is left out so that the mask differs from plain "all layers"; restoring a
        // default instead of the remembered mask would then fail.
        const int everything = ~0 & ~(1 << 7);
        Camera.CullingMask = everything;
        End.ShowImmediately();
        Assert.Equal(1 << MenuLayer, Camera.CullingMask);

        // Shown again before it was hidden: the mask to go back to is still the first.
        End.ShowImmediately();
        End.HideImmediately();
        Assert.Equal(everything, Camera.CullingMask);
    }

    /// <summary>
    /// Waits for pending writes, then loads a fresh PlayerProgress under the game's save name, so
    /// the result shows what reached the disk and not what the running game holds.
    /// </summary>
    private static PlayerProgress Saved()
    {
        Assert.True(SaveFile.WaitForPendingWrites(TimeSpan.FromSeconds(10)));
        var progress = PlayerProgress.Create(SmartGame.Games.Game.PlayerProgressName);
        progress.Load();
        return progress;
    }

    /// <summary>
    /// Finds a button of the end screen by name. Single throws when the name is missing or used
    /// twice, so a tap cannot land on the wrong button unnoticed.
    /// </summary>
    private RectTransform FindRect(string name)
    {
        var buttons = new List<Button>();
        End.SceneObject.GetComponentsInChildren(buttons);
        return RectTransform.Of(buttons.Single(b => b.Name == name).SceneObject);
    }

    /// <summary>A match that ended as the case says; it notes which end view the screen asked for.</summary>
    private sealed class FinishedMatch(LevelSceneDefault.EndTypes endType, int position, int coins) : IFinishedMatch
    {
        public List<string> Views { get; } = [];

        public LevelSceneDefault.EndTypes EndType => endType;

        public int EndPosition => position;

        public int CollectedCoin => coins;

        public void EndMenuShowWin() => Views.Add("win");

        public void EndMenuShowDefeat() => Views.Add("defeat");
    }
}
