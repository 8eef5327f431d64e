using MiraboltTools.Menus;
using MiraboltTools.Menus.Foundations;
using SmartGame.Games;

namespace Menus;

/// <summary>
/// The small panel Esc opens on the island: resume, the sound and advert switches, the keys, and
/// quit. Esc again closes it.
/// </summary>
public class Pause : Menu, IBackHandler
{
    public ButtonSwitch? buttonSwitchSound;
    public ButtonSwitch? buttonSwitchAdverts;

    public void ButtonResume() => Hide();

    /// <summary>Ends the run after this frame; the host waits for the saves before the process goes.</summary>
    public void ButtonQuit() => World.RequestQuit();

    public bool OnBack()
    {
        if (State == States.Shown)
        {
            Hide();
        }

        return true;
    }

    protected override void OnShowStart()
    {
        base.OnShowStart();
        var setting = Game.Instance!.PlayerSetting;
        buttonSwitchSound?.InitializeState(setting.SoundEnabled);
        buttonSwitchAdverts?.InitializeState(setting.AdvertsEnabled);
    }
}
