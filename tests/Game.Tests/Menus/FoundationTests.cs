/*
 * Tests small menu widgets one at a time: the two-state switch, the dropdown, the looping pulse
 * and the animated button. Widget and AnimatedButton build them inactive, each test sets their
 * fields, and activating the object then starts them with everything in place. Taps and touches go
 * through the host as a player's would, and the animations are read after set times or frame by
 * frame.
 */
using System.Numerics;
using MbTools.Menus.Foundations;
using MiraboltTools.Menus.Foundations;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;

namespace Tundrels.Tests.Menus;

public sealed class FoundationTests : MenuWorld
{
    [Fact]
    public void ASwitchShowsItsStateAndOnlyAClickTellsTheListeners()
    {
        var rect = Widget("Sound");
        var image = rect.SceneObject.AddComponent<Image>();
        rect.SceneObject.AddComponent<Button>();
        var on = new Sprite(new Texture2D(4, 4));
        var off = new Sprite(new Texture2D(4, 4));
        var toggle = rect.SceneObject.AddComponent<ButtonSwitch>();
        (toggle.image, toggle.spriteTrue, toggle.spriteFalse) = (image, on, off);
        var told = new List<bool>();
        toggle.OnSwitch += told.Add;
        rect.SceneObject.SetActive(true);

        // Sets the sprite without raising the event, so a menu can show a stored setting without
        // its listeners taking it for a change.
        toggle.InitializeState(true);
        Assert.Same(on, image.Sprite);
        Assert.Empty(told);

        // The switch started at true, so the first tap reports false and the second true.
        Tap(rect);
        Assert.Equal([false], told);
        Assert.Same(off, image.Sprite);
        Tap(rect);
        Assert.Equal([false, true], told);
        Assert.Same(on, image.Sprite);
    }

    [Fact]
    public void ADropdownOpensAndClosesItsItemsTogetherAndComesBackClosed()
    {
        var dropdown = new SceneObject("Settings").AddComponent<EasyDropdown>();
        var sound = new SceneObject("Sound");
        var privacy = new SceneObject("Privacy");
        dropdown.AddItem(sound);
        dropdown.AddItem(privacy);
        // The dropdown's own state and both items must agree, so an item left behind fails the
        // check.
        void AssertOpen(bool open)
        {
            Assert.Equal(open, dropdown.State);
            Assert.Equal(open, sound.ActiveSelf);
            Assert.Equal(open, privacy.ActiveSelf);
        }

        dropdown.ButtonSwitch();
        AssertOpen(true);
        dropdown.ButtonSwitch();
        AssertOpen(false);
        dropdown.SetState(true);
        AssertOpen(true);

        // Left open when its menu hid: it comes back closed, and the first tap opens it.
        dropdown.SceneObject.SetActive(false);
        dropdown.SceneObject.SetActive(true);
        AssertOpen(false);
        // Had the state stayed open while the items were closed, this tap would close the dropdown
        // and look as if it did nothing.
        dropdown.ButtonSwitch();
        AssertOpen(true);

        // Removed while open, so it stays as it was; the next switch closes the sound item and no
        // longer touches this one.
        dropdown.RemoveItem(privacy);
        dropdown.ButtonSwitch();
        Assert.True(privacy.ActiveSelf);
        Assert.False(sound.ActiveSelf);
    }

    /// <summary>
    /// The deltas are taken off full size and full alpha: the low end is 1 - 0.4 = 0.6 alpha and 1
    /// - 0.2 = 0.8 scale. Half a second leads up to 1 and another half back down, so a cycle lasts
    /// one second.
    /// </summary>
    [Fact]
    public void APulseSwellsToFullAndBackEachCycleUntilDestroyed()
    {
        var rect = Widget("Badge");
        var pulse = rect.SceneObject.AddComponent<Pulse>();
        pulse.canvasGroup = rect.SceneObject.AddComponent<CanvasGroup>();
        (pulse.transform, pulse.fadeDelta, pulse.scaleDelta) = (rect, 0.4f, 0.2f);
        rect.SceneObject.SetActive(true);
        Host.Step();

        var group = pulse.canvasGroup;
        AssertNear(0.6f, group.Alpha, 0.01f);
        AssertNear(0.8f, rect.Scale.X, 0.01f);
        Host.RunSeconds(0.5f);
        AssertNear(1f, group.Alpha, 0.01f);
        AssertNear(1f, rect.Scale.X, 0.01f);
        Host.RunSeconds(0.5f);
        AssertNear(0.6f, group.Alpha, 0.01f);
        AssertNear(0.8f, rect.Scale.X, 0.01f);

        Assert.True(World.Tweens.IsTweening(pulse));
        // Destroys the pulse component and leaves its object alive, so the tween has to end with
        // the component and not with the rect it moves.
        World.Destroy(pulse);
        Host.RunFrames(2);
        Assert.False(World.Tweens.IsTweening(pulse));
    }

