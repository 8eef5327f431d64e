/*
 * Drives menus by keyboard alone, from the bare search over rectangles up to whole booted games.
 * FocusSearch is checked on a fixed button layout, while the other classes set keys on the host,
 * step frames and read the KeyboardNavigator's focus or the state of a menu. Home tests start from
 * the home screen; end-screen, shop and cash machine tests let a ScreenTour bring the game there
 * first. A key takes effect only when a frame is stepped, so each change of key needs a Step
 * before its result is read.
 */
using System.Numerics;
using MiraboltTools.Menus;
using MiraboltTools.Menus.Navigation;
using Tundrels.Autoplay;
using Tundrels.Engine;
using Tundrels.Engine.Input;
using Tundrels.Engine.Rendering;
using Tundrels.Levels;
using Tundrels.Tests.Framework;
using Tundrels.Tests.Games;
using Tundrels.Tests.Home;

namespace Tundrels.Tests.Menus;

public sealed class FocusSearchTests
{
    // A keypad-like fixture: three buttons in a row, one below the middle, one far up on the left.
    private static readonly Rect[] Buttons =
    [
        new(0, 500, 100, 60),    // 0 left
        new(200, 500, 100, 60),  // 1 middle
        new(400, 500, 100, 60),  // 2 right
        new(200, 300, 100, 60),  // 3 below the middle
        new(0, 900, 100, 100),   // 4 far up on the left
    ];

    /// <summary>
    /// Each row is start index, arrow and expected index, with -1 for no move. Y grows upward here.
    /// For the 60° row, button 3 is centred on (250, 330) and button 0 on (50, 530): the offset
    /// (-200, 200) lies 45° off the left arrow, while button 4 at (50, 950) lies about 72° off it.
    /// </summary>
    public static TheoryData<int, string, int> Moves => new()
    {
        { 1, "right", 2 },
        { 1, "left", 0 },
        { 1, "down", 3 },
        { 3, "up", 1 },      // straight up beats the nearer-looking diagonal
        { 0, "up", 4 },
        { 2, "right", -1 },  // nothing that way: the focus stays
        { 3, "left", 0 },    // within 60° of the arrow
        { 4, "down", 0 },    // straight down beats the nearer diagonal
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void AnArrowTakesTheFocusToTheNearestButtonThatWay(int from, string arrow, int expected)
    {
        // The last arm stands for "down", but takes any unknown word too, so a misspelt arrow in
        // Moves would be tested as down instead of failing.
        var direction = arrow switch
        {
            "right" => Vector2.UnitX,
            "left" => -Vector2.UnitX,
            "up" => Vector2.UnitY,
            _ => -Vector2.UnitY,
        };

        Assert.Equal(expected, FocusSearch.Toward(Buttons, from, direction));
    }

    /// <summary>
    /// By height the rows are 900, 500 and 300, which puts button 4 first, then 0, 1 and 2 from
    /// left to right, then 3.
    /// </summary>
    [Fact]
    public void TabGoesInReadingOrderTopRowFirst() =>
        Assert.Equal([4, 0, 1, 2, 3], FocusSearch.ReadingOrder(Buttons));
}

public sealed class HomeKeysTests : HomeWorld
{
    /// <summary>
    /// Reaching home is not enough: the Background menu must also be hidden, within 600 frames, so
    /// that each test starts with the home buttons uncovered.
    /// </summary>
    public HomeKeysTests()
    {
        Booted.Host.SetScreenSize(1280, 720);
        RunUntilHomeScreen();
        Assert.True(Booted.Host.RunUntil(() => Screens.Background.State == Menu.States.Hidden, 60 * 10));
    }

    private KeyboardNavigator Navigator => MenuManager.Instance!.GetComponent<KeyboardNavigator>()!;

    /// <summary>
    /// Holds the key for one frame and releases it for another. Without the release frame, pressing
    /// the same key twice in a row, as the pause test does with Down, would look like one long
    /// hold.
    /// </summary>
    private void Press(Key key)
    {
        Booted.Host.SetKey(key, true);
        Booted.Host.Step();
        Booted.Host.SetKey(key, false);
        Booted.Host.Step();
    }

    [Fact]
    public void ArrowsAndTabWalkTheHomeButtonsAndEnterPressesTheFocusedOne()
    {
        Assert.Null(Navigator.Focused);
        var walked = new List<string?>();
        // Two of the six keys are dead ends: Up from Camp and Left from Settings leave the focus
        // where it was, which is why those names appear twice running.
        foreach (var key in new[] { Key.Down, Key.Right, Key.Up, Key.Left, Key.Up, Key.Left })
        {
            Press(key);
            walked.Add(Navigator.Focused?.Name);
        }

        // The first key brings the ring up on PLAY; at the gear there is nothing further left.
        Assert.Equal(["Play", "Camp", "Camp", "Play", "Settings", "Settings"], walked);

        var visited = new List<string?>();
        // The arrows left the focus on Settings, so three Tabs pass the other two buttons and wrap
        // round to it. The Enter that follows relies on ending there.
        for (var i = 0; i < 3; i++)
        {
            Press(Key.Tab);
            visited.Add(Navigator.Focused?.Name);
        }

        Assert.Equal(["Camp", "Play", "Settings"], visited);

        Press(Key.Enter);
        Assert.True(Screens.Home.settingsDropdown!.State, "Enter on the gear did not open the settings.");

        // The mouse takes over: the ring goes.
        Booted.World.Input.SetPointer(new Vector2(5f, 5f), 0f);
        // The navigator sees the pointer's move only once a frame has run.
        Booted.Host.Step();
        Assert.Null(Navigator.Focused);
    }

