/*
 * Boots the game, taps the real Play button with a simulated finger and expects a match scene to
 * load. The tap goes through the host's touch input, so the home screen must be ready and the
 * background cover gone first.
 */
using MiraboltTools.Menus;
using Tundrels.Engine.UI;
using Tundrels.Levels;
using Tundrels.Tests.Framework;
using Tundrels.Tests.Games;

namespace Tundrels.Tests.Home;

public sealed class PlayTapTests : IDisposable
{
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("tundrels-tap-").FullName;

    public void Dispose() => ScratchDirectory.Delete(dataDirectory);

    [Fact]
    public void AFingerOnPlayStartsTheMatch()
    {
        // Disposed when the method ends, before xUnit calls Dispose(), so the game has let go of
        // the directory by the time it is deleted.
        using var booted = new BootedGame(dataDirectory);
        var home = MenuManager.Instance!.MenuList.Home;
        Assert.True(booted.Host.RunUntil(() => home is { State: Menu.States.Shown, ButtonCallback: not null }, 60 * 10));
        var buttons = new List<Button>();
        home.SceneObject.GetComponentsInChildren(buttons);
        var play = buttons.First(b => b.Name == "Play");

        var cover = MenuManager.Instance.MenuList.Background;
        Assert.True(booted.Host.RunUntil(() => cover.State == Menu.States.Hidden, 60 * 10));
        booted.Host.Tap(play);

        Assert.True(booted.Host.RunUntil(() => LevelSceneDefault.Instance is not null, 60 * 10), "Tapping PLAY started no match.");
    }
}
