/*
 * Runs the title card from Show to the end of its countdown, checking that the text is put in
 * capitals and that play starts once, with the card already hidden.
 */
using MiraboltTools.Menus;

namespace Tundrels.Tests.Menus.Match;

public sealed class TitleCardTests : MatchScreensWorld
{
    [Fact]
    public void TheCountDownEndsByHidingTheCardAndThenStartingPlayOnce()
    {
        var card = Screens.PrepareForAction;
        var starts = 0;
        card.SetText("Floe frenzy");
        card.SetCallback(() => starts++);
        card.Show();

        Assert.Equal("FLOE FRENZY", card.titleText!.Text);
        Assert.True(Host.RunUntil(() => starts > 0, 60 * 5));
        Assert.Equal(Menu.States.Hidden, card.State);

        // A further count callback after the card has gone must not start play a second time.
        card.CountCallback();
        Host.RunSeconds(0.5f);
        Assert.Equal(1, starts);
    }
}
