/*
 * Drives the camp screen of the running game: price tags, the panel of looks, payment, the ways
 * out, and the badge on the home screen's camp button. Tests call the button handlers directly and
 * read the result from the live menus, buildings and progress. The helpers in CampVisit set the
 * coins, wait for the home screen and then enter the camp, in that order. Prices such as 75 and
 * 120 come from the game's own data, so tuning that data affects these tests.
 */
using MiraboltTools.Menus;
using MiraboltTools.Tycoons;
using SmartGame.Games;
using SmartGame.Saves;
using Tundrels.Engine;
using Tundrels.Levels;
using Tundrels.Tests.Games;

namespace Tundrels.Tests.Home.Camp;

public sealed class CampScreenTests : CampVisit
{
    [Fact]
    public void TagsShowEachPriceLitWhenTheCoinsReachItAndNoneAtTheTop()
    {
        // 80 coins lie between the campfire's 75 and the tents' 120, so one tag is lit and the
        // other locked.
        ArriveWith(80);
        // Level 3 is the well's top, set before the camp is entered so that the well has nothing
        // left to sell.
        Building("Well").DataElement.FromElementSave(new DataElement.DataElementSave { level = 3 });

        EnterCamp();

        var fire = Tag(Campfire);
        Assert.Equal(("75", true), (fire.unlockAtText!.Text, fire.isUnlockable));
        Assert.True(fire.touchTuto!.SceneObject.ActiveSelf, "The first tag shows no tapping hand.");
        Assert.Equal(fire.unlockedColor, fire.rectangleBackground!.Color);
        var tents = Tag("Tents");
        Assert.Equal(("120", false), (tents.unlockAtText!.Text, tents.isUnlockable));
        Assert.False(tents.touchTuto!.SceneObject.ActiveSelf);
        Assert.Equal(tents.lockedColor, tents.rectangleBackground!.Color);
        Assert.Equal(("CAMPFIRE", "TENTS"), (fire.nameText!.Text, tents.nameText!.Text));

        // A tag the coins do not reach answers the press, and opens nothing.
        tents.ButtonOnClick();
        var labels = new List<Tundrels.Engine.UI.Label>();
        Booted.World.FindObjectsOfType(labels);
        Assert.Contains(labels, label => label.Text == MiraboltTools.Menus.Utils.NotEnoughCoins.Message);
        // No building was picked, so the refused press did not open the panel of looks.
        Assert.Null(CampScreen.tycoonElement);
        Assert.False(Tag("Well").SceneObject.ActiveSelf, "A building at its top still offers a level.");
    }

    [Fact]
    public void BuyingALookPaysForItSavesBothAndRelocksTheTags()
    {
        ArriveWith(80);
        EnterCamp();
        var fire = Building(Campfire);

        Tag(Campfire).ButtonOnClick();
        Assert.Equal(3, CampScreen.choiceButtons.Count);
        // Only the last of the three looks is bought with an advert, and its active particles mark
        // it.
        Assert.Equal([false, false, true], CampScreen.choiceButtons.Select(tile => tile.rewardedParticleSystem!.SceneObject.ActiveSelf));
        // Choosing a tile only tries the look on. Level and coins change when the button for the
        // choice is pressed below.
        CampScreen.choiceButtons[1].ButtonChoose();
        Assert.True(fire.levelStages[1].lookObjects[1].ActiveInHierarchy, "The tapped look is not tried on the building.");
        Assert.True(CampScreen.choiceButtonDefault!.ActiveSelf);
        CampScreen.ButtonChoiceDefault();

        // The look is stored under the level it was bought for, here index 1, and 80 coins less
        // the price of 75 leave 5.
        Assert.Equal((1, 1, 5), (fire.DataElement.Level, fire.DataElement.ChosenEvolutions[1], Progress.Coin));
        Assert.Empty(CampScreen.choiceButtons);
        Assert.Equal(("180", false), (Tag(Campfire).unlockAtText!.Text, Tag(Campfire).isUnlockable));
        Assert.False(CampScreen.buttonBack!.ActiveSelf);
        Booted.Host.RunSeconds(2.1f);
        Assert.True(CampScreen.buttonBack!.ActiveSelf, "The camp's buttons never came back after the purchase.");

        BootedGame.FlushSaves();
        // A second progress object read from disk shows that the coins were saved and not only
        // changed in memory. The flush must come first, because a worker writes the files.
        var saved = PlayerProgress.Create(Game.PlayerProgressName);
        saved.Load();
        Assert.Equal(5, saved.Coin);
    }

    /// <summary>
    /// The watched advert leaves 5 of the 80 coins, so the look costs the usual 75 on top of the
    /// advert.
    /// </summary>
    public static TheoryData<string, int, int> LeftWithout => new()
    {
        // How the panel is left after trying on a look → the level and coins that follow.
        { "advert cancelled", 0, 80 },
        { "advert watched", 1, 5 },
        { "panel closed", 0, 80 },
    };

