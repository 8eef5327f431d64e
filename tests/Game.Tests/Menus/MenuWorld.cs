using System.Numerics;
using MiraboltTools.Menus;
using Tundrels.Engine.UI;
using Tundrels.Tests.Framework;

namespace Tundrels.Tests.Menus;

/// <summary>A menu manager on a 1080×1920 screen (one canvas unit per pixel), its menus registered by <see cref="Start"/>.</summary>
public abstract class MenuWorld : HostedWorld
{
    protected MenuWorld()
    {
        Host.SetScreenSize(1080, 1920);
        Manager = MenuBuilder.CreateManager();
    }

    protected MenuManager Manager { get; }

    protected RectTransform Root => Manager.GetComponent<Canvas>()!.RectTransform;

    protected T AddMenu<T>(string id, bool showAtInit = false)
        where T : Menu, new()
    {
        var menu = MenuBuilder.CreateMenu<T>(Root, id);
        menu.showAtInit = showAtInit;
        return menu;
    }

    protected Menu AddMenu(string id, bool showAtInit = false) => AddMenu<Menu>(id, showAtInit);

    /// <summary>Runs the frame in which the manager registers its menus.</summary>
    protected void Start() => Host.Step();

    /// <summary>Shows <paramref name="menu"/> and lets its transition run out.</summary>
    protected void ShowAndWait(Menu menu)
    {
        menu.Show();
        Assert.True(Host.RunUntil(() => menu.State == Menu.States.Shown, 60));
    }

    /// <summary>A finger goes down on the middle of <paramref name="rect"/> and lifts.</summary>
    protected void Tap(RectTransform rect) => Host.Tap(rect);

    protected static void AssertNear(float expected, float actual, float tolerance = 1e-3f) =>
        Assert.InRange(actual, expected - tolerance, expected + tolerance);

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f)
    {
        AssertNear(expected.X, actual.X, tolerance);
        AssertNear(expected.Y, actual.Y, tolerance);
    }
}
