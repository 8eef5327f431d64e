using MiraboltTools.Menus;
using MiraboltTools.Menus.Foundations;
using SmartGame.Games;
using SmartKiln.Analytics;
using SmartKiln.Tasks;
using Tundrels.Engine;
using Tundrels.Engine.UI;
using Tundrels.Levels;

namespace Menus;

/// <summary>
/// The home screen on a level point: the level's number and name, PLAY, the settings, and the camp
/// button, badged when the coins buy an upgrade (with a pointing hand until the first one). The rank
/// bar comes and goes with it.
/// </summary>
public class Home : Menu, IBackHandler
{
    private const float CampBlendSeconds = 1f;
    private const float KeysHintSeconds = 12f;

    public Label? levelNumber;
    public Label? levelTitle;
    public Action? ButtonCallback;
    public SceneObject? newBuildingAvailable;
    public SceneObject? newBuildingAvailableTuto;
    public ButtonSwitch? buttonSwitchSound;
    public ButtonSwitch? buttonSwitchVibration;
    public ButtonSwitch? buttonSwitchAdverts;
    public ButtonSwitch? buttonSwitchSmoothing;
    public EasyDropdown? settingsDropdown;
    public SceneObject? buttonGdpr;

    /// <summary>Which keys do what, shown on the first visit only.</summary>
    public SceneObject? keysHint;
    public bool firstShow = true;

    public void SetPlayButton(Action? callback) => ButtonCallback = callback;

    /// <summary>"LEVEL 07" (or "BONUS LEVEL 07") over the name in capitals.</summary>
    public void SetLevelTitle(int index, string title, bool bonus = false)
    {
        ArgumentNullException.ThrowIfNull(title);
        if (levelNumber is not null)
        {
            levelNumber.Text = bonus ? $"BONUS LEVEL {index:00}" : $"LEVEL {index:00}";
        }

        if (levelTitle is not null)
        {
            levelTitle.Text = title.ToUpperInvariant();
        }
    }

    /// <summary>Starts the level once: the island it belongs to is going, and this screen outlives it.</summary>
    public void ButtonPlay()
    {
        var play = ButtonCallback;
        ButtonCallback = null;
        play?.Invoke();
    }

    /// <summary>Flies the view to the camp while this screen goes, then brings up the camp screen.</summary>
    public void ButtonCamp()
    {
        var camera = LevelMenuHome.Instance?.CameraCamp;
        var camp = MenuManager.Instance?.MenuList.camp;
        if (camera is null || camp is null)
        {
            return;
        }

        var queue = new TaskQueue();
        queue.AddTaskCondition(step =>
        {
            var coins = Game.Instance!.PlayerProgress.Coin;
            MiraboltSDK.Analytics.CustomEvent("Tycoon:GoToCamp");
            MiraboltSDK.Analytics.CustomEvent("Tycoon:GoToCampCoin", coins);
            EasyAnalytics.NewEvent("Tycoon").AddParameter("Type", "Enter").Send();
            step.CheckCondition();
        });
        queue.AddTaskCondition(step =>
        {
            camera.SwitchToCamera(CampBlendSeconds, callback: step.Condition());
            Hide(step.Condition());
        });
        queue.AddTaskCondition(step => camp.Show(step.Condition()));
        queue.Start();
    }

    public void ButtonSoundSwitch(bool value) => PlayerSettingSwitches.SetSound(value);

    public void ButtonVibrationSwitch(bool value)
    {
        var setting = Game.Instance!.PlayerSetting;
        setting.SetVibratorEnabled(value);
        setting.Save();
    }

    /// <summary>Lets banners and adverts between levels show, or keeps them away.</summary>
    public void ButtonAdvertsSwitch(bool value) => PlayerSettingSwitches.SetAdverts(value);

    /// <summary>Smoothed edges on or off from the next start: the window is made with them or without.</summary>
    public void ButtonSmoothingSwitch(bool value) => PlayerSettingSwitches.SetMultisampling(value);

    /// <summary>Esc closes the settings first; otherwise it opens the pause panel.</summary>
    public bool OnBack()
    {
        if (settingsDropdown is { State: true })
        {
            settingsDropdown.SetState(false);
        }
        else if (MenuManager.Instance?.MenuList.pause is { State: States.Hidden } pause)
        {
            pause.Show();
        }

        return true;
    }

    /// <summary>Opens the privacy notice; the menus wait until it is closed.</summary>
    public void ButtonGDPR()
    {
        var manager = MenuManager.Instance;
        manager?.Block();
        MiraboltSDK.Consent.ShowCrossPromoInterstitial(() => manager?.Unblock(false));
    }

    protected override void OnHideStart()
    {
        base.OnHideStart();
        MenuManager.Instance?.MenuList.rank?.Hide();
    }

    private void ShowKeysHintOnce(SmartGame.Saves.PlayerSetting setting)
    {
        if (keysHint is null || setting.KeysHintShown)
        {
            return;
        }

        keysHint.SetActive(true);
        setting.SetKeysHintShown();
        setting.Save();
        World.Routines.Delay(KeysHintSeconds, () => keysHint.SetActive(false), unscaled: true);
    }

    protected override void OnShowStart()
    {
        base.OnShowStart();
        var setting = Game.Instance!.PlayerSetting;
        buttonSwitchSound?.InitializeState(setting.SoundEnabled);
        buttonSwitchVibration?.InitializeState(setting.VibratorEnabled);
        buttonSwitchAdverts?.InitializeState(setting.AdvertsEnabled);
        buttonSwitchSmoothing?.InitializeState(setting.Multisampling ?? World.Rendering.Settings.Multisampled);
        if (firstShow)
        {
            firstShow = false;
            ShowKeysHintOnce(setting);

            // The privacy button only matters where consent is asked for.
            if (buttonGdpr is not null && !MiraboltSDK.Consent.CheckGdprCountry())
            {
                buttonGdpr.SetActive(false);
                settingsDropdown?.RemoveItem(buttonGdpr);
            }
        }

        MenuManager.Instance?.MenuList.rank?.Show();

        // A save that could not be read is told of on the first screen the player can act on.
        MenuManager.Instance?.MenuList.saveNotice?.ShowIfAnyDamaged();

        var islandCamp = LevelMenuHome.Instance?.Camp;
        var available = islandCamp?.EvolutionAvailable() ?? false;
        newBuildingAvailable?.SetActive(available);
        newBuildingAvailableTuto?.SetActive(available && islandCamp!.FirstEvolution());
    }
}