    [Theory]
    [MemberData(nameof(LeftWithout))]
    public void OnlyAWatchedAdvertBuysTheAdvertLookAndLeavingPutsTheBuildingBack(string how, int level, int coins)
    {
        ArriveWith(80);
        EnterCamp();
        var fire = Building(Campfire);
        Tag(Campfire).ButtonOnClick();
        CampScreen.choiceButtons[2].ButtonChoose();
        Assert.True(CampScreen.choiceButtonRewarded!.ActiveSelf, "The advert look asks for no advert.");

        switch (how)
        {
            // The argument tells whether the advert was watched to its end, and false must leave
            // level and coins alone.
            case "advert cancelled": CampScreen.ButtonChoiceRewarded(false); break;
            case "advert watched": CampScreen.ButtonChoiceRewarded(true); break;
            default: CampScreen.CloseChoicePanel(); break;
        }

        Assert.Equal((level, coins), (fire.DataElement.Level, Progress.Coin));
        if (how == "panel closed")
        {
            // Stage 0 is the building as it stood before, and stage 1 is the level whose look was
            // tried on.
            Assert.True(fire.levelStages[0].stageObject!.ActiveSelf);
            Assert.False(fire.levelStages[1].stageObject!.ActiveSelf, "The tried-on look stayed after the panel closed.");
            Assert.Empty(CampScreen.choiceButtons);
        }
    }

    [Fact]
    public void BackLeavesTheCampForTheHomeScreenAndReturnsTheTags()
    {
        ArriveWith(80);
        EnterCamp();

        CampScreen.ButtonCamp();

        Assert.True(Booted.Host.RunUntil(() => Screens.Home.State == Menu.States.Shown, 60 * 5), "The home screen never came back.");
        Assert.Equal(Menu.States.Hidden, CampScreen.State);
        // The tags have been given back, so from here on the Tag helper would throw.
        Assert.All(Buildings, building => Assert.Null(building.TycoonButton));
        Assert.Same(Home.CameraMenuHome!.VirtualCamera, SmartCameras.SmartCamera.Instance!.CameraBrain.ActiveCamera);
    }

    [Fact]
    public void EscapeClosesTheLooksPanelFirstThenLeavesTheCamp()
    {
        ArriveWith(80);
        EnterCamp();
        Tag(Campfire).ButtonOnClick();
        CampScreen.choiceButtons[0].ButtonChoose();

        Assert.True(MenuManager.Instance!.Back());
        // The first press drops the look being tried on without buying it, and the camp screen
        // itself stays up.
        Assert.Equal((0, 80), (Building(Campfire).DataElement.Level, Progress.Coin));
        Assert.Empty(CampScreen.choiceButtons);
        Assert.Equal(Menu.States.Shown, CampScreen.State);

        Booted.Host.RunSeconds(0.5f);
        Assert.True(MenuManager.Instance!.Back());
        Assert.True(Booted.Host.RunUntil(() => Screens.Home.State == Menu.States.Shown, 60 * 5), "Escape did not lead home.");
    }

    /// <summary>
    /// At level 1 the campfire's next price is 180, so the badge at 100 coins comes from another
    /// building, one that costs more than 60 and at most 100.
    /// </summary>
    public static TheoryData<int, int, bool, bool> Badges => new()
    {
        // Coins, campfire level → badge, pointing hand.
        { 0, 0, false, false },
        { 80, 0, true, true },
        { 100, 1, true, false },
        { 60, 1, false, false },
    };

    [Theory]
    [MemberData(nameof(Badges))]
    public void TheCampButtonIsBadgedWhenAnUpgradeIsAffordableAndPointedAtUntilTheFirst(int coins, int campfireLevel, bool badge, bool hand)
    {
        Progress.IncrementCoin(coins);
        // Waits only until the camp exists, so the campfire's level is set before the home screen
        // is awaited.
        Assert.True(Booted.Host.RunUntil(() => LevelMenuHome.Instance?.Camp is not null, 60 * 5));
        Building(Campfire).DataElement.FromElementSave(new DataElement.DataElementSave { level = campfireLevel });
        RunUntilHomeScreen();
        // Hiding and showing the screen again gives it a fresh start with the level and coins set
        // above.
        Screens.Home.Hide();
        Booted.Host.RunSeconds(1f);
        Screens.Home.Show();
        Booted.Host.RunSeconds(1f);

        Assert.Equal((badge, hand), (Screens.Home.newBuildingAvailable!.ActiveSelf, Screens.Home.newBuildingAvailableTuto!.ActiveSelf));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(50, -1)]
    public void OneVillagerStandsForEachSavedCharacterAsFarAsThereAreVillagers(int saved, int expected)
    {
        Progress.IncrementNumberOfCharacterSaved(saved);
        RunUntilHomeScreen();

        var villagers = Home.Camp!.inCampCharacters;
        // An expected value of -1 stands for all the villagers there are, which is the case where
        // more characters were saved than can be shown.
        Assert.Equal(expected < 0 ? villagers.Count : expected, villagers.Count(villager => villager.SceneObject.ActiveSelf));
    }
}
