/*
 * Follows one menu through its states: NotInit until the manager registers it in the first frame,
 * then Hidden, Show, Shown and Hide. Show and Hide take a block on the manager for as long as
 * their transition runs, so the tests check IsBlocked beside the state, and they let simulated
 * time pass to reach the middle or the end of a transition. RecordingMenu writes its hooks and
 * events to one list, so that their order can be compared.
 */
using System.Numerics;
using MiraboltTools.Menus;
using MiraboltTools.Menus.Transitions;
using Tundrels.Engine.Diagnostics;
using Tundrels.Engine.UI;

namespace Tundrels.Tests.Menus;

public sealed class MenuTests : MenuWorld
{
    [Theory]
    [InlineData(true, Menu.States.Shown)]
    [InlineData(false, Menu.States.Hidden)]
    public void RegistrationCentresTheMenuAndShowsOrHidesIt(bool showAtInit, Menu.States expected)
    {
        var menu = AddMenu("menu", showAtInit);
        // Moved off centre before the first frame, so the zero position checked later can only
        // come from registration.
        RectTransform.Of(menu.SceneObject).AnchoredPosition = new Vector2(300f, -40f);
        Assert.Equal(Menu.States.NotInit, menu.State);

        Start();

        Assert.Equal(expected, menu.State);
        Assert.Equal(showAtInit, menu.SceneObject.ActiveSelf);
        Assert.Equal(Vector2.Zero, RectTransform.Of(menu.SceneObject).AnchoredPosition);
    }

    [Fact]
    public void RepeatedShowAndHideWalkTheStatesAndComeBackToTheRestPose()
    {
        var menu = AddMenu("menu");
        Start();
        var group = menu.Body.CanvasGroup;
        var callbacks = 0;

        // Repeated because an opacity, a block or a callback left over from one round would only
        // show in the next.
        for (var round = 0; round < 3; round++)
        {
            menu.Show(() => callbacks++);
            Assert.Equal(Menu.States.Show, menu.State);
            Assert.True(menu.SceneObject.ActiveSelf);
            Assert.True(Manager.IsBlocked);
            Host.RunSeconds(0.1f);
            // The range leaves out both ends, so a show that jumps straight to its final opacity
            // fails here.
            Assert.InRange(group.Alpha, 0.1f, 0.9f);
            Host.RunSeconds(0.2f);
            Assert.Equal(Menu.States.Shown, menu.State);
            Assert.Equal(1f, group.Alpha);
            Assert.False(Manager.IsBlocked);

            menu.Hide(() => callbacks++);
            Assert.Equal(Menu.States.Hide, menu.State);
            // A menu counts as displayed until its hide has finished, although its state has
            // already left Shown.
            Assert.True(menu.IsDisplayed);
            Host.RunSeconds(0.1f);
            Assert.InRange(group.Alpha, 0.1f, 0.9f);
            Host.RunSeconds(0.2f);

            // Hidden, and back in the pose the fade-out starts from, ready for the next show.
            Assert.Equal(Menu.States.Hidden, menu.State);
            Assert.False(menu.SceneObject.ActiveSelf);
            Assert.Equal(1f, group.Alpha);
            Assert.False(Manager.IsBlocked);
            // Each round adds one callback for the show and one for the hide, so the total goes 2,
            // 4, 6; an end reported twice would break it.
            Assert.Equal(2 * (round + 1), callbacks);
        }
    }

    /// <summary>
    /// The rows cover the animated and the immediate forms, and also a Show on a shown menu and a
    /// Hide on a hidden one. Those last two change no state but must still give the same five
    /// notifications in the same order.
    /// </summary>
    [Theory]
    [InlineData("Show", false, "Show")]
    [InlineData("ShowImmediately", false, "Show")]
    [InlineData("Show", true, "Show")]
    [InlineData("Hide", true, "Hide")]
    [InlineData("HideImmediately", true, "Hide")]
    [InlineData("Hide", false, "Hide")]
    public void HooksComeBeforeEventsAndTheCallerBeforeTheEnd(string call, bool shown, string side)
    {
        var menu = AddMenu<RecordingMenu>("menu", showAtInit: shown);
        Start();
        // Drops whatever registration recorded, so the list holds only what the call under test
        // causes.
        menu.Calls.Clear();

        Action callback = () => menu.Calls.Add("callback");
        switch (call)
        {
            case "Show":
                menu.Show(callback);
                break;
            case "ShowImmediately":
                menu.ShowImmediately(callback);
                break;
            case "Hide":
                menu.Hide(callback);
                break;
            default:
                menu.HideImmediately(callback);
                break;
        }

        // Long enough for an animated form to reach its end notifications; the time changes
        // nothing for the other forms.
        Host.RunSeconds(0.3f);
        Assert.Equal(
            [$"On{side}Start", $"On{side}StartEvent", "callback", $"On{side}End", $"On{side}EndEvent"],
            menu.Calls);
    }

