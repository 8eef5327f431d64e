using System.Numerics;
using MiraboltTools.Menus;
using MiraboltTools.Menus.Navigation;
using MiraboltTools.VirtualJoysticks;
using Tundrels.Content.HomeMenus;
using Tundrels.Content.MatchMenus;
using Tundrels.Engine.UI;
using Tundrels.Games;

namespace Tundrels.Content;

/// <summary>
/// The game's interface, in drawing order: the floating labels under everything, then the steering
/// joystick, then the home screen, then the screens of a match with the loading cover on top.
/// </summary>
public static class GameMenusBuilder
{
    /// <summary>Where the joystick rests, as a fraction of the screen: low and centred, under the thumb.</summary>
    private static readonly Vector2 JoystickRest = new(0.5f, 0.18f);

    public static MenuManager Build(TundrelGameModule module)
    {
        ArgumentNullException.ThrowIfNull(module);
        var manager = MenuBuilder.CreateManager();
        manager.SceneObject.AddComponent<KeyboardNavigator>();
        FloatingMenuBuilder.Build(manager);

        var root = manager.GetComponent<Canvas>()!.RectTransform;
        var joystick = VirtualJoystickBuilder.AddDefault(root, JoystickRest);

        // The match switches steering on for play only.
        joystick.activeAtStart = false;
        module.virtualJoystick = joystick;

        // Under the match screens, so the loading cover they end with stays on top.
        manager.menuList.home = Home.HomeMenuBuilder.Build(root);
        HomeMenusBuilder.Build(manager, module.characterGeneratorData);
        MatchMenusBuilder.Build(manager);

        // Over every screen but the loading cover, which is only up while nothing can be pressed.
        manager.menuList.pause = Home.PauseMenuBuilder.Build(root);
        manager.menuList.saveNotice = Home.SaveNoticeBuilder.Build(root);
        return manager;
    }
}
