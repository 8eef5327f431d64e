/*
 * Covers the tap hint, the progress ring and the movement marker, along with the layer that hands
 * them out. The hint and the ring deactivate once hidden and come out of their pool again as the
 * same object, while the marker stays active and is hidden by its alpha and scale. The tests
 * sample partway through the animations as well as after them, so a restarted or skipped one is
 * noticed.
 */
using System.Numerics;
using Menus;
using Menus.Floatings;
using Tundrels.Engine;

namespace Tundrels.Tests.Menus.Floatings;

public sealed class FloatingHintTests : FloatingWorld
{
    [Fact]
    public void ATapHintPopsInAndGoesBackToItsPoolWhenHidden()
    {
        var tap = Floating.GetFloatingTap();
        tap.Show(Target, Camera);
        Assert.Equal(0f, tap.canvasGroup!.Alpha);
        Run(0.25f);
        AssertNear(1f, tap.canvasGroup.Alpha);
        AssertNear(1f, tap.rectTransform!.Scale.X);

        tap.Hide();
        Run(0.3f);
        Assert.False(tap.SceneObject.ActiveSelf);
        Assert.Same(tap, Floating.GetFloatingTap());
    }

    /// <summary>
    /// Completed or not, the ring is gone 0.3 s later; the two ways out differ in between, where
    /// Pop swells it above its normal size and Unpop shrinks it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AProgressRingFillsThenPopsOrShrinksAwayAndComesBackEmpty(bool completed)
    {
        var ring = Floating.GetFloatingProgression();
        ring.Initialize(Target, Camera);
        ring.UpdateProgression(0.6f);
        Assert.Equal(0.6f, ring.progressionImage!.FillAmount);
        Run(0.25f);

        if (completed)
        {
            ring.Pop();
        }
        else
        {
            ring.Unpop();
        }

        Run(0.2f);
        // One check serves both cases: at 0.2 s the scale is above 1 exactly when the ring was
        // completed.
        Assert.Equal(completed, ring.rectTransform!.Scale.X > 1f);
        Run(0.1f);
        Assert.False(ring.SceneObject.ActiveSelf);

        var again = Floating.GetFloatingProgression();
        Assert.Same(ring, again);
        // The last use left the ring at 0.6, so an empty ring shows that reuse resets it.
        Assert.Equal(0f, again.progressionImage!.FillAmount);
    }

    [Fact]
    public void AMarkerStartsHiddenAndShowsOrHidesOnlyWhenThatChangesSomething()
    {
        var marker = Floating.GetFloatingMovementIndicator();
        marker.Initialize(Camera);
        marker.UpdatePosition(new Vector3(1f, 0f, 10f));
        Assert.False(marker.displayed);
        Assert.Equal(0f, marker.canvasGroup!.Alpha);
        Assert.Equal(Vector2.Zero, marker.rectTransform!.Scale);

        marker.Show();
        Run(0.125f);

        // Shown already: the pop goes on rather than starting over.
        marker.Show();
        // Now 0.275 s after the first Show but 0.15 s after the second; a pop begun again would
        // not have reached full size yet.
        Run(0.15f);
        AssertNear(1f, marker.rectTransform.Scale.X);
        AssertNear(1f, marker.canvasGroup.Alpha);
        AssertNear(ScreenPointOf(Camera, new Vector3(1f, 0f, 10f)), PivotOnScreen(marker.rectTransform), 0.05f);

        marker.Hide();
        Run(0.3f);
        // Hiding a hidden marker must leave its alpha and scale at zero.
        marker.Hide();
        Host.Step();
        Assert.False(marker.displayed);
        Assert.Equal(0f, marker.canvasGroup.Alpha);
        Assert.Equal(Vector2.Zero, marker.rectTransform.Scale);
        Assert.True(marker.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheLayerIsListedShownAndSaysWhichElementItLacks()
    {
        Assert.Same(Floating, Manager.MenuList.Floating);
        Assert.True(Floating.IsShownOrAlmost);

        // Built without the layer's elements, so asking for one must fail with an error that names
        // the missing field.
        var bare = new SceneObject("Bare").AddComponent<Floating>();
        var error = Assert.Throws<InvalidOperationException>(() => bare.GetFloatingTap());
        Assert.Contains("floatingTap", error.Message);
    }
}