    [Fact]
    public void CallsFromTheWrongStateOnlyReplayTheNotifications()
    {
        var menu = AddMenu("menu");
        Start();
        using var log = Log.Capture();
        menu.Show();
        var called = false;

        // Mid-show: the hide is refused at once, and the show goes on to the end.
        menu.Hide(() => called = true);
        Assert.True(called);
        Assert.Equal(Menu.States.Show, menu.State);
        Host.RunSeconds(0.3f);
        Assert.Equal(Menu.States.Shown, menu.State);

        called = false;
        menu.Show(() => called = true);
        Assert.True(called);
        Assert.Equal(Menu.States.Shown, menu.State);
        // A refused call must not take a block of its own, as no transition would end to give it
        // back.
        Assert.False(Manager.IsBlocked);
        // The first message comes from the hide refused in mid-show, the second from the show
        // refused on a shown menu.
        Assert.Equal(["The menu is already hidden", "The menu is already shown"], log.Entries.Select(entry => entry.Message));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnImmediateFormLandsTheTransitionInFlightFirst(bool hiding)
    {
        var menu = AddMenu("menu", showAtInit: hiding);
        Start();
        // Counts the callback of the interrupted transition, which must come exactly once: at the
        // jump, and not again when its time would have run out.
        var transitionEnded = 0;
        if (hiding)
        {
            menu.Hide(() => transitionEnded++);
        }
        else
        {
            menu.Show(() => transitionEnded++);
        }

        Host.RunSeconds(0.1f);
        // The jump goes against the running transition: a hide is cut short by ShowImmediately and
        // a show by HideImmediately.
        if (hiding)
        {
            menu.ShowImmediately();
        }
        else
        {
            menu.HideImmediately();
        }

        // The transition's end came first and cannot undo the jump when its time is up.
        Assert.Equal(1, transitionEnded);
        Host.RunSeconds(0.3f);
        Assert.Equal(1, transitionEnded);
        Assert.Equal(hiding ? Menu.States.Shown : Menu.States.Hidden, menu.State);
        Assert.Equal(hiding, menu.SceneObject.ActiveSelf);
        // Opacity is back at 1 in both cases, as a jump from mid-fade must not leave a
        // half-transparent body for the next show.
        Assert.Equal(1f, menu.Body.CanvasGroup.Alpha);
        Assert.False(Manager.IsBlocked);
    }

    [Fact]
    public void WithNoTransitionAnywhereShowAndHideAreImmediate()
    {
        // Both defaults are cleared before the menu is used, so a show or hide finds nothing to
        // play and has to finish inside the call. The states are therefore checked without running
        // any time.
        Manager.transitionIn = null;
        Manager.transitionOut = null;
        var menu = AddMenu("menu");
        Start();
        var callbacks = 0;

        menu.Show(() => callbacks++);
        Assert.Equal(Menu.States.Shown, menu.State);
        menu.Hide(() => callbacks++);
        Assert.Equal(Menu.States.Hidden, menu.State);
        Assert.Equal(2, callbacks);
        Assert.False(Manager.IsBlocked);
    }

    [Theory]
    [InlineData(false, false, "manager")]
    [InlineData(true, false, "menu")]
    [InlineData(true, true, "caller")]
    public void TheCallersTransitionBeatsTheMenusWhichBeatsTheManagers(bool own, bool given, string expected)
    {
        // One separate Wait for each level, so the one that was chosen can be told apart
        // afterwards.
        var transitions = new Dictionary<string, Wait> { ["manager"] = new(), ["menu"] = new(), ["caller"] = new() };
        Manager.transitionIn = transitions["manager"];
        var menu = AddMenu("menu");
        menu.transitionIn = own ? transitions["menu"] : null;
        Start();

        menu.Show(transition: given ? transitions["caller"] : null);

        // Only a transition that was played has a PlaySequence, so exactly one key may remain.
        // With own true and given false, for example, that key is "menu".
        Assert.Equal([expected], transitions.Where(pair => pair.Value.PlaySequence is not null).Select(pair => pair.Key));
    }

    [Fact]
    public void DestroyingAMenuMidTransitionGivesBackItsBlock()
    {
        var menu = AddMenu("menu");
        Start();
        menu.Show();
        Assert.True(Manager.IsBlocked);

        // The show's block is normally given back when its transition ends, which this menu will
        // not reach. Destroying it therefore has to release the block and take the menu out of the
        // registry, or input would stay blocked.
        World.Destroy(menu.SceneObject);
        Host.Step();

        Assert.False(Manager.IsBlocked);
        Assert.Empty(Manager.Menus);
    }

    /// <summary>
    /// Hooks are overrides and events are delegates, but both add their own name to the same list,
    /// as does the test's callback, so one comparison covers the whole order.
    /// </summary>
    private sealed class RecordingMenu : Menu
    {
        public RecordingMenu()
        {
            // Set in the constructor so they are in place before the manager registers the menu.
            OnShowStartEvent = () => Calls.Add("OnShowStartEvent");
            OnShowEndEvent = () => Calls.Add("OnShowEndEvent");
            OnHideStartEvent = () => Calls.Add("OnHideStartEvent");
            OnHideEndEvent = () => Calls.Add("OnHideEndEvent");
        }

        public List<string> Calls { get; } = [];

        protected override void OnShowStart() => Calls.Add("OnShowStart");

        protected override void OnShowEnd() => Calls.Add("OnShowEnd");

        protected override void OnHideStart() => Calls.Add("OnHideStart");

        protected override void OnHideEnd() => Calls.Add("OnHideEnd");
    }
}
