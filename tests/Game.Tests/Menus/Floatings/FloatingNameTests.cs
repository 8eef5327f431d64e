/*
 * Exercises the name labels over players: taking one from the pool, popping it in, swapping the
 * text for an arrow, and hiding it. Labels are reused, so two of the tests take the same object
 * out again and check that neither its looks nor its pending animations carry over. The others
 * follow the timing of the automatic hide and of the change to the arrow.
 */
using System.Numerics;
using Menus.Floatings;
using Tundrels.Engine.UI;

namespace Tundrels.Tests.Menus.Floatings;

public sealed class FloatingNameTests : FloatingWorld
{
    [Fact]
    public void AHiddenLabelGoesBackToItsPoolAndComesOutAgainAsNew()
    {
        // A parent other than the layer, so the test can see the label move back under the layer
        // when it is pooled.
        var panel = Root.CreateChild("Panel");
        var name = Label("Pip", parent: panel);
        Assert.Same(panel.Transform, name.Transform.Parent);
        name.PopAnimation();
        // Shows the arrow and fades the text, so the label goes back with both groups changed and
        // the checks on reuse have something to catch.
        name.ShowArrow(0.25f);
        name.HideText(0.25f, 0f);
        Run(0.5f);

        name.HideAnimation();
        Run(0.25f);
        Assert.True(name.SceneObject.ActiveSelf);
        Run(0.3f);
        Assert.False(name.SceneObject.ActiveSelf);
        Assert.Same(Layer.Transform, name.Transform.Parent);

        var again = Floating.GetFloatingName();
        Assert.Same(name, again);
        Assert.True(again.SceneObject.ActiveInHierarchy);
        Assert.Equal(1f, again.canvasGroup!.Alpha);
        Assert.Equal(Vector2.One, again.rectTransform!.Scale);
        Assert.Equal(0f, again.arrowCanvasGroup!.Alpha);
        Assert.Equal(1f, again.textCanvasGroup!.Alpha);
    }

    /// <summary>
    /// The pop takes 0.5 s and the wait 2 s, so at 2.4 s both labels are fully visible. At 3.05 s
    /// the hide has had its 0.5 s as well, and the label with a null wait is the one left.
    /// </summary>
    [Theory]
    [InlineData(2f)]
    [InlineData(null)]
    public void AnOpponentsNameGoesTwoSecondsAfterItsPopAndTheHumansStays(float? autoHide)
    {
        var name = Label(autoHide is null ? "YOU" : "Pebble");
        name.PopAnimation(autoHide);

        Run(0.5f + 1.9f);
        Assert.True(name.SceneObject.ActiveSelf);
        Assert.Equal(1f, name.canvasGroup!.Alpha);

        Run(0.1f + 0.5f + 0.05f);
        Assert.Equal(autoHide is null, name.SceneObject.ActiveSelf);
    }

    [Fact]
    public void WhatALabelLeftPendingInItsLastUseCannotTouchItOnceHandedOutAgain()
    {
        var name = Label("Pebble");
        // Leaves two things waiting when the label is hidden: its own automatic hide and the fade
        // of its text, both about two seconds off.
        name.PopAnimation(2f);
        name.HideText(0.25f, 2f);
        Run(0.5f);
        name.HideAnimation();
        Run(0.55f);

        var again = Floating.GetFloatingName();
        Assert.Same(name, again);
        again.PopAnimation();
        // The label is taken out again about 1 s in, so three more seconds run past the moments
        // when the old hide and the old fade were due.
        Run(3f);

        Assert.True(again.SceneObject.ActiveSelf);
        Assert.Equal(1f, again.textCanvasGroup!.Alpha);
    }

    /// <summary>
    /// Three animations overlap: the arrow fades in over 0.25 s and grows over 0.5 s, while the
    /// text waits 0.3 s and then fades over 0.5 s. At 0.55 s the arrow is full size and the text is
    /// halfway, (0.55 - 0.3) / 0.5 = 0.5; at 0.8 s the text is gone.
    /// </summary>
    [Fact]
    public void WhenPlayStartsTheArrowFadesInAndGrowsOverTwiceThatWhileTheNameFadesAfterItsDelay()
    {
        var name = Label("YOU");
        var arrow = RectTransform.Of(name.arrowCanvasGroup!.SceneObject);
        name.ShowArrow(0.25f);
        name.HideText(0.5f, 0.3f);
        Assert.Equal(new Vector2(0.25f), arrow.Scale);

        Run(0.125f);
        AssertNear(0.5f, name.arrowCanvasGroup.Alpha);
        Assert.Equal(1f, name.textCanvasGroup!.Alpha);

        Run(0.125f);
        AssertNear(1f, name.arrowCanvasGroup.Alpha);
        Assert.NotEqual(1f, arrow.Scale.X, 0.01f);
        Assert.Equal(1f, name.textCanvasGroup.Alpha);

        Run(0.3f);
        AssertNear(1f, arrow.Scale.X);
        AssertNear(0.5f, name.textCanvasGroup.Alpha);

        Run(0.25f);
        AssertNear(0f, name.textCanvasGroup.Alpha);
        AssertNear(1f, name.arrowCanvasGroup.Alpha);
    }

    private FloatingName Label(string text, float size = 60f, RectTransform? parent = null)
    {
        var name = Floating.GetFloatingName();
        name.Initialize(text, size, Target, Camera, parent);
        return name;
    }
}
