using MiraboltTools.EasyQuorAdvertisements;
using MiraboltTools.Menus;
using Tundrels.Engine;
using Tundrels.Levels;

namespace Tundrels.Autoplay;

/// <summary>
/// Plays the game by itself for demos and soak runs: it presses the buttons a player would, after a
/// player's pause, spends its coins in the camp whenever they buy something, and hands the human's
/// steering to the mode's AI in every match.
/// </summary>
public sealed class AutoPlayer : Component
{
    /// <summary>How long a screen stays up before the autoplayer answers it, in real seconds.</summary>
    public float thinkSeconds = 1f;

    /// <summary>Long enough for a spin to land and pay.</summary>
    private const float SpinSeconds = 6f;

    private readonly List<Reaction> reactions = [];

    protected override void Awake()
    {
        // Coins that buy an upgrade go to the camp before the next match, as a player's would.
        reactions.Add(new Reaction(
            () => Menus?.home is { State: Menu.States.Shown, ButtonCallback: not null } && !CampUpgradeAffordable,
            () => Menus!.Home.ButtonPlay()));
        reactions.Add(new Reaction(
            () => Menus?.home is { State: Menu.States.Shown } && CampUpgradeAffordable,
            () => Menus!.Home.ButtonCamp()));
        AddCampReactions();
        reactions.Add(new Reaction(
            () => Menus?.endGame is { State: Menu.States.Shown, IsOfferingChoice: true },
            () => Menus!.EndGame.ButtonNo()));
        reactions.Add(new Reaction(
            () => Menus?.newRank is { State: Menu.States.Shown, callback: not null },
            () => Menus!.NewRank.ButtonClaim()));
        reactions.Add(new Reaction(
            () => Menus?.rewardedVehicule is { State: Menu.States.Shown },
            () => Menus!.RewardedVehicule.ButtonLoseIt()));
        reactions.Add(new Reaction(
            () => Menus?.shop is { State: Menu.States.Shown },
            () => Menus!.Shop.ButtonExitShop()));

        // A token buys one free spin; the reel then turns and pays before the player walks on.
        reactions.Add(new Reaction(
            () => Menus?.cashmachine is { State: Menu.States.Shown, spinCount: 0 } && HasToken,
            () => Menus!.Cashmachine.ButtonSpinDefault()));
        reactions.Add(new Reaction(
            () => Menus?.cashmachine is { State: Menu.States.Shown } machine && (machine.spinCount > 0 || !HasToken),
            () => Menus!.Cashmachine.ButtonContinue(),
            SpinSeconds));
    }

    protected override void Update()
    {
        var now = Time.UnscaledTime;
        foreach (var reaction in reactions)
        {
            reaction.Tick(now, thinkSeconds);
        }

        HumanSteering.HandOverToAi();
    }

    private static MenuList? Menus => MenuManager.Instance?.MenuList;

    private static bool CampUpgradeAffordable => LevelMenuHome.Instance?.Camp?.EvolutionAvailable() == true;

    private static bool CampTagsUp => Menus?.camp is { State: Menu.States.Shown, buttonBack.ActiveSelf: true };

    // In the camp: the first affordable building, a look picked at random, confirmed (the advert's look
    // after its advert), and home once nothing more is affordable.
    private void AddCampReactions()
    {
        reactions.Add(new Reaction(
            () => CampTagsUp && CampUpgradeAffordable,
            () => LevelMenuHome.Instance!.Camp!.TycoonElements.First(element => element.IsUnlockable()).TycoonButton?.ButtonOnClick()));
        reactions.Add(new Reaction(
            () => Menus?.camp is { tycoonElement: not null, previewShown: false, choiceButtons.Count: > 0 },
            () =>
            {
                var looks = Menus!.Camp.choiceButtons;
                looks[World.Random.Range(0, looks.Count)].ButtonChoose();
            }));
        reactions.Add(new Reaction(
            () => Menus?.camp is { tycoonElement: not null, previewShown: true },
            ConfirmLook));
        reactions.Add(new Reaction(
            () => CampTagsUp && !CampUpgradeAffordable,
            () => Menus!.Camp.ButtonCamp()));
    }

    private static void ConfirmLook()
    {
        var camp = Menus!.Camp;
        if (camp.choiceButtonRewarded is { ActiveSelf: true } advert && advert.GetComponent<RewardedButton>() is { } rewarded)
        {
            rewarded.OnClick();
        }
        else
        {
            camp.ButtonChoiceDefault();
        }
    }

    private static bool HasToken => SmartGame.Games.Game.Instance?.PlayerProgress.HasToken == true;

    /// <summary>Acts once per appearance of its screen, a pause after it appears.</summary>
    private sealed class Reaction(Func<bool> isUp, System.Action act, float? ownPause = null)
    {
        private float? upSince;
        private bool done;

        public void Tick(float now, float pause)
        {
            if (!isUp())
            {
                upSince = null;
                done = false;
                return;
            }

            upSince ??= now;
            if (!done && now - upSince >= (ownPause ?? pause))
            {
                done = true;
                act();
            }
        }
    }
}
