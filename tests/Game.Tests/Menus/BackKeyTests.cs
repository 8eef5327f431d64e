/*
 * Checks who gets the Escape key when several menus are open. Dialog counts the back calls it
 * receives and either hides itself or declines, so the tests can tell which menu was asked and
 * what came of it.
 */
using MiraboltTools.Menus;
using Tundrels.Engine.Input;

namespace Tundrels.Tests.Menus;

public sealed class BackKeyTests : MenuWorld
{
    /// <summary>Closes itself on back unless told to keep open.</summary>
    private sealed class Dialog : Menu, IBackHandler
    {
        public bool KeepOpen { get; set; }

        public int Backs { get; private set; }

        public bool OnBack()
        {
            // Counted before the decision, so a declined call shows up too.
            Backs++;
            if (KeepOpen)
            {
                return false;
            }

            Hide(null);
            return true;
        }
    }

    [Fact]
    public void EscapeGoesToTheTopmostShownDialogAndFallsThroughWhenItDeclines()
    {
        var lower = AddMenu<Dialog>("Lower");
        var upper = AddMenu<Dialog>("Upper");
        var plain = AddMenu("Plain", showAtInit: true);
        Start();
        ShowAndWait(lower);
        ShowAndWait(upper);

        PressEscape();
        Assert.Equal((0, 1), (lower.Backs, upper.Backs));
        Assert.True(Host.RunUntil(() => upper.State == Menu.States.Hidden, 60));
        Assert.Equal(Menu.States.Shown, lower.State);

        // The upper dialog is hidden by now, so the lower one is asked; it declines, and both it
        // and the plain menu stay open.
        lower.KeepOpen = true;
        PressEscape();
        Assert.Equal(1, lower.Backs);
        Assert.Equal(Menu.States.Shown, lower.State);
        Assert.Equal(Menu.States.Shown, plain.State);
    }

    [Fact]
    public void EscapeDuringATransitionIsIgnored()
    {
        var dialog = AddMenu<Dialog>("Dialog");
        Start();
        // Shown without waiting, so the key arrives while the dialog is still opening.
        dialog.Show();
        PressEscape();
        Assert.Equal(0, dialog.Backs);
    }

    /// <summary>
    /// Takes one frame down and one frame up, so the next call is a fresh press rather than a held
    /// key.
    /// </summary>
    private void PressEscape()
    {
        Host.SetKey(Key.Escape, true);
        Host.Step();
        Host.SetKey(Key.Escape, false);
        Host.Step();
    }
}
