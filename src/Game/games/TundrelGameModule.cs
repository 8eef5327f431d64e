using System.Numerics;
using CharacterGenerators;
using MiraboltTools.EasyAudios;
using MiraboltTools.EasyQuorAdvertisements;
using MiraboltTools.Menus;
using MiraboltTools.TouchInput;
using MiraboltTools.VirtualJoysticks;
using SmartGame.Games;
using SmartGame.Levels;
using SmartGame.Saves;
using SmartKiln.RemoteConfigs;
using SmartKiln.Tasks;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;
using Tundrels.Levels;
using Tundrels.LocalServices.Haptics;

namespace Tundrels.Games;

/// <summary>This game's own module: the home island level, skin seeds and the match-start advert gates.</summary>
public sealed class TundrelGameModule : GameModule<TundrelGameModule>
{
    /// <summary>Requests after which a premium draw gives way to a normal one, so a small premium set cannot stall.</summary>
    public const int PremiumRequests = 9;

    /// <summary>Far more draws than any authored generator needs to find a new look; past it every look is owned.</summary>
    public const int MaxSeedRequests = 10_000;

    private const float BootWaitSeconds = 1f;
    private const float SettleSeconds = 0.1f;
    private const float CoverIconSeconds = 0.5f;
    private const float PresentCharacterSeconds = 1f;

    [RemoteConfig(RemoteConfigKeys.AdsAfter, RemoteConfigKeys.AdsAfterDescription, Min = 0, Max = 100_000)]
    private static int adsAfterLevel = 0;

    [RemoteConfig(RemoteConfigKeys.AdsAfterSess, RemoteConfigKeys.AdsAfterSessDescription, Min = 0, Max = 100_000)]
    private static int adsAfterLevelSession = 0;

    private static readonly WorldLocal<int> PlayLevelIndexPerWorld = new(static () => -1);

    public VirtualJoystick? virtualJoystick;
    public LevelData? menuHomeLevelData;
    public LevelData? currentMenuHomeLevelData;
    public CharacterGeneratorData? characterGeneratorData;

    /// <summary>The match's steering; the match flow switches it on for play and off after.</summary>
    public VirtualJoystick? VirtualJoystick => virtualJoystick;

    public static int AdsAfterLevel => adsAfterLevel;

    public static int AdsAfterLevelSession => adsAfterLevelSession;

    public static int PlayLevelIndex => PlayLevelIndexPerWorld.Value;

    public LevelData? CurrentMenuHomeLevelData => currentMenuHomeLevelData;

    public static void IncrementPlayLevelIndex() => PlayLevelIndexPerWorld.Value++;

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
        if (EasyQuorAdvertisement.Instance is { } ads)
        {
            ads.UnpromptedAdsEnabled = Game.Instance!.PlayerSetting.AdvertsEnabled;
        }

        // Touches that land on the interface are the interface's, not the steering's.
        TouchInputHandler.TOUCH_MANAGER.PointerOverElement = EventSystem.Of(World).IsPointerOverElement;

        // The cover hides the first load; the home island takes it down when it is ready.
        if (MenuManager.Instance?.MenuList.background is { } cover)
        {
            cover.Show();
            cover.SetBackgroundShown();
        }

        var progress = Game.Instance!.PlayerProgress;
        var queue = new TaskQueue();
        queue.AddWait(BootWaitSeconds);
        if (MiraboltSDK.Consent.CheckGdprCountry() && !progress.HasGdprShown)
        {
            queue.AddTaskCondition(step => AskConsent(progress, step.Condition()));
        }

        queue.AddTaskCondition(step => LoadMenuHome(progress.Level, true, step.Condition(), PresentCharacterAfterBoot));
        queue.Start();
    }

    private static LevelMenuHome Home => LevelMenuHome.Instance
        ?? throw new InvalidOperationException("The home island finished loading without its level.");

    private static Vector2? ScreenPoint(Vector3 world) =>
        Camera.Main?.WorldToScreenPoint(world) is { } spot ? new Vector2(spot.X, spot.Y) : null;

    // The first look at the island: a moment for the cover to lift, then the character pops in and looks up.
    private static void PresentCharacterAfterBoot() =>
        Tweens.DelayedCall(PresentCharacterSeconds, () =>
        {
            var character = LevelMenuHome.Instance?.ProgressionController.CharacterVisual;
            character?.Show();
            character?.Spawn();
            character?.LookCamera(0f);
        }, unscaled: true);

    /// <summary>Back on the point of the level just played, standing still, before it walks on to the next one.</summary>
    public static void PresentCharacterBackFromLevel()
    {
        var character = LevelMenuHome.Instance?.ProgressionController.CharacterVisual;
        character?.Show();
        character?.Spawn();
        character?.SetIdleMode();
        character?.LookNone(0.1f);
    }

    private static void AskConsent(PlayerProgress progress, Action done)
    {
        var manager = MenuManager.Instance;
        manager?.Block();
        MiraboltSDK.Consent.ShowCrossPromoInterstitial(() =>
        {
            progress.SetHasGdprShown();
            progress.Save();
            manager?.Unblock(false);
            done();
        });
    }

    public override void GameDestroy()
    {
        base.GameDestroy();
        HapticFeedback.Release();
    }

    /// <summary>
    /// Loads the home island with the character on the point of <paramref name="playerSpawnAtLevel"/>,
    /// enters that point when <paramref name="enterInitialPoint"/>, runs <paramref name="callbackOnLoad"/>,
    /// lifts the cover round the character and brings the coin wallet; <paramref name="callback"/> ends it.
    /// </summary>
    public void LoadMenuHome(int playerSpawnAtLevel, bool enterInitialPoint, Action callback, Action? callbackOnLoad)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var data = menuHomeLevelData ?? throw new InvalidOperationException($"{nameof(TundrelGameModule)} has no home island level data.");
        var menus = MenuManager.Instance?.MenuList;
        var queue = new TaskQueue();
        queue.AddTaskCondition(step =>
        {
            currentMenuHomeLevelData = data.Copy();
            currentMenuHomeLevelData.LoadLevel(Game.Instance!.Scene, step.Condition());
            LevelMenuHome.sessionPointCurrentLevel = playerSpawnAtLevel;
        });
        queue.AddTask(() => Home.SetProgressionControllerAtAutoPointIndex());
        queue.AddWait(SettleSeconds);
        queue.AddTaskCondition(step =>
        {
            var walker = Home.ProgressionController;
            if (enterInitialPoint && walker.ProgressionPoint is { } point)
            {
                point.Enter();
            }

            callbackOnLoad?.Invoke();
            if (menus?.background is { IsDisplayed: true } cover)
            {
                cover.AnimateHideIcon(ScreenPoint(walker.Transform.Position), CoverIconSeconds, step.Condition());
            }

            if (menus?.walletCoin is { IsDisplayed: false } wallet)
            {
                wallet.Show(step.Condition());
            }

            step.CheckCondition();
        });
        queue.AddTask(() =>
        {
            if (menus?.background is { IsDisplayed: true } cover)
            {
                cover.Hide();
            }
        });
        queue.AddTask(callback);
        queue.Start();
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
