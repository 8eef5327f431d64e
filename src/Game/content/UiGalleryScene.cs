/*
 * Builds a page of interface controls entirely in code. Build sets up the camera, touch input and
 * menu manager, fills the page and starts the services behind the advert and review buttons;
 * BuildWithAdverts does the same, then starts a routine that waits for a rewarded advert. Private
 * helpers make the controls, placing each by a point anchor (a fraction of its parent) and a size
 * in canvas units. The dialog is a second menu under the same root, opened by PLAY and by a
 * delayed call.
 */
using System.Collections;
using System.Numerics;
using MbTools.Menus.Foundations;
using MiraboltTools.EasyQuorAdvertisements;
using MiraboltTools.Menus;
using MiraboltTools.Menus.Foundations;
using MiraboltTools.Menus.Transitions;
using MiraboltTools.TouchInput;
using MiraboltTools.VirtualJoysticks;
using SmartKiln.Reviews;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.Scheduling;
using Tundrels.Engine.UI;

namespace Tundrels.Content;

/// <summary>
/// A page of the interface building blocks to look at and poke: buttons, a switch, a drop-down,
/// pulses, a timer ring, a dialog that pops in (Esc closes it) and the joystick.
/// </summary>
public static class UiGalleryScene
{
    private static readonly Color Ink = Color.FromHex("#1B3A4B");

    /// <summary>The gallery with a rewarded placeholder advert and the banner opening by themselves, to look at them.</summary>
    public static void BuildWithAdverts(Scene scene)
    {
        // Has to come first: it starts the advert service that the routine waits for.
        Build(scene);
        World.Current.Routines.Start(ShowAdvertsWhenLoaded());
    }

    private static IEnumerator ShowAdvertsWhenLoaded()
    {
        // A missing instance fails the pattern just as an unloaded advert does, so the routine
        // keeps waiting in both cases.
        yield return new WaitUntil(() => EasyQuorAdvertisement.Instance is { IsRewardedVideoAvailable: true });
        EasyQuorAdvertisement.Instance!.ShowRewardedVideo("Gallery", null);
        // Requested straight after the video, without waiting for it to finish.
        EasyQuorAdvertisement.Instance.ShowBanner(true);
    }

    public static void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.ClearColor = Color.FromHex("#6FC3DF");

        var touch = new SceneObject("Touch Input");
        // Inactive while it is assembled, so autoEnabledOnStart is already set when the handler
        // wakes and starts.
        touch.SetActive(false);
        touch.AddComponent<TouchInputHandler>().autoEnabledOnStart = true;
        touch.SetActive(true);
        // Gives touch handling the event system's hit test, so it can ask whether a pointer is
        // over an interface element.
        TouchInputHandler.TOUCH_MANAGER.PointerOverElement = EventSystem.Of(World.Current).IsPointerOverElement;

        var manager = MenuBuilder.CreateManager();
        var root = manager.GetComponent<Canvas>()!.RectTransform;
        var page = MenuBuilder.CreateMenu<Menu>(root, "Gallery");
        page.showAtInit = true;
        var content = page.Body.RectTransform;

        Text(content, "Interface gallery", 96f, new Vector2(0.5f, 0.93f), Color.White);

        // Created after the page under the same root, which puts it later in drawing order and so
        // on top; PLAY's handler below captures it.
        var dialog = Dialog(root);
        var play = Button(content, "PLAY", "#5CCB5F", new Vector2(0.5f, 0.8f), new Vector2(520f, 190f), 80f);
        play.Click += () => dialog.Show(transition: MenuTransitions.PopIn());
        Animate(play);

        var shop = Button(content, "Shop", "#FFC93C", new Vector2(0.27f, 0.66f), new Vector2(360f, 150f), 62f);
        var pulse = shop.SceneObject.AddComponent<Pulse>();
        pulse.transform = shop.GetComponent<RectTransform>();
        pulse.scaleDelta = 0.06f;
        pulse.frequency = 1.2f;

