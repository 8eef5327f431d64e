/*
 * Checks that the end screen's camera keeps the human's figure, feet to head, in the free band
 * between the title and the reward, after a win and after a loss. A ScreenTour brings a booted
 * game to the screen once; the window is then resized in place, and the figure's world points are
 * projected to pixels and compared with the interface's rectangles.
 */
using System.Numerics;
using MiraboltTools.Menus;
using SmartCameras;
using Tundrels.Autoplay;
using Tundrels.Engine;
using Tundrels.Engine.UI;
using Tundrels.Levels;
using Tundrels.Tests.Framework;
using Tundrels.Tests.Games;

namespace Tundrels.Tests.Menus.Layout;

public sealed class EndScreenFramingTests : IDisposable
{
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("tundrels-framing-").FullName;

    public void Dispose() => ScratchDirectory.Delete(dataDirectory);

    [Theory]
    [InlineData(ScreenTour.Stops.Victory)]
    [InlineData(ScreenTour.Stops.Defeat)]
    public void TheWholeFigureStandsBetweenTheTitleAndTheReward(ScreenTour.Stops stop)
    {
        using var booted = new BootedGame(dataDirectory);
        booted.Host.SetScreenSize(1280, 720);
        var tour = new SceneObject("Screen Tour").AddComponent<ScreenTour>();
        tour.stop = stop;
        Assert.True(booted.Host.RunUntil(() => booted.World.QuitRequested, 60 * 90));
        var end = MenuManager.Instance!.MenuList.EndGame;
        var visual = LevelSceneDefault.Instance!.Human!.PlayerVisual!;
        var head = Find(visual.Transform, "Head") ?? throw new InvalidOperationException("The look has no head bone.");

        foreach (var (width, height) in new[] { (1280, 720), (540, 960), (2560, 1080) })
        {
            booted.Host.SetScreenSize(width, height);
            // The frames run after each resize let the camera and layout answer it before either
            // is measured.
            booted.Host.RunSeconds(1.5f);
            var camera = SmartCamera.Instance!.Camera;
            var titleBottom = RectTransform.Of(end.titleText!.SceneObject).ScreenRect.Y;
            var rewardTop = RectTransform.Of(end.rewardCanvasGroup!.SceneObject).ScreenRect.YMax;
            // The head point is raised by 0.3 world units above the bone, leaving room for what
            // stands over it.
            foreach (var (part, at) in new[] { ("feet", visual.Transform.Position), ("head", head.Position + new Vector3(0f, 0.3f, 0f)) })
            {
                var spot = camera.WorldToScreenPoint(at);
                // Screen Y grows upward, so the reward's top is the lower limit and the title's
                // bottom the upper one. Sideways the figure must stay in the middle three fifths:
                // at 1280 wide, X from 256 to 1024.
                Assert.True(spot.Y > rewardTop && spot.Y < titleBottom, $"{stop} at {width}x{height}: the {part} (y {spot.Y:0}) lies outside the band between the reward (top {rewardTop:0}) and the title (bottom {titleBottom:0}).");
                Assert.InRange(spot.X, width * 0.2f, width * 0.8f);
            }
        }
    }

    /// <summary>
    /// Searches depth first, the starting transform included, and returns the first exact name
    /// match, or null when the whole subtree has none.
    /// </summary>
    private static Transform? Find(Transform at, string name)
    {
        if (at.SceneObject.Name == name)
        {
            return at;
        }

        foreach (var child in at.Children)
        {
            if (Find(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
