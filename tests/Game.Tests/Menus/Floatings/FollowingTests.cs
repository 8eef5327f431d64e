/*
 * Checks where floating indicators are drawn against where the camera shows their target. Request
 * takes any of the five kinds from the layer and returns its rect, whose pivot is then compared in
 * screen pixels with the projected world point. The cases vary the target's motion, the screen
 * size, the parent, the projection surface and the target's place behind the camera, since each of
 * these changes the path from world point to rect. The last tests cover a destroyed target and
 * touches passing through.
 */
using System.Numerics;
using Menus.Floatings;
using Tundrels.Engine;
using Tundrels.Engine.UI;

namespace Tundrels.Tests.Menus.Floatings;

public sealed class FollowingTests : FloatingWorld
{
    /// <summary>
    /// The name, the bubble and the tap hint follow their target; the marker and the progress ring
    /// stay at the point they were given at the start.
    /// </summary>
    [Theory]
    [InlineData("name", true)]
    [InlineData("bubble", true)]
    [InlineData("tap", true)]
    [InlineData("marker", false)]
    [InlineData("progression", false)]
    public void IndicatorsStandOverWhereTheSceneMovedTheirTargetThisFrame(string kind, bool followsTheTarget)
    {
        var start = Target.Position;
        var rect = Request(kind);

        // Added after the indicator, so it moves the target after the indicator's own Update would have run.
        Target.SceneObject.AddComponent<Drifter>();
        Host.Step();
        Host.Step();

        // Compared with the position after the step, not the one before, so an indicator that lags
        // a frame behind fails.
        var expected = followsTheTarget ? Target.Position : start;
        // If the target had not moved, followers and non-followers would both pass, so the motion
        // itself is checked.
        Assert.NotEqual(start, Target.Position);
        AssertNear(ScreenPointOf(Camera, expected), PivotOnScreen(rect), 0.05f);
    }

    [Theory]
    [InlineData(1080, 1920, false)]
    [InlineData(540, 960, false)]
    [InlineData(540, 960, true)]
    public void ALabelLandsOnItsTargetWhateverTheCanvasScaleAndItsParent(int width, int height, bool inAPanel)
    {
        Host.SetScreenSize(width, height);
        // Set after the screen size, because the world point is worked out from pixels of that
        // screen: at 540×960 the label must land on (162, 576).
        Target.Position = WorldAt(Camera, new Vector2(0.3f * width, 0.6f * height));
        RectTransform? panel = null;
        if (inAPanel)
        {
            panel = Root.CreateChild("Panel");
            // Stretched anchors, a corner pivot and a scale of 1.5 make the panel's local space
            // differ from the canvas in origin and size, so a label placed without converting into
            // it would miss.
            panel.SetAnchors(new Vector2(0.2f, 0.3f), new Vector2(0.4f, 0.3f));
            panel.Pivot = new Vector2(0f, 1f);
            panel.SizeDelta = new Vector2(50f, 200f);
            panel.Scale = new Vector2(1.5f);
        }

        var name = Floating.GetFloatingName();
        name.Initialize("Pip", 30f, Target, Camera, panel);
        Host.Step();

        AssertNear(new Vector2(0.3f * width, 0.6f * height), PivotOnScreen(name.rectTransform!), 0.05f);
    }

    [Fact]
    public void ATargetBehindTheCameraHidesTheLabelWhereItWasInsteadOfMirroringIt()
    {
        var name = Floating.GetFloatingName();
        name.Initialize("Pip", 30f, Target, Camera);
        name.PopAnimation();
        // Lets the pop finish, so a later change in alpha comes from the target going behind and
        // not from the animation.
        Run(0.5f);
        var lastSeen = PivotOnScreen(name.rectTransform!);

        // A point behind the camera would project to a mirrored place on screen. The label must
        // instead turn invisible and keep its last position.
        Target.Position = new Vector3(2f, 1f, -10f);
        Host.Step();
        Assert.Equal(0f, name.facingGroup!.Alpha);
        AssertNear(lastSeen, PivotOnScreen(name.rectTransform!));

        Target.Position = new Vector3(2f, 1f, 10f);
        Host.Step();
        // Facing has a group of its own, so hiding the label for a target behind leaves the alpha
        // of its pop and hide animations as it was.
        Assert.Equal(1f, name.facingGroup.Alpha);
        Assert.Equal(1f, name.canvasGroup!.Alpha);
        AssertNear(ScreenPointOf(Camera, Target.Position), PivotOnScreen(name.rectTransform!), 0.05f);
    }

