/*
 * Checks the in-game count label: its text, and the scale pulse that marks a change. The
 * constructor shows the counter at 5 without animation, and each test then updates it from there.
 */
using Menus;
using Tundrels.Engine.UI;

namespace Tundrels.Tests.Menus.Match;

public sealed class InGameTests : MenuWorld
{
    private readonly InGame counter;
    private readonly Label count;

    public InGameTests()
    {
        counter = AddMenu<InGame>("InGame");
        count = counter.countText = counter.Body.RectTransform.AddChild<Label>("Count");
        Start();
        counter.ShowImmediately();
        // This starting value is what makes a later update to 5 count as no change.
        counter.UpdateDisplayValue(5, false);
    }

    [Theory]
    [InlineData(5, true, "5", false)]
    [InlineData(4, true, "4", true)]
    [InlineData(4, false, "4", false)]
    public void TheCountPulsesOnlyWhenItChangesAndAnAnimationIsAsked(int value, bool anim, string shown, bool pulses)
    {
        counter.UpdateDisplayValue(value, anim);

        Assert.Equal(shown, count.Text);
        // The pulse jumps to 1.25 within the update call itself, and must be back at 1 after 0.3
        // s.
        Assert.Equal(pulses ? 1.25f : 1f, count.RectTransform.Scale.X);
        Host.RunSeconds(0.3f);
        AssertNear(1f, count.RectTransform.Scale.X);
    }

    [Fact]
    public void HidingStopsAPulseAtFullSize()
    {
        counter.UpdateDisplayValue(3, true);
        Host.Step();
        counter.HideImmediately();
        Assert.Equal(1f, count.RectTransform.Scale.X);
        // A pulse that was still running would move the scale again during this time.
        Host.RunSeconds(0.1f);
        Assert.Equal(1f, count.RectTransform.Scale.X);
    }
}
