/*
 * Lays out the pause panel on a ModalCard and wires its buttons. Resume and quit call the Pause
 * menu itself, while the two switches write straight to PlayerSettingSwitches; the menu only keeps
 * references to them. The switch drawing and the key text come from HomeMenuBuilder, so a change
 * there shows here too.
 */
using System.Numerics;
using Menus;
using MiraboltTools.Menus;
using MiraboltTools.Menus.Navigation;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;
using static Tundrels.Content.MatchMenus.MatchMenuLook;

namespace Tundrels.Content.Home;

/// <summary>
/// The pause panel: the island dimmed behind a cream card with RESUME, the sound and advert
/// switches, the keys, and QUIT.
/// </summary>
public static class PauseMenuBuilder
{
    public static Pause Build(RectTransform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var menu = MenuBuilder.CreateMenu<Pause>(root, "Pause");
        var body = menu.Body.RectTransform;

        var card = ModalCard.Build(body, "PAUSED", new Vector2(760f, 1060f));

        var resume = Button(card, "Resume", "RESUME", Green, new Vector2(0.5f, 0.72f), new Vector2(560f, 160f), 80f);
        resume.Click += menu.ButtonResume;
        // This ranks above the camp's BUILD button at 1 and below the save notice's OK at 3.
        resume.SceneObject.AddComponent<MainButton>().priority = 2;

        var sound = Button(card, "Sound", "SOUND", SkyDeep, new Vector2(0.42f, 0.54f), new Vector2(440f, 120f), 60f);
        // Switch starts with the on picture whatever the setting is, so the menu needs this
        // reference to show the real state.
        menu.buttonSwitchSound = HomeMenuBuilder.Switch(sound, PlayerSettingSwitches.SetSound);
        var adverts = Button(card, "Adverts", "ADVERTS", SkyDeep, new Vector2(0.42f, 0.41f), new Vector2(440f, 120f), 60f);
        menu.buttonSwitchAdverts = HomeMenuBuilder.Switch(adverts, PlayerSettingSwitches.SetAdverts);

        var quit = Button(card, "Quit", "QUIT", Red, new Vector2(0.5f, 0.24f), new Vector2(560f, 140f), 70f);
        quit.Click += menu.ButtonQuit;

        Text(Pin(card, "Keys", new Vector2(0.5f, 0.085f), new Vector2(720f, 140f)), HomeMenuBuilder.KeysText, 44f, Ink);
        return menu;
    }
}