    [Fact]
    public void OnASurfaceTheLabelStandsWhereThatRectangleShowsTheCamerasPicture()
    {
        var surface = Root.CreateChild("Preview");
        // With anchors and pivot at zero, the anchored position is the rectangle's corner in
        // pixels, which makes the expected point easy to work out.
        surface.SetAnchors(Vector2.Zero, Vector2.Zero);
        surface.Pivot = Vector2.Zero;
        surface.AnchoredPosition = new Vector2(100f, 200f);
        surface.SizeDelta = new Vector2(400f, 300f);
        // 270 of 1080 and 480 of 1920 are both a quarter, so the label belongs at 100 + 0.25 * 400
        // = 200 and 200 + 0.25 * 300 = 275.
        Target.Position = WorldAt(Camera, new Vector2(270f, 480f));

        var name = Floating.GetFloatingName();
        name.Initialize("Pip", 30f, Target, Camera, projectOnRectTransform: surface);
        Host.Step();

        // A quarter of the camera's width and of its height into the rectangle.
        AssertNear(new Vector2(200f, 275f), PivotOnScreen(name.rectTransform!), 0.05f);
    }

    [Fact]
    public void ATapHintStaysWhereItsTargetWasLastSeenWhenTheTargetGoes()
    {
        var tap = Floating.GetFloatingTap();
        tap.Show(Target, Camera);
        Target.Position = new Vector3(1f, 2f, 10f);
        // The hint has to see the new position once before the target goes; that is the place it
        // must keep.
        Host.Step();
        var lastSeen = ScreenPointOf(Camera, Target.Position);

        World.Destroy(Target.SceneObject);
        // Two frames without a target, so the hint has to update with nothing left to follow.
        Host.Step();
        Host.Step();

        Assert.True(tap.SceneObject.ActiveInHierarchy);
        AssertNear(lastSeen, PivotOnScreen(tap.rectTransform!), 0.05f);
    }

    [Fact]
    public void IndicatorsLetTouchesThroughToWhatLiesBelow()
    {
        var tap = Floating.GetFloatingTap();
        tap.Show(Target, Camera);
        Run(0.5f);

        // Cast at the hint's own pivot after its pop; a null result means that neither the hint
        // nor the layer takes the touch.
        Assert.Null(EventSystem.Of(World).Raycast(PivotOnScreen(tap.rectTransform!)));
    }

    /// <summary>
    /// The marker gets a position and the others get the target itself, which is why the marker
    /// cannot follow. An unknown kind throws, so a misspelt case fails instead of testing nothing.
    /// </summary>
    private RectTransform Request(string kind)
    {
        switch (kind)
        {
            case "name":
                var name = Floating.GetFloatingName();
                name.Initialize("Pip", 30f, Target, Camera);
                return name.rectTransform!;
            case "bubble":
                var bubble = Floating.GetFloatingBubble();
                bubble.Show(Target, Camera, "Hi", 0.5f, 1f, null, null, FloatingBubble.BubbleTypes.Middle);
                return bubble.rectTransform!;
            case "tap":
                var tap = Floating.GetFloatingTap();
                tap.Show(Target, Camera);
                return tap.rectTransform!;
            case "marker":
                var marker = Floating.GetFloatingMovementIndicator();
                marker.Initialize(Camera);
                marker.UpdatePosition(Target.Position);
                return marker.rectTransform!;
            case "progression":
                var ring = Floating.GetFloatingProgression();
                ring.Initialize(Target, Camera);
                return ring.rectTransform!;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }

    /// <summary>Moves its object every frame, as the game's players and monsters do.</summary>
    private sealed class Drifter : Component
    {
        /// <summary>
        /// The step is per frame, not per second, and leaves z alone, so the target stays ten units
        /// in front of the camera.
        /// </summary>
        protected override void Update() => Transform.Position += new Vector3(0.5f, 0.25f, 0f);
    }
}