        var sound = Button(content, "Sound: on", "#4AA3F0", new Vector2(0.73f, 0.66f), new Vector2(360f, 150f), 54f);
        var toggle = sound.SceneObject.AddComponent<ButtonSwitch>();
        toggle.image = sound.GetComponent<Image>();
        // Must agree with the caption and blue colour given to the button above, because OnSwitch
        // repaints them only when the state changes.
        toggle.state = true;
        toggle.OnSwitch = on =>
        {
            // Finds the caption that Button() placed in a child object; another Label under this
            // button could be picked up instead.
            sound.GetComponentInChildren<Label>()!.Text = on ? "Sound: on" : "Sound: off";
            sound.GetComponent<Image>()!.Color = Color.FromHex(on ? "#4AA3F0" : "#9AA5B1");
        };
        // A click flips the state, and the switch then reports the new value through OnSwitch.
        sound.Click += toggle.Switch;

        Dropdown(content);
        TimerRing(content);

        ServicesBuilder.Build();
        var advert = Button(content, "Watch ad", "#FF8A5B", new Vector2(0.27f, 0.27f), new Vector2(360f, 130f), 50f);
        // The instance is looked up at click time, not captured, and a click does nothing while
        // there is none.
        advert.Click += () => EasyQuorAdvertisement.Instance?.ShowRewardedVideo("Gallery", null);
        var review = Button(content, "Rate us", "#FFC93C", new Vector2(0.73f, 0.27f), new Vector2(360f, 130f), 50f);
        review.Click += () => EasyReview.Instance?.Show();

        // Parented to the page's content, not the root, so it belongs to this menu. The default
        // joystick's type is replaced right after creation.
        VirtualJoystickBuilder.AddDefault(content, new Vector2(0.5f, 0.16f)).joystickType = VirtualJoystick.JoystickTypes.Reset;
        Text(content, "Drag anywhere, or use WASD / arrows", 40f, new Vector2(0.5f, 0.05f), Color.White);

