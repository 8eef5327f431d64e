/*
 * Steps a speech bubble through its life on the floating layer: typing, callback, delayed hide and
 * return to the pool. The checks fall at chosen moments on the 1/40 s frames of the base class, so
 * the durations passed to Show decide the figures expected. Later tests cover the side it hangs
 * from, repeated hides and a pulse that must not outlive its use.
 */
using System.Numerics;
using Menus.Floatings;
using static Menus.Floatings.FloatingBubble;

namespace Tundrels.Tests.Menus.Floatings;

public sealed class FloatingBubbleTests : FloatingWorld
{
    [Fact]
    public void ABubbleTypesItsTextInThenTellsAndHidesAfterItsDelay()
    {
        var bubble = Floating.GetFloatingBubble();
        var told = 0;
        // Eleven characters over one second, with the count rounded down: 0.25 s gives 2.75, so
        // "Br"; 0.5 s gives 5.5, so five with the space; 0.95 s gives 10.45, so ten.
        bubble.Show(Target, Camera, "Brr, chilly", 1f, 1.2f, 0.5f, () => told++, BubbleTypes.Middle);
        Assert.Equal(string.Empty, bubble.textText!.Text);

        Run(0.25f);
        Assert.Equal("Br", bubble.textText.Text);
        Run(0.25f);
        Assert.Equal("Brr, ", bubble.textText.Text);
        AssertNear(1.2f, bubble.rectTransform!.Scale.X);
        Run(0.45f);
        Assert.Equal("Brr, chill", bubble.textText.Text);
        Assert.Equal(0, told);

        Run(0.075f);
        Assert.Equal("Brr, chilly", bubble.textText.Text);
        Assert.Equal(1, told);

        // Typing ended at 1 s and the delay is 0.5 s, so at 1.475 s the bubble is still up and at
        // 1.775 s it is gone.
        Run(0.45f);
        Assert.True(bubble.SceneObject.ActiveSelf);
        Run(0.3f);
        Assert.False(bubble.SceneObject.ActiveSelf);
        Assert.Equal(1, told);
    }

    [Theory]
    [InlineData(BubbleTypes.Left, 0f, -30f)]
    [InlineData(BubbleTypes.Middle, 0.5f, 0f)]
    [InlineData(BubbleTypes.Right, 1f, 30f)]
    public void TheBubbleHangsFromTheSideItsTypeSays(BubbleTypes type, float pivotX, float offsetX)
    {
        var bubble = Floating.GetFloatingBubble();
        // Read before Show, because the type moves the bubble sideways and must leave its height
        // alone.
        var height = bubble.bubbleRectTransform!.AnchoredPosition.Y;

        bubble.Show(Target, Camera, "Hi", 0.5f, 1f, null, null, type);

        Assert.Equal(new Vector2(pivotX, 0.5f), bubble.bubbleRectTransform.Pivot);
        Assert.Equal(new Vector2(offsetX, height), bubble.bubbleRectTransform.AnchoredPosition);
    }

    [Fact]
    public void HideActsOnlyOnAShownBubbleAndOnlyOnce()
    {
        var bubble = Floating.GetFloatingBubble();
        // Hiding a bubble that was never shown must not send it back to the pool.
        bubble.Hide();
        Run(0.5f);
        Assert.True(bubble.SceneObject.ActiveSelf);

        bubble.Show(Target, Camera, "Hi", 0.1f, 1f, null, null, BubbleTypes.Left);
        Run(0.3f);
        bubble.Hide();
        Run(0.1f);

        // A second call must not start the hide over.
        bubble.Hide();
        // This is 0.275 s after the first Hide but 0.175 s after the second; a restarted hide
        // would still be running.
        Run(0.175f);
        Assert.False(bubble.SceneObject.ActiveSelf);
    }

    [Fact]
    public void APulseBreathesFromTheBubblesScaleAndLeavesNoTraceOnTheNextUse()
    {
        var bubble = Floating.GetFloatingBubble();
        bubble.Show(Target, Camera, "Hi", 0.1f, 1f, null, null, BubbleTypes.Middle);
        Run(0.3f);
        bubble.Pulse(1.2f, 1f);

        var scales = new List<float>();
        // Forty frames of 1/40 s cover the whole one-second pulse. The bounds leave 0.02 of slack,
        // since a frame need not fall exactly on either extreme.
        for (var i = 0; i < 40; i++)
        {
            Host.Step();
            scales.Add(bubble.bubbleRectTransform!.Scale.X);
        }

        Assert.InRange(scales.Min(), 1f, 1.02f);
        Assert.InRange(scales.Max(), 1.18f, 1.2f);

        bubble.Hide();
        Run(0.3f);
        var again = Floating.GetFloatingBubble();
        Assert.Same(bubble, again);
        // One frame more, so that a pulse left running from the last use would have moved the
        // scale by now.
        Host.Step();
        Assert.Equal(Vector2.One, again.bubbleRectTransform!.Scale);
    }
}
