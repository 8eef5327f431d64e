using MiraboltTools.EasyAudios;
using MiraboltTools.Menus;
using MiraboltTools.Menus.Foundations;
using SmartGame.Games;
using Tundrels.Engine;
using Tundrels.Engine.UI;

namespace Menus;

/// <summary>The home screen on a level point: the level's number and name, PLAY, and the settings.</summary>
public class Home : Menu
{
    public Label? levelNumber;
    public Label? levelTitle;
    public Action? ButtonCallback;
    public ButtonSwitch? buttonSwitchSound;
    public ButtonSwitch? buttonSwitchVibration;
    public EasyDropdown? settingsDropdown;
    public SceneObject? buttonGdpr;
    public bool firstShow = true;

    public void SetPlayButton(Action? callback) => ButtonCallback = callback;

    /// <summary>"LEVEL 07" over the name in capitals.</summary>
    public void SetLevelTitle(int index, string title)
    {
        ArgumentNullException.ThrowIfNull(title);
        if (levelNumber is not null)
        {
            levelNumber.Text = $"LEVEL {index:00}";
        }

        if (levelTitle is not null)
        {
            levelTitle.Text = title.ToUpperInvariant();
        }
    }

    public void ButtonPlay() => ButtonCallback?.Invoke();

    public void ButtonSoundSwitch(bool value)
    {
        var setting = Game.Instance!.PlayerSetting;
        setting.SetSoundEnabled(value);
        setting.Save();
        EasyAudio.Instance?.EnableAudio(value);
    }

    public void ButtonVibrationSwitch(bool value)
    {
        var setting = Game.Instance!.PlayerSetting;
        setting.SetVibratorEnabled(value);
        setting.Save();
    }

    /// <summary>Opens the privacy notice; the menus wait until it is closed.</summary>
    public void ButtonGDPR()
    {
        var manager = MenuManager.Instance;
        manager?.Block();
        MiraboltSDK.Consent.ShowCrossPromoInterstitial(() => manager?.Unblock(false));
    }

    protected override void OnShowStart()
    {
        base.OnShowStart();
        var setting = Game.Instance!.PlayerSetting;
        buttonSwitchSound?.InitializeState(setting.SoundEnabled);
        buttonSwitchVibration?.InitializeState(setting.VibratorEnabled);
        if (firstShow)
        {
            firstShow = false;

            // The privacy button only matters where consent is asked for.
            if (buttonGdpr is not null && !MiraboltSDK.Consent.CheckGdprCountry())
            {
                buttonGdpr.SetActive(false);
                settingsDropdown?.RemoveItem(buttonGdpr);
            }
        }
    }
}