        // Open the dialog once on its own so a still picture shows the pop-in as well.
        Tweens.DelayedCall(0.6f, () => dialog.Show(transition: MenuTransitions.PopIn()));
    }

    /// <summary>
    /// Assembles the pop-up without showing it: unlike the page, it does not set showAtInit, and
    /// callers open it with Show.
    /// </summary>
    private static GalleryDialog Dialog(RectTransform root)
    {
        var dialog = MenuBuilder.CreateMenu<GalleryDialog>(root, "Dialog");
        // Added before the panel so that it lies beneath it, darkening what is behind the dialog
        // at 45% opacity.
        var dim = dialog.Body.RectTransform.CreateChild("Dim");
        dim.FillParent();
        dim.SceneObject.AddComponent<Image>().Color = new Color(0.05f, 0.1f, 0.2f, 0.45f);

        var panel = Panel(dialog.Body.RectTransform, new Vector2(0.5f, 0.52f), new Vector2(840f, 760f));
        Text(panel, "Well played!", 88f, new Vector2(0.5f, 0.83f), Ink);
        Text(panel, "2nd place  ·  +60 coins", 54f, new Vector2(0.5f, 0.62f), Ink);
        var close = Button(panel, "Continue", "#5CCB5F", new Vector2(0.5f, 0.22f), new Vector2(480f, 160f), 64f);
        close.Click += () => dialog.Hide(transition: MenuTransitions.PopOut());
        return dialog;
    }

    /// <summary>
    /// The items are siblings of the toggle, not its children, so their heights are fractions of
    /// the same parent: 0.44 and 0.36 fall below the toggle's 0.53. Moving the toggle means moving
    /// them too.
    /// </summary>
    private static void Dropdown(RectTransform parent)
    {
        var toggle = Button(parent, "Settings", "#A77BF3", new Vector2(0.5f, 0.53f), new Vector2(520f, 140f), 56f);
        var dropdown = toggle.SceneObject.AddComponent<EasyDropdown>();
        foreach (var (label, y) in new[] { ("Vibration", 0.44f), ("Privacy", 0.36f) })
        {
            var item = Button(parent, label, "#D9C8FA", new Vector2(0.5f, y), new Vector2(460f, 110f), 48f);
            // Registers the item's whole object, so the drop-down can control it although it sits
            // elsewhere in the hierarchy.
            dropdown.AddItem(item.SceneObject);
            if (label == "Privacy")
            {
                item.Click += () => MiraboltSDK.Consent.ShowCrossPromoInterstitial(() => { });
            }
        }

        toggle.Click += dropdown.ButtonSwitch;
    }

    private static void TimerRing(RectTransform parent)
    {
        var ring = parent.CreateChild("Timer");
        ring.SetAnchors(new Vector2(0.84f, 0.37f), new Vector2(0.84f, 0.37f));
        ring.SizeDelta = new Vector2(190f, 190f);
        var image = ring.SceneObject.AddComponent<Image>();
        image.Color = Color.FromHex("#FF6B6B");
        // Half of the 190-unit side, which rounds the square into a full circle.
        image.CornerRadius = 95f;
        image.OutlineWidth = 8f;
        image.OutlineColor = Color.White;
        // Drains the fill from full to empty over three seconds, then jumps back to full and
        // repeats without end.
        Tweens.Value(1f, 0f, 3f, value => image.FillAmount = value).SetLoops(-1, LoopType.Restart);
    }

    /// <summary>
    /// The caption doubles as the object's name. Corner radius follows height, so buttons of
    /// different sizes keep the same look: a height of 150 gives a radius of 48.
    /// </summary>
    private static Button Button(RectTransform parent, string text, string colour, Vector2 anchor, Vector2 size, float fontSize)
    {
        var rect = parent.CreateChild(text);
        rect.SetAnchors(anchor, anchor);
        rect.SizeDelta = size;
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = Color.FromHex(colour);
        image.CornerRadius = size.Y * 0.32f;
        image.OutlineWidth = 6f;
        image.OutlineColor = Ink;
        image.ExtrusionHeight = 16f;
        image.ShadowColor = new Color(0f, 0f, 0f, 0.25f);
        var button = rect.SceneObject.AddComponent<Button>();
        // The image is the button's own face, so the button's visual feedback has something to act
        // on.
        button.TargetGraphic = image;
        Text(rect, text, fontSize, new Vector2(0.5f, 0.5f), Color.White, Ink);
        return button;
    }

    /// <summary>
    /// Returns the rect, not the image, because the dialog anchors its texts and button inside it.
    /// </summary>
    private static RectTransform Panel(RectTransform parent, Vector2 anchor, Vector2 size)
    {
        var rect = parent.CreateChild("Panel");
        rect.SetAnchors(anchor, anchor);
        rect.SizeDelta = size;
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = Color.FromHex("#FFF8E7");
        image.CornerRadius = 60f;
        image.OutlineWidth = 8f;
        image.OutlineColor = Ink;
        image.ExtrusionHeight = 22f;
        image.ShadowColor = new Color(0f, 0f, 0f, 0.3f);
        return rect;
    }

    private static Label Text(RectTransform parent, string text, float size, Vector2 anchor, Color colour, Color? outline = null)
    {
        var rect = parent.CreateChild($"Text {text}");
        rect.SetAnchors(anchor, anchor);
        // Height follows the font size, with room for the outline: size 50 gives a box 70 units
        // tall.
        rect.SizeDelta = new Vector2(1000f, size * 1.4f);
        var label = rect.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = colour;
        // Dark text reads best bare; light text gets the ink outline that casual buttons wear.
        label.OutlineColor = outline ?? Ink;
        // Compares against Ink itself, so a dark colour with other values would still get an
        // outline. White text at size 50 gets a width of 4.
        label.OutlineWidth = colour == Ink ? 0f : size * 0.08f;
        label.AutoShrink = true;
        return label;
    }

    private static void Animate(Button button)
    {
        var animation = button.SceneObject.AddComponent<ButtonDoAnimation>();
        animation.button = button;
        // The animated transform is the button's own, so face and caption move together.
        animation.iconTransform = button.GetComponent<RectTransform>();
    }

    /// <summary>The gallery's pop-up; the back key closes it.</summary>
    private sealed class GalleryDialog : Menu, IBackHandler
    {
        /// <summary>
        /// Closes the same way as the Continue button and returns true to report the key as
        /// handled.
        /// </summary>
        public bool OnBack()
        {
            Hide(transition: MenuTransitions.PopOut());
            return true;
        }
    }
}
