/*
 * Boots the real game in a scratch directory and checks that the menu background is shown and
 * opaque right after boot, then hides by itself.
 */
using MiraboltTools.Menus;
using Tundrels.Tests.Framework;

namespace Tundrels.Tests.Games;

public sealed class BootCoverTests : IDisposable
{
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("tundrels-cover-").FullName;

    public void Dispose() => ScratchDirectory.Delete(dataDirectory);

    [Fact]
    public void TheCoverIsUpFromTheFirstFrameUntilTheHomeIslandIsReady()
    {
        using var booted = new BootedGame(dataDirectory);
        var cover = MenuManager.Instance!.MenuList.Background;

        Assert.Equal(Menu.States.Shown, cover.State);
        Assert.Equal(1f, cover.backgroundCanvasGroup!.Alpha);
        Assert.True(booted.Host.RunUntil(() => cover.State == Menu.States.Hidden, 60 * 10), "The cover never came down.");
        // Looked at only once the cover is hidden, so a cover that comes down before the home
        // level exists fails here.
        Assert.NotNull(Tundrels.Levels.LevelMenuHome.Instance);
    }
}