    [Fact]
    public void EnterWithNothingFocusedPlays()
    {
        // No arrow or Tab comes first, so there is no focused button to press; a LevelSceneDefault
        // instance appearing within 600 frames is the proof that a match began.
        Press(Key.Enter);

        Assert.True(Booted.Host.RunUntil(() => LevelSceneDefault.Instance is not null, 60 * 10), "Enter started no match.");
    }

    [Fact]
    public void EscapeOpensThePausePanelWhoseMainButtonResumes()
    {
        Press(Key.Escape);
        Assert.True(Booted.Host.RunUntil(() => Screens.Pause.State == Menu.States.Shown, 60));

        // The home screen's buttons are under the panel's dim now, out of the ring's reach.
        Press(Key.Down);
        Assert.Equal("Resume", Navigator.Focused?.Name);
        Press(Key.Down);
        Press(Key.Down);
        Press(Key.Down);
        Assert.Equal("Quit", Navigator.Focused?.Name);

        // Quit holds the focus at this moment, so the final check that no quit was requested shows
        // that Escape closes the panel without pressing the focused button.
        Press(Key.Escape);
        Assert.True(Booted.Host.RunUntil(() => Screens.Pause.State == Menu.States.Hidden, 60));
        Assert.False(Booted.World.QuitRequested);
    }
}

public sealed class EndScreenKeysTests : IDisposable
{
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("tundrels-end-keys-").FullName;

    /// <summary>
    /// xUnit calls this after the test method has returned, when its using has already disposed the
    /// game that works in this folder.
    /// </summary>
    public void Dispose() => ScratchDirectory.Delete(dataDirectory);

    [Fact]
    public void TheRingStartsOnNoThanksGoesUpToClaimAndEnterTakesThePlainReward()
    {
        using var booted = new BootedGame(dataDirectory);
        booted.Host.SetScreenSize(1280, 720);
        var tour = new SceneObject("Screen Tour").AddComponent<ScreenTour>();
        tour.stop = ScreenTour.Stops.Victory;
        tour.settleSeconds = 1f;
        // The tour announces that it has arrived and settled by requesting a quit. The host does
        // not stop for that, so the test goes on stepping the same game on the victory screen.
        Assert.True(booted.Host.RunUntil(() => booted.World.QuitRequested, 60 * 90));
        var navigator = MenuManager.Instance!.GetComponent<KeyboardNavigator>()!;
        var end = MenuManager.Instance.MenuList.EndGame;
        Assert.True(booted.Host.RunUntil(() => end.IsOfferingChoice, 60 * 10));

        // NO THANKS fades in a moment after the offer, which is seen first.
        booted.Host.RunSeconds(1.5f);
        // Read after the tour and before any key, so that the difference at the end is the reward
        // alone.
        var coins = booted.Game.PlayerProgress.Coin;

        booted.Host.SetKey(Key.Down, true);
        booted.Host.Step();
        Assert.Equal("No Thanks", navigator.Focused?.Name);
        // Down is released in the same frame that presses Up. Different keys need no empty frame
        // between them, unlike repeated presses of one key.
        booted.Host.SetKey(Key.Down, false);
        booted.Host.SetKey(Key.Up, true);
        booted.Host.Step();
        Assert.Equal("Claim", navigator.Focused?.Name);
        booted.Host.SetKey(Key.Up, false);
        booted.Host.SetKey(Key.Down, true);
        booted.Host.Step();
        booted.Host.SetKey(Key.Down, false);
        booted.Host.SetKey(Key.Enter, true);
        booted.Host.Step();

        // Only one frame has run since Enter went down, so the coins must be credited at once and
        // not after an animation.
        Assert.Equal(coins + end.rewardValue, booted.Game.PlayerProgress.Coin);
    }
}

public sealed class EscapeLeavesTests : IDisposable
{
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("tundrels-esc-").FullName;

    public void Dispose() => ScratchDirectory.Delete(dataDirectory);

    [Theory]
    [InlineData(ScreenTour.Stops.Shop)]
    [InlineData(ScreenTour.Stops.Cashmachine)]
    public void EscapeOnAStopsScreenPressesItsWayOut(ScreenTour.Stops stop)
    {
        using var booted = new BootedGame(dataDirectory);
        booted.Host.SetScreenSize(1280, 720);
        var tour = new SceneObject("Screen Tour").AddComponent<ScreenTour>();
        tour.stop = stop;
        tour.settleSeconds = 1f;
        Assert.True(booted.Host.RunUntil(() => booted.World.QuitRequested, 60 * 90));
        var menus = MenuManager.Instance!.MenuList;
        // Every stop other than Shop is taken for the cash machine, so a further InlineData needs
        // its own case here.
        Menu screen = stop == ScreenTour.Stops.Shop ? menus.Shop : menus.Cashmachine;

        booted.Host.SetKey(Key.Escape, true);
        booted.Host.Step();
        booted.Host.SetKey(Key.Escape, false);

        Assert.True(booted.Host.RunUntil(() => screen.State == Menu.States.Hidden, 60 * 5), $"Esc left the {stop} screen up.");
    }
}
