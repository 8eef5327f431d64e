/*
 * Boots the game and checks the home island: where the character stands, what the points offer,
 * how a walk goes round the closed path and when the consent panel comes before the island. The
 * island tests wait for the home screen and then read the points or drive the walker frame by
 * frame. Progress has to be set before that wait, because the points are laid out from it. The
 * consent test builds its own world, so that the country setting is in place before boot.
 */
using Tundrels.Levels;
using Tundrels.Levels.MenuHomes;
using Tundrels.Levels.MenuHomes.ProgressionPointModules;
using Tundrels.LocalServices.Consent;
using Tundrels.Tests.Framework;

namespace Tundrels.Tests.Home;

public sealed class HomeIslandTests : HomeWorld
{
    [Fact]
    public void BootStandsTheCharacterOnTheSavedLevelsPointAndOffersItOnTheHomeScreen()
    {
        RunUntilHomeScreen();

        var point = Walker.ProgressionPoint!;
        Assert.Equal(0, PointIndex(point));
        var level = Assert.IsType<ProgressionPointModuleLevel>(point.Module);
        // Levels count from zero in the progression and from one on the screen: GetLevel(0) is
        // shown as "LEVEL 01".
        Assert.Same(Booted.Game.LevelProgression.GetLevel(0), level.LevelData);
        Assert.Equal("LEVEL 01", Screens.Home.levelNumber!.Text);
        Assert.Equal(((LevelDataBase)level.LevelData!).Title.ToUpperInvariant(), Screens.Home.levelTitle!.Text);
    }

    // C = cash machine, S = shop, L = level; the character stands on the first point.
    [Theory]
    [InlineData(false, 0, 0, "L L L")]
    [InlineData(true, 0, 0, "L C L")]
    [InlineData(false, 100, 3, "L S L")]
    [InlineData(false, 99, 3, "L L L")]
    [InlineData(false, 100, 2, "L L L")]
    [InlineData(true, 100, 3, "L C L")]
    public void TheOnePointAfterTheCharacterIsACashMachineForATokenElseAShopWhenOneIsDue(bool hasToken, int coin, int level, string expected)
    {
        if (hasToken)
        {
            Progress.SetHasToken();
        }

        Progress.ResetCoin(coin);
        Progress.ResetLevel(level);
        RunUntilHomeScreen();

        var modules = Home.ProgressionPoints.Select(point => point.Module switch
        {
            ProgressionPointModuleCashmachine => "C",
            ProgressionPointModuleShop => "S",
            _ => "L",
        }).ToList();
        Assert.Equal(expected, string.Join(' ', modules.Take(3)));
        // The rest of the path must hold plain levels, so a special stop that turned up twice
        // would fail here.
        Assert.All(modules.Skip(3), kind => Assert.Equal("L", kind));
    }

    // Twelve points, evenly spaced: a walk covers its points' share of the loop, the short way round.
    [Theory]
    [InlineData(11, 0, 1)]
    [InlineData(0, 11, -1)]
    [InlineData(2, 5, 3)]
    [InlineData(1, 8, -5)]
    public void AWalkGoesTheShortWayRoundAndEntersTheTargetOnArrival(int from, int to, int pointsAhead)
    {
        RunUntilHomeScreen();
        var points = Home.ProgressionPoints;
        var length = Home.Spline.Length;
        Home.SetProgressionControllerAtPointIndex(from);
        // Starts with the departure point's distance, so that the first reported step is measured
        // too.
        var heard = new List<float> { points[from].DistanceOnSpline };
        var arrived = 0;

        Walker.MoveTo(points[to], () => arrived++, heard.Add);
        var frames = 0;
        // ProgressionPoint stays null for as long as the walker is between points, so this counts
        // the frames of the walk.
        while (Walker.ProgressionPoint is null)
        {
            Booted.Host.Step();
            frames++;
        }

        var covered = 0f;
        for (var i = 1; i < heard.Count; i++)
        {
            var step = heard[i] - heard[i - 1];
            // Distance jumps between the loop's end and 0 where the path closes. Such a step has
            // the wrong sign but is longer than half the loop, which tells it from a real turn
            // back.
            Assert.True(MathF.Sign(step) == MathF.Sign(pointsAhead) || MathF.Abs(step) > length / 2f, $"the walk turned back at {heard[i - 1]}");
            // On a loop of 120, going from 119 to 1 gives a step of -118, which counts as 120 -
            // 118 = 2 covered.
            covered += MathF.Abs(step) > length / 2f ? length - MathF.Abs(step) : MathF.Abs(step);
        }

        Assert.All(heard, distance => Assert.InRange(distance, 0f, length));
        // From 1 to 8 is 7 points forward or 5 back, so the walk must cover 5/12 of the loop.
        Assert.Equal(MathF.Abs(pointsAhead) * length / points.Count, covered, 0.05f);
        var seconds = covered / Walker.speed;
        Assert.InRange(frames * Booted.Host.FrameDeltaTime, seconds - 0.05f, seconds + 0.05f);
        Assert.Same(points[to], Walker.ProgressionPoint);
        Assert.Equal(1, arrived);
        RunUntilHomeScreen();
    }

    [Fact]
    public void MovePlayerNextIsRefusedWhileAWalkIsOnItsWayAndWorksAgainOnArrival()
    {
        RunUntilHomeScreen();

        Home.MovePlayerNext();
        Booted.Host.Step();
        // Comes one frame into the first walk. Had it been accepted, the session index below would
        // be 2 instead of 1.
        Home.MovePlayerNext();
        Assert.True(Home.lockMovement);
        RunUntilArrived();

        Assert.Equal(1, PointIndex(Walker.ProgressionPoint));
        Assert.Equal(1, LevelMenuHome.sessionPointIndex);
        Assert.False(Home.lockMovement);

        Home.MovePlayerNext();
        RunUntilArrived();
        Assert.Equal(2, PointIndex(Walker.ProgressionPoint));
    }
}

public sealed class HomeBootConsentTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BootAsksForConsentFirstOnlyWhereItIsRequired(bool inConsentCountry)
    {
        using var home = new ConsentHome(inConsentCountry);
        home.Run();
    }

    /// <summary>
    /// Lets the theory's value reach HomeWorld's constructor: xUnit creates the test class before
    /// it passes the arguments, so the test class itself could not hand the flag to a base class.
    /// </summary>
    private sealed class ConsentHome : HomeWorld
    {
        private readonly bool inConsentCountry;

        public ConsentHome(bool inConsentCountry)
            : base(inConsentCountry) => this.inConsentCountry = inConsentCountry;

        public void Run()
        {
            // Longer than the second the island takes to load, so a missing island below means the
            // panel is holding it back.
            Booted.Host.RunSeconds(3f);
            var panel = Booted.World.FindObjectOfType<ConsentPanel>();
            Assert.Equal(inConsentCountry, panel is not null);
            if (panel is not null)
            {
                Assert.Null(LevelMenuHome.Instance);
                Booted.Host.RunSeconds(1f);
                Booted.Host.Tap(panel.OkButton);
            }

            RunUntilHomeScreen();
            Assert.Equal(inConsentCountry, Progress.HasGdprShown);
            Assert.Null(Booted.World.FindObjectOfType<ConsentPanel>());
        }
    }
}
