/*
 * Boots standalone scenes in a headless world by registering the game scenes, running the
 * auto-loads and then loading one scene by name. One test only lets the scenes run, while the
 * other drives the gallery dialog through its opening and closing.
 */
using MiraboltTools.Menus;
using SmartKiln.DesignPatterns;
using Tundrels.Content;
using Tundrels.Engine.Input;
using Tundrels.Tests.Framework;

namespace Tundrels.Tests.Content;

public sealed class SceneSmokeTests : HostedWorld
{
    [Theory]
    [InlineData(GameScenes.Demo)]
    [InlineData(GameScenes.UiGallery)]
    [InlineData(GameScenes.AdsGallery)]
    public void EveryStandaloneSceneBuildsAndRunsWithoutFaults(string scene)
    {
        GameScenes.Register(World.Scenes);
        AutoLoad.Run(World);
        World.Scenes.Load(scene);
        // Nothing is asserted, so the test fails only when building the scene or running these
        // frames throws.
        Host.RunFrames(120);
    }

    [Fact]
    public void TheGalleryDialogPopsInOnItsOwnAndEscapeClosesIt()
    {
        GameScenes.Register(World.Scenes);
        AutoLoad.Run(World);
        World.Scenes.Load(GameScenes.UiGallery);
        Host.Step();
        var dialog = MenuManager.Instance!.GetMenu("Dialog");

        Assert.True(Host.RunUntil(() => dialog.State == Menu.States.Shown, 120));
        // Escape is sent only once the dialog is fully shown, and held for a single frame.
        Host.SetKey(Key.Escape, true);
        Host.Step();
        Host.SetKey(Key.Escape, false);
        Assert.True(Host.RunUntil(() => dialog.State == Menu.States.Hidden, 120));
    }
}
