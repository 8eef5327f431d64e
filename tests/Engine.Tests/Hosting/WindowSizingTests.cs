/*
 * Checks how WindowSizing picks the opening window from the monitors, the saved placement and a
 * size asked for the run. Two theories feed Choose from the tables above them, one without a saved
 * window and one with, and a fact covers the requested size. Expected results are exact pixels, so
 * a change to the margin, the rounding or the minimum shows up here.
 */
using Tundrels.Engine.Hosting;

namespace Tundrels.Engine.Tests.Hosting;

public sealed class WindowSizingTests
{
    /// <summary>
    /// In 1366x768 the height limits: 688 rows are left for the window, and 688 * 16 / 9 = 1223.1
    /// gives 1223. In 1080x1920 the width limits: 1080 * 9 / 16 = 607.5, expected as 607.
    /// </summary>
    public static TheoryData<int, int, int, int> FreshStarts => new()
    {
        // monitor, expected window
        { 1920, 1080, 1280, 720 },
        { 1280, 800, 1280, 720 },
        { 1366, 768, 1223, 688 },
        { 1024, 600, 924, 520 },
        { 1080, 1920, 1080, 607 },
        { 400, 400, 400, 360 }, // the minimum wins over the shape
    };

    [Theory]
    [MemberData(nameof(FreshStarts))]
    public void A_fresh_start_opens_landscape_1280x720_shrunk_to_the_work_area(int monitorWidth, int monitorHeight, int width, int height)
    {
        var monitor = new WindowPlacement(0, 0, monitorWidth, monitorHeight);

        var window = WindowSizing.Choose([monitor], saved: null);

        Assert.Equal((width, height), (window.Width, window.Height));
        Assert.False(window.Fullscreen);
        if (width <= monitorWidth)
        {
            Assert.True(WindowSizing.WorkArea(monitor).Contains(window), $"{window} leaves the work area of {monitor}");
        }
    }

    public static TheoryData<WindowPlacement, bool> SavedWindows => new()
    {
        { new WindowPlacement(100, 100, 1600, 900), true },
        { new WindowPlacement(2000, 50, 1280, 720), true },   // whole on the second monitor
        { new WindowPlacement(1500, 100, 1280, 720), false }, // across both: not whole on either
        { new WindowPlacement(100, 100, 2560, 1440), false }, // bigger than any monitor now
        { new WindowPlacement(-3000, 0, 800, 600), false },   // on a monitor that is gone
        { new WindowPlacement(10, 10, 200, 150), false },     // under the minimum
        { new WindowPlacement(100, 100, 1280, 720, Fullscreen: true), true },
    };

    [Theory]
    [MemberData(nameof(SavedWindows))]
    public void A_saved_window_comes_back_only_where_it_still_fits(WindowPlacement saved, bool restored)
    {
        // The desktop spans x from 0 to 3520 with the join at 1920, so a window from 1500 to 2780
        // straddles it.
        WindowPlacement[] monitors = [new(0, 0, 1920, 1080), new(1920, 0, 1600, 900)];

        var window = WindowSizing.Choose(monitors, saved);

        if (restored)
        {
            Assert.Equal(saved, window);
        }
        else
        {
            // A refused placement is dropped whole: the default size is centred on the first
            // monitor, wherever the saved window lay.
            Assert.Equal(WindowSizing.Centred(WindowSizing.WorkArea(monitors[0]), 1280, 720), window);
        }
    }

    [Fact]
    public void A_size_asked_for_the_run_wins_over_the_saved_one_and_still_fits_the_monitor()
    {
        WindowPlacement[] monitors = [new(0, 0, 1366, 768)];
        var saved = new WindowPlacement(10, 10, 800, 600);

        var portrait = WindowSizing.Choose(monitors, saved, 540, 960, fullscreen: true);

        // The 960 rows shrink to 688, and the same factor takes the width from 540 to 387, so the
        // portrait shape survives.
        Assert.Equal((387, 688), (portrait.Width, portrait.Height));
        Assert.True(portrait.Fullscreen);
    }
}
