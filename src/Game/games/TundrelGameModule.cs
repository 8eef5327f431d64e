using CharacterGenerators;
using MiraboltTools.EasyAudios;
using MiraboltTools.Menus;
using MiraboltTools.TouchInput;
using MiraboltTools.VirtualJoysticks;
using SmartGame.Games;
using SmartGame.Levels;
using Tundrels.Platform.Haptics;
using SmartKiln.RemoteConfigs;
using SmartKiln.Tasks;
using Tundrels.Engine.UI;

namespace Tundrels.Games;

/// <summary>This game's own module: the home island level, skin seeds and the match-start advert gates.</summary>
public sealed class TundrelGameModule : GameModule<TundrelGameModule>
{
    /// <summary>Requests after which a premium draw gives way to a normal one, so a small premium set cannot stall.</summary>
    public const int PremiumRequests = 9;

    /// <summary>Far more draws than any authored generator needs to find a new look; past it every look is owned.</summary>
    public const int MaxSeedRequests = 10_000;

    [RemoteConfig(RemoteConfigKeys.AdsAfter, RemoteConfigKeys.AdsAfterDescription)]
    private static int adsAfterLevel = 0;

    [RemoteConfig(RemoteConfigKeys.AdsAfterSess, RemoteConfigKeys.AdsAfterSessDescription)]
    private static int adsAfterLevelSession = 0;

    private static int playLevelIndex = -1;

    public VirtualJoystick? virtualJoystick;
    public LevelData? menuHomeLevelData;
    public LevelData? currentMenuHomeLevelData;
    public CharacterGeneratorData? characterGeneratorData;

    /// <summary>The match's steering; the match flow switches it on for play and off after.</summary>
    public VirtualJoystick? VirtualJoystick => virtualJoystick;

    public static int AdsAfterLevel => adsAfterLevel;

    public static int AdsAfterLevelSession => adsAfterLevelSession;

    public static int PlayLevelIndex => playLevelIndex;

    public LevelData? CurrentMenuHomeLevelData => currentMenuHomeLevelData;

    public static void IncrementPlayLevelIndex() => playLevelIndex++;

    public override void GameInitialize()
    {
        base.GameInitialize();
        var progress = Game.Instance!.PlayerProgress;
        if (progress.Skin is null)
        {
            var skin = GenerateRandomSkinToUnlock(false);
            progress.SetSkin(skin);
            progress.UnlockSkin(skin);
            progress.Save();
        }
    }

    public override void GameStart()
    {
        base.GameStart();
        TouchInputHandler.INSTANCE?.SetActive(true);
        HapticFeedback.Initialize();
        EasyAudio.Instance?.EnableAudio(Game.Instance!.PlayerSetting.SoundEnabled);

        // Touches that land on the interface are the interface's, not the steering's.
        TouchInputHandler.TOUCH_MANAGER.PointerOverElement = EventSystem.Of(World).IsPointerOverElement;

        // The cover hides the first load; whatever loads takes it down when it is ready.
        if (MenuManager.Instance?.MenuList.background is { } cover)
        {
            cover.Show();
            cover.SetBackgroundShown();
        }

        var progress = Game.Instance!.PlayerProgress;
        var queue = new TaskQueue();
        queue.AddWait(1f);
        queue.AddTaskCondition(step => LoadMenuHome(progress.Level, true, step.Condition(), null));
        queue.Start();
    }

    public override void GameDestroy()
    {
        base.GameDestroy();
        HapticFeedback.Release();
    }

    /// <summary>
    /// Takes the player home after a match or at start. The home island is not part of the game yet, so
    /// for now the way home leads straight into the match the progression picks next; the cover that
    /// hid the unload stays up until that match's opening takes it down.
    /// </summary>
    public void LoadMenuHome(int playerSpawnAtLevel, bool enterInitialPoint, Action callback, Action? callbackOnLoad)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Game.Instance!.LoadLevel((int?)null, autoUnload: true, () =>
        {
            callbackOnLoad?.Invoke();
            callback();
        });
    }

    /// <summary>A skin seed the player does not own yet; not stored.</summary>
    public string GenerateRandomSkinToUnlock(bool premium)
    {
        var generator = characterGeneratorData
            ?? throw new InvalidOperationException($"{nameof(TundrelGameModule)} has no character generator data to draw skins from.");
        var owned = Game.Instance!.PlayerProgress.UnlockedSkins;
        for (var request = 1; request <= MaxSeedRequests; request++)
        {
            var seed = generator.GenerateSeed(premium && request <= PremiumRequests);
            if (!owned.Contains(seed))
            {
                return seed;
            }
        }

        throw new InvalidOperationException($"No new skin found in {MaxSeedRequests} draws: every look seems to be unlocked already.");
    }
}
