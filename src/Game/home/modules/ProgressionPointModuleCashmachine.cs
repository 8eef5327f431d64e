/*
 * Runs a stop on the home path where the player spins a reel for coins or a character look.
 * OnEnter draws the visit's look, fills the reel, then moves the camera in and hands the menu its
 * exit and spin callbacks; OnExit hides the menu and returns the camera. Each spin chooses its
 * prize through CashmachineSpin before the reel moves, so the reel only plays out a known result.
 * This relies on the reel's cells and itemSetups sharing one order.
 */
using CharacterGenerators;
using MiraboltTools.Menus.Foundations;
using SmartCameras;
using SmartGame.Games;
using SmartKiln.RemoteConfigs;
using SmartKiln.Tasks;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Particles;
using Tundrels.Engine.UI;
using Tundrels.Games;
using Tundrels.Levels.MenuHomes.Characters;
using Tundrels.Levels.MenuHomes.ProgressionPointModules.Cashmachines;

namespace Tundrels.Levels.MenuHomes.ProgressionPointModules;

/// <summary>
/// The cash machine: a visit offers one new premium look on the reel beside coin prizes; the token
/// pays the first spin and each watched advert one more. One look at most per visit.
/// </summary>
public sealed class ProgressionPointModuleCashmachine : ProgressionPointModule
{
    public const string UseTrigger = "Use";

    private const float BlendSeconds = 0.5f;
    private const float SettleSeconds = 0.25f;
    private const float AfterPrizeSeconds = 1f;
    private const float LandedPauseSeconds = 0.25f;
    private const float SpinSpeedMax = 10f;
    private const float AutoStopAfter = 1f;
    private const float AutoStopDuration = 1f;
    /// <summary>
    /// With 4 cells, 8 scrolled and cell 0 forced, the glide of √10 × 1 cells aims at 11, whose lap
    /// puts cell 0 at 8; 8 + 4 × 0.25 is already past that, so the reel lands at 12.
    /// </summary>
    private const float ForceStopMinPercent = 0.25f;

    /// <summary>
    /// Affects free spins only: the weighted draw repeats until it gives something other than a
    /// skin. The slotFirst chance is tested afterwards and can still pick the skin.
    /// </summary>
    [RemoteConfig(RemoteConfigKeys.SlotNoSkin, RemoteConfigKeys.SlotNoSkinDescription)]
    private static bool slotNoSkin = false;

    [RemoteConfig(RemoteConfigKeys.SlotFirst, RemoteConfigKeys.SlotFirstDescription, Min = 0, Max = 1)]
    private static float slotFirst = 0f;

    /// <summary>
    /// Tested while no advert spin has been counted and no skin was won this visit; at 1 that spin
    /// lands on the skin.
    /// </summary>
    [RemoteConfig(RemoteConfigKeys.SlotFirstAds, RemoteConfigKeys.SlotFirstAdsDescription, Min = 0, Max = 1)]
    private static float slotFirstAds = 1f;

    [RemoteConfig(RemoteConfigKeys.SlotAds, RemoteConfigKeys.SlotAdsDescription, Min = 0, Max = 1)]
    private static float slotAds = 0.5f;

    public ManagedCamera? cashmashineCamera;
    public SlotMachine? slotMachine;
    /// <summary>
    /// The skin must come first, as the chances pick index 0, and a drawable coin prize must exist,
    /// since after a won skin the draw repeats until it finds one.
    /// </summary>
    public List<ItemSetup> itemSetups = [];
    public string skinSeed = string.Empty;
    public bool winSkin;
    public CharacterGenerator? characterGenerator;
    public int layerMenu;
    public RawImage? rawImage;
    public ParticleSystem? collectParticleSystem;
    public Animator? cashMachineAnimator;

    public static CashmachineTuning Tuning => new(slotNoSkin, slotFirst, slotFirstAds, slotAds);

    public override void OnEnter()
    {
        winSkin = false;
        // Drawn before the preview and the reel are built, as both take this seed.
        skinSeed = TundrelGameModule.Instance!.GenerateRandomSkinToUnlock(true);
        if (characterGenerator is { } generator)
        {
            ChosenColourSkin.GenerateOnLayer(generator, skinSeed, layerMenu);
        }

        FillReel();

        var queue = new TaskQueue();
        queue.AddTask(() => cashmashineCamera?.SwitchToCamera(BlendSeconds));
        queue.AddWait(SettleSeconds);
        queue.AddTaskCondition(step =>
        {
            var menu = HomeIsland.Menus?.cashmachine;
            menu?.Show(step.Condition());
            menu?.SetExitCashmashineCallback(ExitCashmachine);
            menu?.SetSpinCashmashineCallback(SpinCashmachine);
        });
        queue.Start();
    }

    public void ExitCashmachine() => HomeIsland.Level?.MovePlayer(1, null);

    public override void OnExit()
    {
        var queue = new TaskQueue();
        queue.AddTaskCondition(step =>
        {
            HomeIsland.Menus?.cashmachine?.Hide(step.Condition());
            HomeIsland.Level?.CameraMenuHome?.SwitchToCamera(BlendSeconds);
        });
        queue.Start();
    }

    /// <summary>Spins once, free (spending the token) or <paramref name="rewarded"/>; <paramref name="callback"/> runs a second after the prize was paid.</summary>
    public void SpinCashmachine(bool rewarded, Action callback)
    {
        var queue = new TaskQueue();
        queue.AddTaskCondition(step => Spin(rewarded, step.Condition()));
        queue.AddWait(AfterPrizeSeconds);
        queue.AddTask(callback);
        queue.Start();
    }

    private void FillReel()
    {
        if (slotMachine is not { } reel)
        {
            return;
        }

        // AddItem appends, so cells left from an earlier visit would push the new ones off the
        // indices Spin uses.
        reel.RemoveAllItems();
        foreach (var setup in itemSetups)
        {
            var cell = (Item)reel.AddItem();
            if (setup.itemType == Item.ItemTypes.Money)
            {
                cell.Setup(setup.sprite, setup.value);
            }
            else
            {
                cell.Setup(rawImage?.Texture, skinSeed);
            }
        }
    }

    private void Spin(bool rewarded, Action done)
    {
        var progress = Game.Instance!.PlayerProgress;
        if (!rewarded)
        {
            progress.ResetHasToken();
        }

        var stop = CashmachineSpin.DrawStopIndex(itemSetups, rewarded, winSkin, progress.NumberOfSpin, progress.NumberOfSpinAds, Tuning);
        if (itemSetups[stop].itemType == Item.ItemTypes.Skin)
        {
            winSkin = true;
        }

        cashMachineAnimator?.SetTrigger(UseTrigger);
        var reel = slotMachine ?? throw new InvalidOperationException($"The cash machine '{Name}' has no reel to spin.");
        // The reel reports about 1 + 1 + 0.1 seconds after the start (run, glide, landing pause),
        // and the prize is collected 0.25 later, in unscaled time.
        reel.StartSlotMachine(
            landed => World.Tweens.DelayedCall(LandedPauseSeconds, () =>
            {
                collectParticleSystem?.Play();
                ((Item)landed).Collect(done);
                // Counted after the draw, which takes a count of 0 to mean the first spin ever.
                progress.IncrementNumberOfSpin(1);
                if (rewarded)
                {
                    progress.IncrementNumberOfSpinAds(1);
                }

                progress.Save();
            }, unscaled: true).SetTarget(this),
            SpinSpeedMax,
            AutoStopAfter,
            AutoStopDuration,
            stop,
            ForceStopMinPercent);
    }
}
