using MiraboltTools.EasyAudios;
using MiraboltTools.EasyQuorAdvertisements;
using SmartGame.Games;

namespace Menus;

/// <summary>What the settings switches do, wherever they stand (the home gear, the pause panel): change the record, save it, apply it.</summary>
public static class PlayerSettingSwitches
{
    public static void SetSound(bool value)
    {
        var setting = Game.Instance!.PlayerSetting;
        setting.SetSoundEnabled(value);
        setting.Save();
        EasyAudio.Instance?.EnableAudio(value);
    }

    public static void SetAdverts(bool value)
    {
        var setting = Game.Instance!.PlayerSetting;
        setting.SetAdvertsEnabled(value);
        setting.Save();
        if (EasyQuorAdvertisement.Instance is { } ads)
        {
            ads.UnpromptedAdsEnabled = value;
        }
    }

    /// <summary>Keeps the player's choice of smoothed edges; the window takes it at the next start.</summary>
    public static void SetMultisampling(bool value)
    {
        var setting = Game.Instance!.PlayerSetting;
        setting.SetMultisampling(value);
        setting.Save();
    }
}
