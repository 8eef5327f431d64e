using Fraymark.Players;
using MiraboltTools.Core.Saves;
using Tundrels.Engine.Serialization;

namespace SmartGame.Saves;

/// <summary>The player's switches and profile. Operations change memory only; whoever changes the record saves it.</summary>
public sealed class PlayerSetting : Data<PlayerSetting>
{
    [SerializeField] private bool soundEnabled = true;
    [SerializeField] private bool vibratorEnabled = true;
    [SerializeField] private Profile? profile;
    [SerializeField] private WindowSetting? window;

    // On the desktop nobody expects a banner or an advert they did not ask for; rewarded offers stay the player's choice.
    [SerializeField] private bool advertsEnabled;
    [SerializeField] private bool keysHintShown;

    // 0: the renderer decides (on a graphics card, off on a software renderer); 1: always; 2: never.
    [SerializeField] private int multisampling;

    public bool SoundEnabled => soundEnabled;

    public bool VibratorEnabled => vibratorEnabled;

    /// <summary>The human player's profile; null until the first boot made one.</summary>
    public Profile? Profile => profile;

    /// <summary>Where the desktop window was last left; null before the first window closed.</summary>
    public WindowSetting? Window => window;

    public void SetWindow(WindowSetting? value) => window = value;

    /// <summary>Whether banners and adverts the player did not ask for (between levels, when idle) may show.</summary>
    public bool AdvertsEnabled => advertsEnabled;

    public void SetAdvertsEnabled(bool value) => advertsEnabled = value;

    /// <summary>Whether the home screen has shown which keys do what.</summary>
    public bool KeysHintShown => keysHintShown;

    public void SetKeysHintShown() => keysHintShown = true;

    /// <summary>Smoothed edges (multisampling) as the player chose: null leaves it to the renderer. Read when the window opens.</summary>
    public bool? Multisampling => multisampling switch { 1 => true, 2 => false, _ => null };

    public void SetMultisampling(bool? value) => multisampling = value switch { true => 1, false => 2, null => 0 };

    public void SetSoundEnabled(bool value) => soundEnabled = value;

    public void SwitchSoundEnabled() => soundEnabled = !soundEnabled;

    public void SetVibratorEnabled(bool value) => vibratorEnabled = value;

    public void SwitchVibratorEnabled() => vibratorEnabled = !vibratorEnabled;

    /// <summary>Makes the profile on first run, named by <paramref name="generateNickname"/>.</summary>
    /// <returns>True when a profile was made; false when there was one already (nothing changes).</returns>
    public bool ProfileRandomize(Func<string> generateNickname)
    {
        ArgumentNullException.ThrowIfNull(generateNickname);
        if (profile is not null)
        {
            return false;
        }

        // Asked only when needed, so a run with a profile draws no random numbers here.
        var created = new Profile();
        created.SetNickname(generateNickname());
        profile = created;
        return true;
    }
}
