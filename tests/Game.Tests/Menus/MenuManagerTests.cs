/*
 * Checks the menu manager's input block, its bulk hides and its menu registry. Menus are added
 * first, then Start steps one frame in which the manager registers them; the blocker object is
 * read only after that step. From there transitions move only as the host runs simulated time, so
 * each assertion on a menu's state or on IsBlocked depends on how many seconds the test has let
 * pass.
 */
using MiraboltTools.Menus;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;

namespace Tundrels.Tests.Menus;

public sealed class MenuManagerTests : MenuWorld
{
    [Fact]
    public void BlocksAreCountedAndTheBlockerIsUpExactlyWhileAnyIsHeld()
    {
        Start();
        var blocker = Manager.Blocker!;
        void AssertBlocked(bool expected)
        {
            // The flag and the blocker object are compared together, so a change that updates one
            // and forgets the other fails at the same step.
            Assert.Equal(expected, Manager.IsBlocked);
            Assert.Equal(expected, blocker.ActiveSelf);
        }

        // An unblock with nothing held must not leave a debt behind.
        Manager.Unblock(false);
        AssertBlocked(false);
        Manager.Block();
        AssertBlocked(true);
        Manager.Unblock(false);
        AssertBlocked(false);

        Manager.Block();
        Manager.Block();
        Manager.Block();
        // One of three holds is given back, so two remain and the blocker has to stay up.
        Manager.Unblock(false);
        AssertBlocked(true);
        // Passing true drops both remaining holds in one call, where false gives back a single
        // one.
        Manager.Unblock(true);
        AssertBlocked(false);
        // A plain pair after the forced release shows the count restarted at zero: a leftover hold
        // would keep the blocker up after the last unblock, and a negative count would keep it
        // down after this block.
        Manager.Block();
        AssertBlocked(true);
        Manager.Unblock(false);
        AssertBlocked(false);
    }

    [Fact]
    public void TheBlockerIsAnInvisibleTopLayerThatSwallowsEveryTouch()
    {
        // Shown at init, so the button is already on screen after Start and no show transition
        // holds a block during the taps.
        var menu = AddMenu("menu", showAtInit: true);
        var rect = menu.Body.RectTransform.CreateChild("Play");
        rect.SizeDelta = new(300f, 120f);
        rect.SceneObject.AddComponent<Image>();
        var clicks = 0;
        rect.SceneObject.AddComponent<Button>().Click += () => clicks++;
        Start();

        var blocker = Manager.Blocker!;
        Assert.Equal(MenuManager.BlockerName, blocker.Name);
        Assert.Same(Manager.Transform, blocker.Transform.Parent);
        Assert.Equal(MenuManager.BlockerSortOrder, blocker.GetComponent<Canvas>()!.SortOrder);
        Assert.Equal(Color.Clear, blocker.GetComponent<Image>()!.Color);

        Tap(rect);
        Manager.Block();
        Tap(rect);
        Manager.Unblock(false);
        Tap(rect);
        // The taps before and after the block reach the button and the one between lands on the
        // blocker: 1 + 0 + 1 = 2.
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void ABlockTakenBeforeTheStartHoldsOnceTheBlockerExists()
    {
        // No blocker object exists yet, so the hold has to be remembered and applied when the
        // first frame creates it.
        Manager.Block();
        Start();

        Assert.True(Manager.Blocker!.ActiveSelf);
    }

    [Fact]
    public void OverlappingShowsKeepTheBlockerUpUntilTheLastOneEnds()
    {
        var first = AddMenu("first");
        var second = AddMenu("second");
        Start();

        first.Show();
        Host.RunSeconds(0.1f);
        second.Show();
        // At 0.3 s the first show has had its full time, while the second, started 0.1 s later,
        // has had only 0.2 s and still holds its own block.
        Host.RunSeconds(0.2f);
        Assert.Equal(Menu.States.Shown, first.State);
        Assert.True(Manager.IsBlocked);

        Host.RunSeconds(0.1f);
        Assert.Equal(Menu.States.Shown, second.State);
        Assert.False(Manager.IsBlocked);
    }

    [Fact]
    public void HideAllMenusCallsBackOnceAfterTheLastHide()
    {
        var showing = AddMenu("showing");
        // These three are Shown after Start and have to play a hide, while the menu added next
        // starts Hidden and gives nothing to wait for.
        var shown = new[] { AddMenu("a", true), AddMenu("b", true), AddMenu("c", true) };
        var hidden = AddMenu("hidden");
        Start();
        showing.Show();
        var callbacks = 0;

        // The menu still showing, first in line, refuses at once; that must not count as everything hidden.
        Manager.HideAllMenus(() => callbacks++);
        Assert.Equal(0, callbacks);
        Host.RunSeconds(0.1f);
        Assert.Equal(0, callbacks);
        // By 0.4 s the three hides have ended, and together they must give one callback, not
        // three.
        Host.RunSeconds(0.3f);

        Assert.Equal(1, callbacks);
        Assert.All(shown, menu => Assert.Equal(Menu.States.Hidden, menu.State));
        // The refused hide leaves this menu alone: its show runs to the end and nothing hides it
        // afterwards.
        Assert.Equal(Menu.States.Shown, showing.State);
        Assert.Equal(Menu.States.Hidden, hidden.State);
        Assert.False(Manager.IsBlocked);
    }

    [Fact]
    public void HideAllMenusWithNothingShownCallsBackAtOnce()
    {
        AddMenu("a");
        Start();
        var callbacks = 0;

        // With no hide to wait for, the callback runs inside the call, so no frame is stepped
        // before the check.
        Manager.HideAllMenus(() => callbacks++);

        Assert.Equal(1, callbacks);
    }

    [Fact]
    public void HideAllMenusImmediatelyHidesTheShownAndTheShowing()
    {
        var shown = AddMenu("a", true);
        var showing = AddMenu("b");
        Start();
        showing.Show();

        Manager.HideAllMenusImmediately();
        // Runs past the moment the interrupted show would have ended, since a transition left
        // alive would bring the menu back then.
        Host.RunSeconds(0.3f);

        Assert.Equal(Menu.States.Hidden, shown.State);
        Assert.Equal(Menu.States.Hidden, showing.State);
        Assert.False(showing.SceneObject.ActiveSelf);
        Assert.False(Manager.IsBlocked);
    }

    [Fact]
    public void TheRegistryKeepsRegistrationOrderAndOneMenuPerName()
    {
        var shown = AddMenu("shown", true);
        var hiding = AddMenu("hiding", true);
        var hidden = AddMenu("hidden");
        var showing = AddMenu("showing");
        Start();
        hiding.Hide();
        showing.Show();

        // The states are now Shown, Hide, Hidden and Show in order of adding. A menu on its way
        // out counts both as displayed and as almost hidden, so "hiding" appears in the first and
        // third lists.
        Assert.Equal([shown, hiding, showing], Manager.DisplayedMenus());
        Assert.Equal([shown, showing], Manager.ShownOrAlmostMenus());
        Assert.Equal([hiding, hidden], Manager.HiddenOrAlmostMenus());
        Assert.Same(hidden, Manager.GetMenu("hidden"));
        Assert.Throws<KeyNotFoundException>(() => Manager.GetMenu("missing"));
        Assert.Throws<ArgumentException>(() => Manager.AddMenu(MenuBuilder.CreateMenu<Menu>(Root, "shown")));

        Manager.RemoveMenu(hidden);
        Assert.False(Manager.Menus.ContainsKey("hidden"));
        Assert.Equal([hiding], Manager.HiddenOrAlmostMenus());
    }
}
