/*
 * Takes a booted game to one screen after another with a ScreenTour and asks ScreenLayoutCheck for
 * layout problems at each window size. The game is booted once per stop and only resized between
 * checks, so the same live screen has to adapt to every shape. One test has the banner advert up
 * and its height taken out of the safe area; the other covers more stops and reserves no such
 * space.
 */
using Menus;
using MiraboltTools.EasyQuorAdvertisements;
using Tundrels.Autoplay;
using Tundrels.Engine;
using Tundrels.Levels;
using Tundrels.Tests.Framework;
using Tundrels.Tests.Games;

namespace Tundrels.Tests.Menus.Layout;

/// <summary>Every screen a player meets, at window shapes from a tall phone-like window to an ultrawide monitor.</summary>
public sealed class ScreenLayoutTests : IDisposable
{
    /// <summary>
    /// The first entry is also the size the tour runs at, so reordering the list changes the window
    /// in which each screen is first laid out.
    /// </summary>
    private static readonly (int Width, int Height)[] WindowSizes =
    [
        (1280, 720), (1920, 1080), (1366, 768), (2560, 1080), (540, 960), (1080, 1920), (800, 800),
    ];

    private readonly string dataDirectory = Directory.CreateTempSubdirectory("tundrels-layout-").FullName;

    public void Dispose() => ScratchDirectory.Delete(dataDirectory);

    [Theory]
    [InlineData(ScreenTour.Stops.Home)]
    [InlineData(ScreenTour.Stops.Camp)]
    [InlineData(ScreenTour.Stops.Shop)]
    public void WithTheBannerOnEveryButtonStaysAboveIt(ScreenTour.Stops stop)
    {
        using var booted = new BootedGame(dataDirectory);
        booted.Host.SetScreenSize(WindowSizes[0].Width, WindowSizes[0].Height);
        // Adverts are switched on before the tour starts, and the tour settles for 8 seconds
        // instead of 2, so that the banner is up by the time it is asserted.
        PlayerSettingSwitches.SetAdverts(true);
        var tour = new SceneObject("Screen Tour").AddComponent<ScreenTour>();
        tour.stop = stop;
        tour.settleSeconds = 8f;
        Assert.True(booted.Host.RunUntil(() => booted.World.QuitRequested, 60 * 90), $"The tour never reached {stop}.");
        var ads = EasyQuorAdvertisement.Instance!;
        Assert.True(ads.IsBannerDisplayed, "The banner never came up.");

        // Problems are gathered over all sizes and asserted once, so a single failure names every
        // window that breaks, not just the first.
        var problems = new List<string>();
        foreach (var (width, height) in WindowSizes)
        {
            booted.Host.SetScreenSize(width, height);
            // The layout needs frames to follow the new size; measuring straight after the resize
            // would read the previous one.
            booted.Host.RunFrames(3);
            var banner = ads.Service!.BannerHeight;
            // The height is read again at each size, as its limit is 8% of the window's: 57.6
            // pixels at 720 high, 76.8 at 960.
            Assert.InRange(banner, 1f, 0.08f * height);
            problems.AddRange(ScreenLayoutCheck.Problems(booted.World, banner).Select(problem => $"{width}x{height}: {problem}"));
        }

        Assert.True(problems.Count == 0, $"{stop} with the banner:\n" + string.Join('\n', problems));
    }

    [Theory]
    [InlineData(ScreenTour.Stops.Home)]
    [InlineData(ScreenTour.Stops.Settings)]
    [InlineData(ScreenTour.Stops.Pause)]
    [InlineData(ScreenTour.Stops.Camp)]
    [InlineData(ScreenTour.Stops.Shop)]
    [InlineData(ScreenTour.Stops.Cashmachine)]
    [InlineData(ScreenTour.Stops.Match)]
    [InlineData(ScreenTour.Stops.Victory)]
    [InlineData(ScreenTour.Stops.Defeat)]
    public void EveryButtonFitsNoneOverlapAndTextStaysReadable(ScreenTour.Stops stop)
    {
        using var booted = new BootedGame(dataDirectory);
        booted.Host.SetScreenSize(WindowSizes[0].Width, WindowSizes[0].Height);
        var tour = new SceneObject("Screen Tour").AddComponent<ScreenTour>();
        tour.stop = stop;
        tour.settleSeconds = 2f;
        Assert.True(booted.Host.RunUntil(() => booted.World.QuitRequested, 60 * 90), $"The tour never reached {stop}.");

        var problems = new List<string>();
        foreach (var (width, height) in WindowSizes)
        {
            booted.Host.SetScreenSize(width, height);
            booted.Host.RunFrames(3);
            problems.AddRange(ScreenLayoutCheck.Problems(booted.World).Select(problem => $"{width}x{height}: {problem}"));
        }

        Assert.True(problems.Count == 0, $"{stop}:\n" + string.Join('\n', problems));
    }
}
