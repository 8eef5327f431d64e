using System.Numerics;
using Menus;
using MiraboltTools.Menus;
using MiraboltTools.Menus.Foundations;
using MiraboltTools.Menus.Navigation;
using Tundrels.Content.HomeMenus;
using Tundrels.Content.MatchMenus;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;
using static Tundrels.Content.MatchMenus.MatchMenuLook;

namespace Tundrels.Content.Home;

/// <summary>
/// The home screen: the level's number and name on a banner near the top, a big PLAY under the
/// thumb, the camp button above it to the right, and a gear in the corner that drops the sound, advert and
/// smoothing switches, each showing on or off beside it, and the privacy button.
/// </summary>
public static class HomeMenuBuilder
{
    public static Menus.Home Build(RectTransform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var menu = MenuBuilder.CreateMenu<Menus.Home>(root, "Home");
        var body = menu.Body.RectTransform;

        var banner = Title(body, menu);

        var play = Button(body, "Play", "PLAY", Green, new Vector2(0.5f, 0.14f), new Vector2(620f, 210f), 120f);
        play.Click += menu.ButtonPlay;
        play.SceneObject.AddComponent<MainButton>();
        CampButton(body, menu);
        Settings(body, menu).coveredWhileOpen.Add(banner.SceneObject);
        KeysHint(body, menu);
        return menu;
    }

    // Beside the thumb's reach, over the island; the red badge says an upgrade is affordable, the hand says where to start.
    private static void CampButton(RectTransform body, Menus.Home menu)
    {
        var camp = Button(body, "Camp", "CAMP", Orange, new Vector2(0.84f, 0.3f), new Vector2(250f, 200f), 64f);
        camp.Click += menu.ButtonCamp;
        var rect = RectTransform.Of(camp.SceneObject);

        var badge = Circle(rect, "New Building", 84f, Red, new Vector2(110f, 90f));
        badge.OutlineColor = Ink;
        badge.OutlineWidth = 7f;
        Text(Fill(RectTransform.Of(badge.SceneObject), "Mark"), "!", 60f, Color.White);
        menu.newBuildingAvailable = badge.SceneObject;
        badge.SceneObject.SetActive(false);

        var hint = CampMenuBuilder.TouchHint(rect, "New Building Hint", new Vector2(-10f, -40f));
        menu.newBuildingAvailableTuto = hint.SceneObject;
    }

    // Bottom left, clear of PLAY: a first-time player on a keyboard learns there is more than the mouse.
    private static void KeysHint(RectTransform body, Menus.Home menu)
    {
        var hint = Pin(body, "Keys Hint", new Vector2(0.5f, 0.045f), new Vector2(1000f, 150f));
        Face(hint, Ink.WithAlpha(0.7f), 40f, outline: 0f);
        Text(Fill(hint, "Keys"), KeysText, 46f, Color.White);
        hint.SceneObject.SetActive(false);
        menu.keysHint = hint.SceneObject;
    }

    /// <summary>The keys in one line, for the first-visit hint and the pause panel.</summary>
    public const string KeysText = "ENTER play  ·  ARROWS choose\nESC menu  ·  F11 full screen";

    private static RectTransform Title(RectTransform body, Menus.Home menu)
    {
        var banner = Pin(body, "Level Banner", new Vector2(0.5f, 0.82f), new Vector2(820f, 250f));
        Face(banner, Cream.WithAlpha(0.94f), 60f, extrusion: 14f);
        var number = Pin(banner, "Level Number", new Vector2(0.5f, 0.72f), new Vector2(700f, 90f));
        menu.levelNumber = Text(number, "LEVEL 01", 70f, Gold);
        var title = Pin(banner, "Level Title", new Vector2(0.5f, 0.34f), new Vector2(740f, 100f));
        menu.levelTitle = Text(title, string.Empty, 80f, Ink);
        return banner;
    }

    // In the top-left corner whatever the window's shape, the switches dropping straight under it.
    private static readonly Vector2 Corner = new(0f, 1f);
    private static readonly Vector2 GearAt = new(100f, -100f);

    private static EasyDropdown Settings(RectTransform body, Menus.Home menu)
    {
        var gear = Button(body, "Settings", "⚙", Sky, Corner, new Vector2(130f, 130f), 80f);
        RectTransform.Of(gear.SceneObject).AnchoredPosition = GearAt;
        var dropdown = gear.SceneObject.AddComponent<EasyDropdown>();
        gear.Click += dropdown.ButtonSwitch;
        menu.settingsDropdown = dropdown;

        var sound = Item(body, dropdown, "Sound", "SOUND", 0);
        menu.buttonSwitchSound = Switch(sound, menu.ButtonSoundSwitch);
        // A desktop has nothing to vibrate; the switch there is whether adverts may show unasked.
        var adverts = Item(body, dropdown, "Adverts", "ADVERTS", 1);
        menu.buttonSwitchAdverts = Switch(adverts, menu.ButtonAdvertsSwitch);
        // Smoothed edges cost a software renderer more than the whole frame: the renderer decides until the player does.
        var smoothing = Item(body, dropdown, "Smoothing", "SMOOTHING", 2);
        menu.buttonSwitchSmoothing = Switch(smoothing, menu.ButtonSmoothingSwitch);
        var privacy = Item(body, dropdown, "Privacy", "PRIVACY", 3);
        privacy.Click += menu.ButtonGDPR;
        menu.buttonGdpr = privacy.SceneObject;
        return dropdown;
    }

    private static Button Item(RectTransform body, EasyDropdown dropdown, string name, string text, int row)
    {
        var button = Button(body, name, text, SkyDeep, Corner, new Vector2(330f, 100f), 46f);
        RectTransform.Of(button.SceneObject).AnchoredPosition = new Vector2(GearAt.X - 65f + 165f, GearAt.Y - 140f - (row * 120f));
        dropdown.AddItem(button.SceneObject);
        return button;
    }

    private static readonly Sprite SwitchOn = SwitchSprites.Drawn(true);
    private static readonly Sprite SwitchOff = SwitchSprites.Drawn(false);

    /// <summary>A switch drawn beside <paramref name="button"/> that flips with every press of it.</summary>
    internal static ButtonSwitch Switch(Button button, Action<bool> onSwitch)
    {
        var toggle = button.SceneObject.AddComponent<ButtonSwitch>();
        toggle.OnSwitch = value => onSwitch(value);

        // Beside the button, still inside its hierarchy, so a press on the switch presses the button.
        var look = Pin(RectTransform.Of(button.SceneObject), "State", new Vector2(1f, 0.5f), new Vector2(120f, 60f), new Vector2(80f, 0f));
        toggle.image = look.SceneObject.AddComponent<Image>();
        toggle.spriteTrue = SwitchOn;
        toggle.spriteFalse = SwitchOff;
        toggle.image.Sprite = SwitchOn;
        return toggle;
    }
}