    /// <summary>
    /// Idle motion and hover growth are turned off, so whatever the icon's scale does comes from
    /// the press.
    /// </summary>
    [Fact]
    public void APressSquashesTheIconByTheClickScaleAndItSpringsBackWithinHalfASecond()
    {
        var (animation, rect) = AnimatedButton();
        (animation.idleRotationEnabled, animation.idleScaleEnabled, animation.hoverScale) = (false, false, 0f);
        rect.SceneObject.SetActive(true);
        Host.Step();
        var icon = animation.iconTransform!;

        Host.Touch(0, rect.ScreenRect.Center);
        Host.Step();
        Host.Release(0);
        var lowest = icon.Scale.X;
        // The squash reaches its lowest point somewhere between the touch and the rest, so the
        // minimum is gathered over the frames. The last frame must find the icon at full size
        // again.
        for (var frame = 0; frame < 30; frame++)
        {
            Host.Step();
            lowest = MathF.Min(lowest, icon.Scale.X);
        }

        AssertNear(0.25f, lowest, 0.01f);
        AssertNear(1f, icon.Scale.X);
    }

    /// <summary>
    /// The click squash is turned off here, because the touch that hovers is also a press and would
    /// otherwise mix into the growth.
    /// </summary>
    [Fact]
    public void TheIconGrowsWhileTheFingerIsOverTheButtonAndSettlesWhenItLeaves()
    {
        var (animation, rect) = AnimatedButton();
        (animation.idleRotationEnabled, animation.idleScaleEnabled, animation.clickScale) = (false, false, 0f);
        rect.SceneObject.SetActive(true);
        Host.Step();
        var icon = animation.iconTransform!;

        Host.Touch(0, rect.ScreenRect.Center);
        Host.RunSeconds(0.3f);
        AssertNear(1.25f, icon.Scale.X);
        Host.Release(0);
        // Releasing the touch also ends the hover, so the icon goes back to 1 with no separate
        // move off the button.
        Host.RunSeconds(0.3f);
        AssertNear(1f, icon.Scale.X);
    }

    [Fact]
    public void ADisabledButtonDimsAndKeepsStillUntilItCanBePressedAgain()
    {
        var (animation, rect) = AnimatedButton();
        rect.SceneObject.SetActive(true);
        var button = animation.button!;
        var icon = animation.iconTransform!;
        // Idle motion stays on in this test, and the icon must be seen turning first, or its
        // stillness later would prove nothing.
        Host.RunSeconds(0.3f);
        Assert.NotEqual(0f, icon.Rotation);

        button.Interactable = false;
        Host.RunSeconds(0.3f);
        AssertNear(0.5f, animation.canvasGroup!.Alpha);
        // Checked on every frame, because a swinging icon passes through zero and a single sample
        // could catch it there.
        for (var frame = 0; frame < 30; frame++)
        {
            Host.Step();
            Assert.Equal(0f, icon.Rotation);
            Assert.Equal(Vector2.One, icon.Scale);
        }

        button.Interactable = true;
        Host.RunSeconds(0.3f);
        AssertNear(1f, animation.canvasGroup.Alpha);
        // Two samples 0.1 s apart must differ, which shows that the idle motion has started again
        // and not just the alpha.
        var rotation = icon.Rotation;
        Host.RunSeconds(0.1f);
        Assert.NotEqual(rotation, icon.Rotation);
    }

    // An inactive 300×120 widget on the canvas, so its components are set up before they wake.
    private RectTransform Widget(string name)
    {
        var rect = Root.CreateChild(name);
        rect.SizeDelta = new Vector2(300f, 120f);
        rect.SceneObject.SetActive(false);
        return rect;
    }

    /// <summary>
    /// Returns the button still inactive: callers switch off the effects they do not want and then
    /// activate it. The icon is a child, so its scale and rotation are read apart from the rect
    /// that takes the touch.
    /// </summary>
    private (ButtonDoAnimation Animation, RectTransform Rect) AnimatedButton()
    {
        var rect = Widget("Play");
        rect.SceneObject.AddComponent<Image>();
        var animation = rect.SceneObject.AddComponent<ButtonDoAnimation>();
        animation.button = rect.SceneObject.AddComponent<Button>();
        animation.canvasGroup = rect.SceneObject.AddComponent<CanvasGroup>();
        animation.iconTransform = rect.CreateChild("Icon");
        return (animation, rect);
    }
}
